using System.Collections;
using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Core.Sound;

/// <summary>
/// Two channels that live for the whole run: background music (gated by the music switch) and short
/// effects (gated by the sound switch), with the fixed set of named sounds the shell and the result
/// screens use. Survives scene changes.
/// </summary>
public sealed class SoundManager : SingletonScenelet<SoundManager>
{
    const float LoudThreshold = 0.4f;
    const int FadeSteps = 10;

    public static new SoundManager ins => instance!;

    public AudioSource backgroundSound = null!;
    public AudioSource efxSound = null!;

    public SoundInfor bgMusic = new();
    public SoundInfor UIClick = new();
    public SoundInfor dollSong = new();
    public SoundInfor gun = new();
    public SoundInfor dollTurnBack = new();
    public SoundInfor toiletCanNguoi = new();
    public SoundInfor fail = new();
    public SoundInfor win = new();
    public SoundInfor winAll = new();
    public SoundInfor countTimeRevive = new();
    public SoundInfor redLight = new();
    public SoundInfor greenLight = new();

    protected override void Awake()
    {
        Claim(keepAcrossScenes: true);
        backgroundSound = NewChannel();
        efxSound = NewChannel();
    }

    AudioSource NewChannel()
    {
        var source = gameObject.AddComponent<AudioSource>();
        source.playOnAwake = false;
        return source;
    }

    static SoundManager? Live => Quorlix.Core.Helpers.Live.Exists(ins) ? ins : null;

    /// <summary>Starts looping music unless music is switched off or already playing (a paused channel resumes).</summary>
    public static void PlayMusicBg(SoundInfor sound)
    {
        var sm = Live;
        if (sm == null || sound == null || !SoundSwitches.Music) return;
        var bg = sm.backgroundSound;
        if (bg.isPlaying) return;
        bg.clip = sound.Clip;
        bg.volume = sound.Volume;
        bg.loop = true;
        bg.Play();
    }

    /// <summary>Pauses the music.</summary>
    public static void StopMusicBg() => Live?.backgroundSound.Pause();

    /// <summary>Mutes the music channel when <paramref name="on"/> is false.</summary>
    public static void SetupMusicBg(bool on)
    {
        var sm = Live;
        if (sm != null) sm.backgroundSound.mute = !on;
    }

    public static void UpdateVolumeBg(float volume)
    {
        var sm = Live;
        if (sm != null) sm.backgroundSound.volume = volume;
    }

    /// <summary>Plays an effect once, overlapping earlier ones, then sets the channel's pitch.</summary>
    public static void PlayEfxSound(SoundInfor sound, float pitch = 1f)
    {
        var sm = Live;
        if (sm == null || sound == null || !SoundSwitches.Sound) return;
        var efx = sm.efxSound;
        efx.clip = sound.Clip;
        efx.loop = false;
        efx.volume = sound.Volume;
        if (sound.Clip != null) efx.PlayOneShot(sound.Clip);
        efx.pitch = pitch;
    }

    public static void StopAllEfxSound() => Live?.efxSound.Stop();

    public static void PlayClickUI()
    {
        var sm = Live;
        if (sm == null || !SoundSwitches.Sound || sm.UIClick.Clip == null) return;
        sm.efxSound.PlayOneShot(sm.UIClick.Clip, sm.UIClick.Volume);
    }

    Coroutine? fade;

    /// <summary>
    /// Fades the music to <paramref name="vol"/> in ten steps over <paramref name="time"/> seconds; a fade below 0.4
    /// ends paused; then <paramref name="callBack"/> runs. A fade up while the music is already loud does nothing.
    /// A new fade replaces one still running (whose callback then never runs), so two fades never fight
    /// over the channel.
    /// </summary>
    public void ChangeVol(float vol, float time, Action? callBack)
    {
        if (vol > LoudThreshold && backgroundSound.volume > LoudThreshold) return;
        if (fade != null) StopCoroutine(fade);
        fade = StartCoroutine(ie_ChangeVol(vol, time, callBack));
    }

    IEnumerator ie_ChangeVol(float vol, float time, Action? callBack)
    {
        var bg = backgroundSound;
        if (vol > LoudThreshold && SoundSwitches.Music && !bg.isPlaying) bg.Play();
        float step = (vol - bg.volume) / FadeSteps;
        var wait = Cache.GetWFS(time / FadeSteps);
        for (int i = 0; i < FadeSteps; i++)
        {
            bg.volume += step;
            yield return wait;
        }
        fade = null;
        // Paused before the callback runs, so a callback that starts other music is not paused with the old.
        if (vol < LoudThreshold) bg.Pause();
        callBack?.Invoke();
    }

    /// <summary>Fades the current music out, switches to <paramref name="sound"/> and fades it in (music on only).</summary>
    public void ChangeSound(SoundInfor sound, float time)
    {
        if (!SoundSwitches.Music) return;
        ChangeVol(0.1f, time / 2f, () =>
        {
            PlayMusicBg(sound);
            ChangeVol(1f, time / 2f, null);
        });
    }
}
