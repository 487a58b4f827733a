namespace Quorlix.Core.Record;

/// <summary>
/// The player's lasting progress and preferences. Every field is public and is stored, in this order,
/// under its own name in the saved JSON text.
/// </summary>
public sealed class PlayerData
{
    public const int SkinCount = 27;

    public bool isNew = true;
    public bool isMusic = true;
    public bool isSound = true;
    public bool isVibrate = true;
    public bool isNoAds = false;
    /// <summary>-1 never asked, 0 popup shown but nothing confirmed, 1..5 the confirmed stars.</summary>
    public int starRate = -1;
    /// <summary>Effect volume in percent for sound objects (80 with sounds on, 0 with sounds off).</summary>
    public float volumeSound = 80;
    public int gold = 0;
    public int cup = 0;
    /// <summary>Day within the season, 0..4.</summary>
    public int level = 0;
    public int season = 0;
    /// <summary>Index of the worn skin, 0..26.</summary>
    public int idSkin = 0;
    public bool[] skinStatus = NewSkinStatus();
    public string? timeInstall;
    public int timeLastOpen = 0;
    public int timeInstallforFirebase = 0;
    public int daysPlayed = 0;
    public int sessionCount = 0;
    public int playTime = 0;
    public int playTime_Session = 0;
    public int dieCount_levelCur = 0;
    public int firstDayLevelPlayed = 0;
    public int rw_watched = 0;
    public int inter_watched = 0;
    public int level_played_1stday = 0;
    /// <summary>Shapes and patterns beside the colours that carry meaning in the minigames (off unless the player turns it on).</summary>
    [LaterMember]
    public bool isColourBlindMarks = false;

    /// <summary>Skin 0 owned, all others locked.</summary>
    public static bool[] NewSkinStatus()
    {
        var status = new bool[SkinCount];
        status[0] = true;
        return status;
    }
}
