namespace Quorlix.Minigames.RedLight;

/// <summary>The doll's song player: plays at a pitch, pauses for the revive offer, resumes after.</summary>
public sealed class DollSong
{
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
    }

    public void Pause() { if (IsPlaying) IsPaused = true; }
    public void Resume() => IsPaused = false;
    public void Stop() { IsPlaying = false; IsPaused = false; }
}
