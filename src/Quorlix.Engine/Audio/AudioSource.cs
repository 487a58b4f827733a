namespace Quorlix.Engine;

/// <summary>
/// Plays clips through the world's mixer: one main clip (play, delayed play, pause, loop, seek) plus
/// any number of overlapping one-shots. Volume, pitch, pan and mute apply to everything the source is
/// sounding. A disabled, inactive or destroyed source falls silent and forgets what it was playing;
/// with <see cref="playOnAwake"/> it starts its clip again each time it is enabled.
/// </summary>
public sealed class AudioSource : Behaviour
{
    AudioClip? clipValue;
    float volumeValue = 1f;
    float pitchValue = 1f;
    float panValue;
    AudioVoice? main;
    bool paused;
    double startPosition;
    internal int liveVoices;
    bool warnedDisabled;

    public bool loop;
    public bool mute;
    public bool playOnAwake = true;
    /// <summary>Kept for scene values; sound is always 2D here.</summary>
    public float spatialBlend;

    /// <summary>The main clip. Changing it stops the main clip (one-shots go on).</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(value, clipValue)) return;
            StopMain();
            clipValue = value;
            startPosition = 0;
        }
    }
    public float volume { get => volumeValue; set => volumeValue = Math.Clamp(value, 0f, 1f); }
    /// <summary>Playback speed and pitch together, 0..3 (the clip is resampled).</summary>
    public float pitch { get => pitchValue; set => pitchValue = Math.Clamp(value, 0f, 3f); }
    /// <summary>-1 is full left, 1 full right.</summary>
    public float panStereo { get => panValue; set => panValue = Math.Clamp(value, -1f, 1f); }

    /// <summary>True while any of the source's sounds is playing or waiting for its delay, and not paused.</summary>
    public bool isPlaying => liveVoices > 0 && !paused;
    public bool isPaused => paused;
    internal bool IsPausedInternal => paused;

    /// <summary>Play position of the main clip in seconds; set it before <see cref="Play()"/> to start later in the clip.</summary>
    public float time
    {
        get => clipValue == null ? 0f : (float)(timeSamplesExact / clipValue.frequency);
        set => timeSamplesExact = clipValue == null ? 0 : Math.Max(0.0, value) * clipValue.frequency;
    }
    public int timeSamples { get => (int)timeSamplesExact; set => timeSamplesExact = Math.Max(0, value); }

    double timeSamplesExact
    {
        get => main?.position ?? startPosition;
        set
        {
            double max = clipValue == null ? 0 : Math.Max(0, clipValue.samplesPerChannel - 1);
            double p = Math.Min(value, max);
            if (main != null) main.position = p; else startPosition = p;
        }
    }

    AudioMixer Mixer => gameObject.world.Audio;

    /// <summary>Starts the main clip from the beginning, or resumes it where it was paused.</summary>
    public void Play()
    {
        if (paused && main != null)
        {
            paused = false;
            return;
        }
        StartMain(0);
    }

    /// <summary>Starts the main clip after <paramref name="seconds"/> of real time.</summary>
    public void PlayDelayed(float seconds) => StartMain((long)Math.Round(Math.Max(0f, seconds) * (double)AudioMixer.SampleRate));

    /// <summary>Plays <paramref name="clip"/> once on top of whatever the source is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null) { Log.Warning($"{name}: one-shot without a clip"); return; }
        if (!CanPlay()) return;
        Mixer.StartVoice(this, clip, 0, Math.Max(0f, volumeScale), oneShot: true, delayFrames: 0);
    }

    public void Pause() => paused = true;
    public void UnPause() => paused = false;

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        paused = false;
        startPosition = 0;
        if (liveVoices > 0) Mixer.StopVoices(this);
        main = null;
    }

    void StartMain(long delayFrames)
    {
        if (clipValue == null || !CanPlay()) return;
        paused = false;
        StopMain();
        main = Mixer.StartVoice(this, clipValue, startPosition, 1f, oneShot: false, delayFrames);
        startPosition = 0;
    }

    void StopMain()
    {
        if (main == null) return;
        var m = main;
        main = null;
        Mixer.StopVoice(m);
    }

    bool CanPlay()
    {
        if (isActiveAndEnabled) return true;
        // Once per source: pooled sounds on hidden objects would otherwise flood the log.
        if (!warnedDisabled) Log.Warning($"{name}: cannot play a disabled audio source");
        warnedDisabled = true;
        return false;
    }

    internal void VoiceEnded(AudioVoice v)
    {
        liveVoices--;
        if (ReferenceEquals(v, main)) main = null;
    }

    protected override void OnEnable()
    {
        if (playOnAwake && clipValue != null) Play();
    }

    protected override void OnDisable() => Stop();

    internal override void OnDetached() => Stop();
}
