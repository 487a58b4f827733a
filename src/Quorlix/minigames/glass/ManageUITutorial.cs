using System.Collections;
using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>
/// The first visit's tutorial holder: it hides its start prompt on the first touch, and while the tutorial lasts it
/// brings a fallen player back by itself 3.5 s after the fall (the revive screen is not offered then).
/// </summary>
public sealed class ManageUITutorial : Behaviour
{
    public GameObject? btStart;
    public float reviveDelay = 3.5f;

    protected override void Start()
    {
        GlassGameHandle.On1stTouch += OnStartGame;
        GlassGameHandle.OnPlayerFall += OnPlayerFall;
    }

    void OnStartGame()
    {
        if (btStart != null) btStart.SetActive(false);
    }

    void OnPlayerFall()
    {
        if (GlassGameHandle.ins is { isTutorial: true, isNewGamePlay: false }) StartCoroutine(AutoRevive());
    }

    IEnumerator AutoRevive()
    {
        yield return Cache.GetWFS(reviveDelay);
        // Checked on waking: still in the tutorial, still fallen, and the match not decided.
        if (GlassGameHandle.ins is not { isTutorial: true } || GlassShell.Match.IsOver || GlassShell.Match.ReviveOffer != null) yield break;
        if (ManagePlayerGlass.ins is { canFX: false, isGoal: false } player) player.Revive();
    }

    protected override void OnDestroy()
    {
        GlassGameHandle.On1stTouch -= OnStartGame;
        GlassGameHandle.OnPlayerFall -= OnPlayerFall;
    }
}
