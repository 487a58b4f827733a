namespace Quorlix.Engine;

/// <summary>
/// Plays a <see cref="VideoClip"/> into <see cref="texture"/>, the frame an image shows. <see cref="Prepare"/>
/// takes a frame, as a real decoder would; <see cref="Play"/> before that prepares first. At the end of the clip
/// <see cref="loopPointReached"/> is raised (at every pass when looping); without looping the player stops there.
/// Time runs unscaled, so a film keeps playing when the game is paused by its time scale.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    public VideoClip? clip;
    public bool isLooping;
    public bool playOnAwake;

    /// <summary>Raised when playback reaches the end of the clip.</summary>
    public event Action<VideoPlayer>? loopPointReached;

    public bool isPrepared { get; private set; }
    public bool isPlaying { get; private set; }
    public bool isPaused { get; private set; }
    /// <summary>Seconds into the clip.</summary>
    public double time { get; private set; }
    /// <summary>The frame to show, or null before the clip is prepared.</summary>
    public Sprite? texture => isPrepared && clip != null ? clip.frames[FrameIndex] : null;
    public int FrameIndex => clip == null ? 0 : Math.Clamp((int)(time * clip.frameRate), 0, clip.frames.Count - 1);

    bool preparing;
    bool playWhenPrepared;

    protected override void Start()
    {
        if (playOnAwake) Play();
    }

    public void Prepare()
    {
        if (isPrepared || clip == null) return;
        preparing = true;
    }

    public void Play()
    {
        if (clip == null) return;
        isPaused = false;
        if (isPrepared) { isPlaying = true; return; }
        playWhenPrepared = true;
        Prepare();
    }

    public void Pause()
    {
        if (!isPlaying) return;
        isPlaying = false;
        isPaused = true;
    }

    /// <summary>Stops and rewinds; the clip has to be prepared again.</summary>
    public void Stop()
    {
        isPlaying = isPaused = preparing = playWhenPrepared = false;
        isPrepared = false;
        time = 0;
    }

    protected override void Update()
    {
        if (preparing)
        {
            preparing = false;
            isPrepared = true;
            if (playWhenPrepared) { playWhenPrepared = false; isPlaying = true; }
            return;
        }
        if (!isPlaying || clip == null) return;
        time += Time.unscaledDeltaTime;
        if (time < clip.length) return;
        if (isLooping) time %= clip.length;
        else
        {
            time = clip.length;
            isPlaying = false;
        }
        loopPointReached?.Invoke(this);
    }
}
