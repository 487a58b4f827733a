using Quorlix.Core.Helpers;
using Quorlix.Core.Sound;
using Quorlix.Engine;

namespace Quorlix.Minigames.Hunter;

/// <summary>
/// A minigame's own sound player: one music source, looping sources addressed by number and a recycled pool of effect
/// sources. It honours the player's switches as well as its own: with effects off in the settings nothing plays and
/// no source is made; with music off the music stays silent.
/// </summary>
public sealed class Move_SoundController : Behaviour
{
    public static Move_SoundController? Instance;
    public static AudioClip? CurrentBgClip;

    static Move_SoundController() => StaticState.OnReset(() =>
    {
        Instance = null;
        CurrentBgClip = null;
        PlayerSound = () => SoundSwitches.Sound;
        PlayerMusic = () => SoundSwitches.Music;
    });

    /// <summary>This scene's own switch for effects; they play only when the player's effects switch is on too.</summary>
    public bool OnSound = true;
    /// <summary>This scene's own switch for music; it plays only when the player's music switch is on too.</summary>
    public bool OnMusic = true;
    public AudioSource BackgroundSound = null!;
    public readonly List<AudioSource> LoopSound = new();
    public readonly List<AudioSource> Pools = new();
    public readonly List<AudioSource> Spawns = new();

    public SoundInfor? btnClick, loseBg, attack, attack_slash, eDie, pDie, victory, jump, fall, timeDown;

    /// <summary>The player's switches, read at every play; tests may set them.</summary>
    public static Func<bool> PlayerSound = () => SoundSwitches.Sound;
    public static Func<bool> PlayerMusic = () => SoundSwitches.Music;

    public bool SoundAllowed => OnSound && PlayerSound();
    public bool MusicAllowed => OnMusic && PlayerMusic();

    protected override void Awake()
    {
        if (Live.Exists(Instance) && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        BackgroundSound = NewSource();
        BackgroundSound.volume = 1f;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    static Move_SoundController? Live_ => Live.Exists(Instance) ? Instance : null;

    public static void PlaySoundEffect(SoundInfor? infor)
    {
        if (infor?.Clip == null) return;
        Live_?.PlaySound(infor.Clip, infor.Volume);
    }

    public static void PlaySoundEffect(AudioClip? clip, float volume)
    {
        if (clip == null) return;
        Live_?.PlaySound(clip, volume);
    }

    /// <summary>Stops every effect handed out and puts its source back in the pool.</summary>
    public static void StopSoundEffect()
    {
        var c = Live_;
        if (c == null) return;
        int n = c.Spawns.Count;
        for (int i = 0; i < n; i++)
        {
            var s = c.Spawns[0];
            s.Stop();
            c.Pools.Add(s);
            c.Spawns.RemoveAt(0);
        }
    }

    /// <summary>Kept for callers that name an effect: effects are not tracked by name, so this does nothing.</summary>
    public static void StopSoundEffect(SoundInfor? infor) { }

    public static void StopAll()
    {
        StopBackgroundSound();
        StopSoundEffect();
    }

    public static void PlayBackgroundSound(AudioClip? clip, float volume, bool loop)
    {
        CurrentBgClip = clip;
        Live_?.PlayBg(clip, volume, loop);
    }

    public static void PlayBackgroundSound(SoundInfor? infor, bool loop)
    {
        if (infor != null)
        {
            PlayBackgroundSound(infor.Clip, infor.Volume, loop);
            return;
        }
        var c = Live_;
        if (c != null) c.BackgroundSound.volume = c.MusicAllowed ? 1f : 0f;
    }

    /// <summary>The music goes silent but keeps its place, so a later call with no entry brings it back.</summary>
    public static void StopBackgroundSound()
    {
        var c = Live_;
        if (c != null) c.BackgroundSound.volume = 0f;
    }

    public static int PlayLoopSound(SoundInfor? infor) => infor?.Clip != null && Live_ is { } c ? c.PlayLoop(infor.Clip) : -1;

    public static void StopLoopSound(int id) => Live_?.StopLoop(id);

    /// <summary>Plays an effect on a free source of the pool (a new one only when every source is busy).</summary>
    public void PlaySound(AudioClip clip, float volume)
    {
        if (!SoundAllowed) return;
        var source = FreeSource() ?? NewSource();
        source.clip = clip;
        source.volume = volume;
        source.loop = false;
        source.Play();
        Spawns.Add(source);
    }

    /// <summary>A pooled source, after moving every finished effect back to the pool; null when all are busy.</summary>
    AudioSource? FreeSource()
    {
        if (Pools.Count == 0)
        {
            for (int i = 0; i < Spawns.Count;)
            {
                if (Spawns[i].isPlaying) { i++; continue; }
                Pools.Add(Spawns[i]);
                Spawns.RemoveAt(i);
            }
        }
        if (Pools.Count == 0) return null;
        var s = Pools[0];
        Pools.RemoveAt(0);
        return s;
    }

    public void PlayBg(AudioClip? clip, float volume, bool loop)
    {
        if (!MusicAllowed) return;
        BackgroundSound.Stop();
        BackgroundSound.clip = CurrentBgClip;
        BackgroundSound.volume = volume;
        BackgroundSound.loop = loop;
        BackgroundSound.Play();
    }

    public int PlayLoop(AudioClip clip)
    {
        for (int i = 0; i < LoopSound.Count; i++)
        {
            if (LoopSound[i].isPlaying) continue;
            if (!SoundAllowed) return i;
            Loop(LoopSound[i], clip);
            return i;
        }
        var s = NewSource();
        LoopSound.Add(s);
        if (SoundAllowed) Loop(s, clip);
        return LoopSound.Count - 1;
    }

    public void StopLoop(int id)
    {
        if (id >= 0 && id < LoopSound.Count) LoopSound[id].Stop();
    }

    static void Loop(AudioSource s, AudioClip clip)
    {
        s.clip = clip;
        s.loop = true;
        s.Play();
    }

    AudioSource NewSource()
    {
        var s = gameObject.AddComponent<AudioSource>();
        s.playOnAwake = false;
        return s;
    }
}
