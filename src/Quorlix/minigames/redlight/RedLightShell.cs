using Quorlix.Core.Game;
using Quorlix.Core.Helpers;
using Quorlix.Core.Sound;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;
using Quorlix.Services;

namespace Quorlix.Minigames.RedLight;

/// <summary>
/// What the red light match asks of the long-lived game shell beyond the kit's <see cref="MatchShell"/> (result,
/// revive, record): the doll's sounds, the finger over the interface and the analytics checkpoint, so the match
/// logic reads plainly and runs on a bare field too.
/// </summary>
internal static class RedLightShell
{
    public static readonly MatchShell Match = new(Minigame.Game1, "red light");

    static RedLightShell() => StaticState.OnReset(Reset);

    static SoundManager? Sounds => Live.Exists(SoundManager.ins) ? SoundManager.ins : null;

    /// <summary>The finger rests on an interface element.</summary>
    public static bool IsPointerOverUi => PointerOverUiOverride ?? EventSystem.IsPointerOverUI();

    /// <summary>Set by tests to put the finger on an interface element.</summary>
    public static bool? PointerOverUiOverride { get; set; }

    public static int GunShots { get; private set; }

    /// <summary>A new match in a fresh scene.</summary>
    public static void Reset()
    {
        Match.Reset();
        GunShots = 0;
        PointerOverUiOverride = null;
    }

    public static void PlayGun()
    {
        GunShots++;
        Play(Sounds?.gun);
    }

    public static void PlayGreenLight() => Play(Sounds?.greenLight);
    public static void PlayRedLight() => Play(Sounds?.redLight);
    public static void PlayHeadTurn() => Play(Sounds?.dollTurnBack);

    /// <summary>The doll's song clip, when the sounds are loaded.</summary>
    public static AudioClip? SongClip => Sounds?.dollSong.Clip;

    static void Play(SoundInfor? sound)
    {
        if (sound != null) SoundManager.PlayEfxSound(sound);
    }

    /// <summary>The first-start checkpoint of this day, through the analytics manager when it runs.</summary>
    public static void ReportStart()
    {
        if (Live.Exists(FirebaseManager.Ins)) FirebaseManager.Check_startGame(Minigame.Game1, Match.Season);
    }
}
