/*
 * Shows the drag hint until the player first drags, then swaps it for the closing question, whose
 * OK hands over to the ending shared with the joystick tutorial.
 */
using System.Collections;
using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>The drag scheme's tutorial: "drag to run", then "are you ready?" with its OK, which ends the first visit's tutorial.</summary>
public sealed class ManageCanvasTutorial2 : Behaviour
{
    public GameObject? canvasAur, tutDrag, MainCanvas, bots;
    public Button? btOK;
    bool dragged;

    protected override void Start()
    {
        GlassGameHandle.OnDragJoy += DelayHideTutDrag;
        btOK?.onClick.AddListener(HideTutAUR);
        if (canvasAur != null) canvasAur.SetActive(false);
    }

    void DelayHideTutDrag()
    {
        // Only the first drag made while the overlay is visible starts the steps.
        if (dragged || !gameObject.activeInHierarchy) return;
        dragged = true;
        GlassGameHandle.OnDragJoy -= DelayHideTutDrag;
        StartCoroutine(Steps());
    }

    IEnumerator Steps()
    {
        // The hint stays 3.5 s after the first drag, and the question follows half a second later,
        // 4 s in all.
        yield return Cache.GetWFS(3.5f);
        if (tutDrag != null) tutDrag.SetActive(false);
        yield return Cache.GetWFS(0.5f);
        if (canvasAur != null) canvasAur.SetActive(true);
    }

    public void HideTutAUR() => ManageCanvasTutorial.EndTutorial("done", canvasAur, MainCanvas, bots, gameObject);

    protected override void OnDestroy() => GlassGameHandle.OnDragJoy -= DelayHideTutDrag;
}
