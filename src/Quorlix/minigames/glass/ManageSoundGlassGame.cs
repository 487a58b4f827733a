using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>The scene's clip selector: the start sound on the start press, the glass on every broken pane, the whole bridge on the goal.</summary>
public sealed class ManageSoundGlassGame : SingletonScenelet<ManageSoundGlassGame>
{
    public AudioSource? audioSource;
    public AudioClip? audioStartGame, audioBrokeGlass, audioBrokeAllGlass;

    protected override void Start()
    {
        GlassGameHandle.OnGlassBroke += PlaySoundOnGlassBroke;
        GlassGameHandle.OnGoal += PlaySoundOnAllGlassBroke;
    }

    public void PlaySoundStart() => Select(audioStartGame, play: true);
    void PlaySoundOnGlassBroke(Transform pane) => Select(audioBrokeGlass, play: false);
    void PlaySoundOnAllGlassBroke() => Select(audioBrokeAllGlass, play: false);

    void Select(AudioClip? clip, bool play)
    {
        if (audioSource == null) return;
        audioSource.clip = clip;
        if (play && clip != null && GlassShell.Match.IsSoundOn) audioSource.Play();
    }
}
