using System.Collections;
using Quorlix.Core.Helpers;
using Quorlix.Core.Ui;
using Quorlix.Engine;
using Quorlix.Services;

namespace Quorlix.Core.Screens;

/// <summary>
/// Creates each screen on first use from its template "UI/&lt;UIID name&gt;", keeps it for reuse, opens and
/// closes screens by identifier and keeps the back stack for the system back key. Survives scene changes,
/// and so do its screens.
/// </summary>
/// <remarks>The back key is checked once per frame at its end, after the updates, sequences and tweens.</remarks>
public sealed class UIManager : SingletonScenelet<UIManager>
{
    public static new UIManager ins => instance!;

    /// <summary>Parent of new screens; a full-screen root kept across scene changes.</summary>
    public Transform CanvasParentTF = null!;
    /// <summary>Transparency group of the manager's own interface root (used by <see cref="HideUI"/>).</summary>
    public CanvasGroup canvasGroup = null!;
    /// <summary>Resource folder of the screen templates.</summary>
    public string templateFolder = "UI/";
    /// <summary>Button that hides the interface; shown only in marketing builds.</summary>
    public GameObject? obj_btn_hideUI;

    readonly Dictionary<UIID, UICanvas> UICanvas = new();
    readonly Dictionary<UICanvas, Action> BackActionEvents = new();
    readonly List<UICanvas> backCanvas = new();

    protected override void Awake()
    {
        Claim(keepAcrossScenes: true);
        if (!CanvasParentTF) CanvasParentTF = NewInterfaceRoot();
        else if (CanvasParentTF.root != transform.root) DontDestroyOnLoad(CanvasParentTF.gameObject);
        if (!canvasGroup) canvasGroup = CanvasParentTF.GetComponent<CanvasGroup>() ?? CanvasParentTF.gameObject.AddComponent<CanvasGroup>();
    }

    Transform? staging;
    Transform Staging
    {
        get
        {
            if (staging) return staging!;
            var holder = new GameObject("Staging", transform);
            holder.SetActive(false);
            return staging = holder.transform;
        }
    }

    /// <summary>A small corner button on its own canvas above every screen (so hiding the screens keeps it).</summary>
    GameObject NewHideButton()
    {
        var holder = new GameObject("HideUI", transform);
        holder.AddComponent<Canvas>().sortingOrder = 100;
        UiNodes.Button("Button", holder.transform, new System.Numerics.Vector2(1f, 1f),
            new System.Numerics.Vector2(-90f, -90f), new System.Numerics.Vector2(120f, 120f), "UI", ShellPalette.Plum, HideUI);
        return holder;
    }

    /// <summary>A full-screen canvas above the 3D view that holds every screen.</summary>
    Transform NewInterfaceRoot()
    {
        var go = new GameObject("Canvas", transform);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = 10;
        return go.transform;
    }

    protected override void Start()
    {
        StartCoroutine(ie_BackKey());
        if (!obj_btn_hideUI) obj_btn_hideUI = NewHideButton();
        obj_btn_hideUI!.SetActive(Live.Exists(AdsManager.Ins) && AdsManager.Ins.isMkt);
    }

    IEnumerator ie_BackKey()
    {
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            BackKey();
        }
    }

    /// <summary>Runs the back action of the top screen once per press of Escape (or the pad's east button), however long it is held.</summary>
    void BackKey()
    {
        if (!Controls.BackDown) return;
        PruneBackStack();
        var top = BackTopUI;
        if (top != null && BackActionEvents.TryGetValue(top, out var action)) action();
    }

    /// <summary>
    /// The screens a player moves through with the keys (Tab or the arrows, Enter): every one but the match's own
    /// overlay, the input blocker and the loading curtain, where the arrows are left to the game.
    /// </summary>
    public static bool TakesFocus(UIID ID) => ID is not (UIID.UICGamePlay or UIID.UICBlockRaycast or UIID.UICLoading2);

    /// <summary>The screen for <paramref name="ID"/>, created hidden from its template when it does not exist yet.</summary>
    public UICanvas GetUI(UIID ID)
    {
        if (UICanvas.TryGetValue(ID, out var existing) && existing) return existing;
        string path = templateFolder + ID;
        // Built under a hidden holder, so a new screen's behaviours first wake when it is opened.
        var go = Templates.Instantiate(path, Staging);
        var canvas = go.GetComponent<UICanvas>()
                     ?? throw new InvalidOperationException($"the template \"{path}\" has no screen on its root");
        if (TakesFocus(ID) && go.GetComponent<FocusScope>() == null) go.AddComponent<FocusScope>();
        go.SetActive(false);
        go.transform.SetParent(CanvasParentTF, false);
        UICanvas[ID] = canvas;
        return canvas;
    }

    public T? GetUI<T>(UIID ID) where T : UICanvas => GetUI(ID) as T;

    /// <summary>Whether this build has a template for the screen.</summary>
    public bool HasTemplate(UIID ID) => Templates.Exists(templateFolder + ID);

    /// <summary>Gets the screen, runs its <c>Setup</c> and then its <c>Open</c>.</summary>
    public UICanvas OpenUI(UIID ID)
    {
        var canvas = GetUI(ID);
        canvas.Setup();
        canvas.Open();
        return canvas;
    }

    public T? OpenUI<T>(UIID ID) where T : UICanvas => OpenUI(ID) as T;

    public void CloseUI(UIID ID)
    {
        if (IsOpened(ID)) UICanvas[ID].Close();
    }

    /// <summary>The screen has been created and still exists, shown or hidden.</summary>
    public bool IsOpened(UIID ID) => UICanvas.TryGetValue(ID, out var c) && c;

    /// <summary>The screen exists and is shown.</summary>
    public bool IsOpenedUI(UIID ID) => IsOpened(ID) && UICanvas[ID].gameObject.activeInHierarchy;

    /// <summary>The top of the back stack, or null when it is empty.</summary>
    public UICanvas? BackTopUI => backCanvas.Count > 0 ? backCanvas[^1] : null;

    public void AddBackUI(UICanvas canvas)
    {
        if (!backCanvas.Contains(canvas)) backCanvas.Add(canvas);
    }

    public void RemoveBackUI(UICanvas canvas) => backCanvas.Remove(canvas);

    /// <summary>Records the back action of <paramref name="canvas"/>; the first one recorded is kept.</summary>
    public void PushBackAction(UICanvas canvas, Action action) => BackActionEvents.TryAdd(canvas, action);

    public void ClearBackKey() => backCanvas.Clear();

    /// <summary>Hides the whole interface, or shows it again when it is hidden (for recording footage).</summary>
    public void HideUI()
    {
        var groups = GameObject.FindObjectsOfType<CanvasGroup>(includeInactive: true);
        float alpha = canvasGroup && canvasGroup.alpha > 0.5f ? 0f : 1f;
        if (canvasGroup) canvasGroup.alpha = alpha;
        foreach (var g in groups) g.alpha = alpha;
    }

    /// <summary>Drops what the manager keeps about a destroyed screen.</summary>
    internal void Forget(UICanvas canvas)
    {
        backCanvas.Remove(canvas);
        BackActionEvents.Remove(canvas);
    }

    void PruneBackStack() => backCanvas.RemoveAll(c => !c);
}
