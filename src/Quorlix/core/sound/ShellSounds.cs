/*
 * Fills the sound manager's named entries, pairing each library clip with the volume that
 * SoundManager's play methods read from it.
 */
using Quorlix.Art;

namespace Quorlix.Core.Sound;

/// <summary>The sound manager's named sounds, as set in the boot scene: clips from the game's sound library.</summary>
internal static class ShellSounds
{
    /// <summary>
    /// Replaces the entry objects, so a SoundInfor fetched earlier keeps its null clip, which
    /// PlayEfxSound skips silently.
    /// </summary>
    public static void Assign(SoundManager sm)
    {
        // Starting volume only; ChangeVol later moves the music channel without changing this
        // entry.
        sm.bgMusic = new SoundInfor(SoundLibrary.LobbyMusic, 1f);
        sm.UIClick = new SoundInfor(SoundLibrary.Click, 0.8f);
        sm.dollSong = new SoundInfor(SoundLibrary.DollSong, 1f);
        sm.gun = new SoundInfor(SoundLibrary.Laser, 0.7f);
        sm.dollTurnBack = new SoundInfor(SoundLibrary.HeadTurn, 1f);
        sm.toiletCanNguoi = new SoundInfor(SoundLibrary.Hit, 0.9f);
        sm.fail = new SoundInfor(SoundLibrary.Fail, 1f);
        sm.win = new SoundInfor(SoundLibrary.Win, 1f);
        sm.winAll = new SoundInfor(SoundLibrary.SeasonComplete, 1f);
        sm.countTimeRevive = new SoundInfor(SoundLibrary.ReviveTick, 0.9f);
        sm.redLight = new SoundInfor(SoundLibrary.RedLight, 1f);
        sm.greenLight = new SoundInfor(SoundLibrary.GreenLight, 1f);
    }
}
