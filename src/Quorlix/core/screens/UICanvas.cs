using Quorlix.Engine;

namespace Quorlix.Core.Screens;

/// <summary>
/// Base of every screen. Screens override <see cref="Setup"/>, <see cref="BackKey"/>, <see cref="Open"/>
/// and <see cref="Close"/> and, unless they say otherwise, call the base version first.
/// </summary>
public class UICanvas : Behaviour
{
    public UIID UI_ID;
    /// <summary>Destroy the screen on close (it is made again from its template next time) instead of hiding it.</summary>
    public bool IsDestroyOnClose;
    /// <summary>The screen's root rectangle.</summary>
    public RectTransform m_RectTransform => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Puts the screen on the back stack and registers its back action.</summary>
    public virtual void Setup()
    {
        var ui = UIManager.ins;
        ui.AddBackUI(this);
        ui.PushBackAction(this, BackKey);
    }

    /// <summary>The reaction to the system back key; nothing by default.</summary>
    public virtual void BackKey() { }

    /// <summary>Shows the screen in front of the other screens under the same parent.</summary>
    public virtual void Open()
    {
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
    }

    /// <summary>Takes the screen off the back stack and hides it (or destroys it, with <see cref="IsDestroyOnClose"/>).</summary>
    public virtual void Close()
    {
        var ui = UIManager.ins;
        if (ui) ui.RemoveBackUI(this);
        gameObject.SetActive(false);
        if (IsDestroyOnClose) Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        var ui = UIManager.ins;
        if (ui) ui.Forget(this);
    }
}
