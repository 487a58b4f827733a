using Quorlix.Core.Record;
namespace Quorlix.Core.Sound;

/// <summary>The player's sound switches as the record holds them; the defaults of a fresh record while none is loaded.</summary>
internal static class SoundSwitches
{
    static readonly PlayerData defaults = new();

    static PlayerData Record
    {
        get
        {
            var dm = DataManager.ins;
            return dm && dm.isLoaded && dm.playerData != null ? dm.playerData : defaults;
        }
    }

    public static bool IsLoaded => DataManager.ins && DataManager.ins.isLoaded && DataManager.ins.playerData != null;
    public static bool Music => Record.isMusic;
    public static bool Sound => Record.isSound;
    /// <summary>The effect volume as a factor (percent × 0.01).</summary>
    public static float EffectScale => Record.volumeSound * 0.01f;
}
