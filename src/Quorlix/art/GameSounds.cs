/*
 * Pairs sound fields of the manager with clips from SoundLibrary and a level for each, in a single
 * pass that plays nothing.
 */
namespace Quorlix.Art;

/// <summary>Gives the sound manager its named sounds and the levels they play at.</summary>
public static class GameSounds
{
    /// <summary>
    /// Assigns new SoundInfor objects, so a repeated call discards levels changed on the earlier
    /// ones. Levels run from 0.6 for the music up to 1 for the light calls and the season win.
    /// </summary>
    public static void Configure(SoundManager sound)
    {
        sound.bgMusic = new SoundInfor(SoundLibrary.LobbyMusic, 0.6f);
        sound.UIClick = new SoundInfor(SoundLibrary.Click, 0.8f);
        sound.dollSong = new SoundInfor(SoundLibrary.DollSong, 0.9f);
        sound.gun = new SoundInfor(SoundLibrary.Laser, 0.7f);
        sound.dollTurnBack = new SoundInfor(SoundLibrary.HeadTurn, 0.9f);
        sound.toiletCanNguoi = new SoundInfor(SoundLibrary.Hit, 0.9f);
        sound.fail = new SoundInfor(SoundLibrary.Fail, 0.9f);
        sound.win = new SoundInfor(SoundLibrary.Win, 0.9f);
        sound.winAll = new SoundInfor(SoundLibrary.SeasonComplete, 1f);
        sound.countTimeRevive = new SoundInfor(SoundLibrary.ReviveTick, 0.8f);
        sound.redLight = new SoundInfor(SoundLibrary.RedLight, 1f);
        sound.greenLight = new SoundInfor(SoundLibrary.GreenLight, 1f);
    }
}
