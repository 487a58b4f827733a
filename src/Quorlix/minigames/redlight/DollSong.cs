using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>The doll's song on its audio source: plays at a pitch, pauses for the revive offer, resumes after.</summary>
public sealed class DollSong
{
    /// <summary>The source the song plays on (none on a bare field: the song is then only kept track of).</summary>
    public AudioSource? source;

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }
    public float Pitch { get; private set; } = 1f;
    /// <summary>How many times the song was started.</summary>
    public int Plays { get; private set; }

    public void Play(float pitch)
    {
        Pitch = pitch;
        IsPlaying = true;
        IsPaused = false;
        Plays++;
        if (source == null) return;
        source.clip ??= RedLightShell.SongClip;
        source.pitch = pitch;
        source.loop = false;
        source.Play();
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPaused = true;
        source?.Pause();
    }

    public void Resume()
    {
        IsPaused = false;
        source?.UnPause();
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        if (source) source!.Stop();
    }
}
