namespace Quorlix.Minigames.Glass;

/// <summary>The bridge's constants: its settings-store keys, its file and the buzz lengths.</summary>
public static class GlassGameSetting
{
    public const string keyTutorial = "GlassGameTutorial";
    public const string keyTut1 = "Tut1Done";
    public const string keyTut2 = "Tut2Done";
    public const string keyFile = "dataGlass2";
    /// <summary>Buzz on a fall, in milliseconds.</summary>
    public const long floatHardVibrate = 25;
    /// <summary>Buzz on landing, in milliseconds.</summary>
    public const long floatSoftVibrate = 10;
}
