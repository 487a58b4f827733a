using Quorlix.Engine;

namespace Quorlix.Core.Sound;

/// <summary>
/// A set of sound entries played on the object's audio source, scaled by the player's effect volume.
/// It does not look at the sound switch: with sounds off the effect volume is 0 and it plays silently.
/// </summary>
public sealed class SoundObject : Behaviour
{
    /// <summary>The entry prepared when the object becomes active.</summary>
    public int id;
    /// <summary>Play entry 0 when the object becomes active.</summary>
    public bool playOnAwake;
    public Data_Sound[]? listDataSound;
    AudioSource? audioSource;

    protected override void Awake() => audioSource = GetComponent<AudioSource>();

    protected override void OnEnable()
    {
        var entry = Entry(id);
        if (entry != null && SoundSwitches.IsLoaded && audioSource)
            Apply(audioSource!, entry, entry.pitch);
        if (playOnAwake) PlaySound(0, -1f);
    }

    /// <summary>Plays entry <paramref name="id"/>; a negative <paramref name="pitch"/> keeps the entry's own pitch.</summary>
    public void PlaySound(int id, float pitch = -1f)
    {
        var entry = Entry(id);
        if (entry == null || !SoundSwitches.IsLoaded) return;
        try
        {
            var source = audioSource ?? throw new InvalidOperationException($"{name} has no audio source");
            Apply(source, entry, pitch >= 0f ? pitch : entry.pitch);
            source.PlayDelayed(entry.delay);
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException)
        {
            Log.Warning($"{name}: sound {id} not played: {e.Message}");
        }
    }

    public void Enable() { if (audioSource) audioSource!.enabled = true; }
    public void Disable() { if (audioSource) audioSource!.enabled = false; }

    public void Pause()
    {
        if (audioSource) audioSource!.Pause();
        else Log.Warning($"{name}: nothing to pause, no audio source");
    }

    public void UnPause() { if (audioSource) audioSource!.UnPause(); }

    /// <summary>The entry at <paramref name="index"/> when the list holds one with a clip.</summary>
    Data_Sound? Entry(int index)
    {
        var list = listDataSound;
        if (list == null || index < 0 || index >= list.Length) return null;
        var entry = list[index];
        return entry?.clip != null ? entry : null;
    }

    static void Apply(AudioSource source, Data_Sound entry, float pitch)
    {
        source.clip = entry.clip;
        source.volume = entry.volume * SoundSwitches.EffectScale;
        source.pitch = pitch;
        source.loop = entry.isLoop;
    }
}
