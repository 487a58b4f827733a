using Quorlix.Engine;

namespace Quorlix.Core.Record;

/// <summary>
/// Brings a loaded record back into the ranges the game relies on. Each repair is logged.
/// Choices: skin list resized to 27 keeping what it held, skin 0 always owned; a worn skin past the
/// list goes back to 0; money and counters below 0 become 0; the day is clamped into 0..4 (keeps
/// the furthest day rather than restarting the season); the season is at least 0; stars are clamped
/// into -1..5; the effect volume into 0..100.
/// </summary>
public static class PlayerDataRepair
{
    public const int LastLevel = 4;

    /// <summary>Repairs <paramref name="d"/> in place; returns how many fields were changed (logged unless <paramref name="quiet"/>).</summary>
    public static int Repair(PlayerData d, bool quiet = false)
    {
        var fix = new Fixer(quiet);
        int fixes = 0;
        fixes += RepairSkins(d, quiet);
        if (d.idSkin < 0 || d.idSkin >= PlayerData.SkinCount) fixes += fix.Set("idSkin", ref d.idSkin, 0);
        if (d.level < 0) fixes += fix.Set("level", ref d.level, 0);
        if (d.level > LastLevel) fixes += fix.Set("level", ref d.level, LastLevel);
        if (d.starRate < -1) fixes += fix.Set("starRate", ref d.starRate, -1);
        if (d.starRate > 5) fixes += fix.Set("starRate", ref d.starRate, 5);
        if (!(d.volumeSound >= 0f)) fixes += fix.Set("volumeSound", ref d.volumeSound, d.isSound ? 80f : 0f);
        if (d.volumeSound > 100f) fixes += fix.Set("volumeSound", ref d.volumeSound, 100f);
        fixes += fix.NotNegative("gold", ref d.gold);
        fixes += fix.NotNegative("season", ref d.season);
        fixes += fix.NotNegative("cup", ref d.cup);
        fixes += fix.NotNegative("timeLastOpen", ref d.timeLastOpen);
        fixes += fix.NotNegative("timeInstallforFirebase", ref d.timeInstallforFirebase);
        fixes += fix.NotNegative("daysPlayed", ref d.daysPlayed);
        fixes += fix.NotNegative("sessionCount", ref d.sessionCount);
        fixes += fix.NotNegative("playTime", ref d.playTime);
        fixes += fix.NotNegative("playTime_Session", ref d.playTime_Session);
        fixes += fix.NotNegative("dieCount_levelCur", ref d.dieCount_levelCur);
        fixes += fix.NotNegative("firstDayLevelPlayed", ref d.firstDayLevelPlayed);
        fixes += fix.NotNegative("rw_watched", ref d.rw_watched);
        fixes += fix.NotNegative("inter_watched", ref d.inter_watched);
        fixes += fix.NotNegative("level_played_1stday", ref d.level_played_1stday);
        return fixes;
    }

    static int RepairSkins(PlayerData d, bool quiet)
    {
        var s = d.skinStatus;
        if (s != null && s.Length == PlayerData.SkinCount && s[0]) return 0;
        var fixedStatus = PlayerData.NewSkinStatus();
        if (s != null)
            for (int i = 1; i < Math.Min(s.Length, PlayerData.SkinCount); i++) fixedStatus[i] = s[i];
        if (!quiet) Log.Warning($"PlayerData: skinStatus had {(s == null ? "no value" : s.Length + " entries")}, repaired to {PlayerData.SkinCount} with skin 0 owned");
        d.skinStatus = fixedStatus;
        return 1;
    }

    readonly struct Fixer(bool quiet)
    {
        public int NotNegative(string name, ref int value) => value < 0 ? Set(name, ref value, 0) : 0;

        public int Set<T>(string name, ref T value, T repaired)
        {
            if (!quiet) Log.Warning($"PlayerData: {name} was {value}, repaired to {repaired}");
            value = repaired;
            return 1;
        }
    }
}
