using Quorlix.Core.Helpers;
using Quorlix.Core.Sound;
using Quorlix.Engine;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>The blade over the pit: a second after the match is decided it comes down on the losers' rope, and then the monster closes in.</summary>
public sealed class G8_Guillotine : SingletonScenelet<G8_Guillotine>
{
    /// <summary>The scene's instance, or null once it is gone.</summary>
    public static G8_Guillotine? Ins => ins;

    public bool finishGuillotine, doGuillotine;
    public SoundObject? soundController;
    public Transform? blade;
    public float movingDist = 8.6f, duration = 0.25f;


    protected override void Update()
    {
        var gm = G8_GameManager.Ins;
        if (doGuillotine || gm == null || gm.isEndGame || !(gm.isWin || gm.isLose)) return;
        doGuillotine = true;
        WaitAndDoGuillotine();
    }

    public void WaitAndDoGuillotine() => Invoke(DoGuillotine, 1f);

    public void DoGuillotine()
    {
        if (TugShell.Match.IsSoundOn) soundController?.PlaySound(0);
        var t = blade ?? transform;
        t.DOLocalMoveY(t.localPosition.Y - movingDist, duration).SetEase(Ease.InQuad).OnComplete(() => finishGuillotine = true);
        Invoke(() => G8_MonsterControll.Ins?.StartAttackState(), 2f);
    }
}
