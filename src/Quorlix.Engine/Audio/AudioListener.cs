namespace Quorlix.Engine;

/// <summary>The ear of the scene. Its statics are the master volume and the global pause of the current world's mixer.</summary>
public sealed class AudioListener : Component
{
    public static float volume
    {
        get => World.Current.Audio.listenerVolume;
        set => World.Current.Audio.listenerVolume = Math.Clamp(value, 0f, 1f);
    }

    public static bool pause
    {
        get => World.Current.Audio.listenerPaused;
        set => World.Current.Audio.listenerPaused = value;
    }
}
