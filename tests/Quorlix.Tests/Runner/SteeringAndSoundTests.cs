/*
 * Tests the two controllers a runner scene carries: drag steering and sound. Steering is fed
 * finger positions through Step and leaves its direction in the static
 * TouchRotateSingle.eulerRotation. Sound is played through static methods of Move_SoundController,
 * whose Instance keeps busy effect sources in Spawns and finished ones in Pools. Because both use
 * statics, a test sets the sound switches it relies on after building its fixture.
 */
using System.Numerics;
using Quorlix.Core.Sound;
using Quorlix.Engine;
using Quorlix.Minigames.Hunter;
using Quorlix.Minigames.Kit;

namespace Quorlix.Tests.Runner;

public class SteeringAndSoundTests
{
    /// <summary>
    /// Screen y grows downward, so a drag of -50 in y is upward and gives z = 1, while a drag of
    /// (-30, 30) gives x and z both negative.
    /// </summary>
    [Theory]
    [InlineData(0f, -50f, 0f, 1f)]
    [InlineData(40f, 0f, 1f, 0f)]
    [InlineData(-30f, 30f, -1f, -1f)]
    public void A_drag_maps_screen_right_to_world_x_and_screen_up_to_world_z(float dx, float dy, float x, float z)
    {
        using var f = new RunnerFixture();
        var s = f.m.steering;
        // The first step puts the finger down and the second holds it still; neither may produce a
        // direction.
        s.Step(true, new Vector2(200f, 400f));
        s.Step(true, new Vector2(200f, 400f));
        Assert.Equal(Vector3.Zero, TouchRotateSingle.eulerRotation);
        s.Step(true, new Vector2(200f + dx, 400f + dy));
        // Vectors are normalised because the test fixes the direction of the drag, not its length.
        var d = Vector3.Normalize(TouchRotateSingle.eulerRotation);
        Assert.Equal(Vector3.Normalize(new Vector3(x, 0f, z)), d);
        // Lifting the finger ends the drag but keeps the last direction.
        s.Step(false, Vector2.Zero);
        Assert.False(s.dragging);
        Assert.Equal(d, Vector3.Normalize(TouchRotateSingle.eulerRotation));
    }

    [Fact]
    public void A_new_scene_forgets_the_last_direction()
    {
        // Set before the fixture is built, so that building the scene is what must clear it.
        TouchRotateSingle.eulerRotation = new Vector3(0f, 0f, -5f);
        using var f = new RunnerFixture();
        Assert.Equal(Vector3.Zero, TouchRotateSingle.eulerRotation);
    }

    /// <summary>
    /// The clip lasts 0.05 seconds, so waits of 0.3 seconds outlast it.
    /// </summary>
    static readonly AudioClip Blip = AudioClip.Synthesize("blip", 0.05f, _ => 0.1f);

    [Fact]
    public void Effects_reuse_finished_sources_and_create_one_only_when_all_are_busy()
    {
        using var f = new RunnerFixture();
        Move_SoundController.PlayerSound = () => true;
        var s = f.m.sound;
        for (int i = 0; i < 3; i++) Move_SoundController.PlaySoundEffect(Blip, 1f);
        Assert.Equal(3, s.Spawns.Count);
        int sources = s.gameObject.GetComponents<AudioSource>().Length;
        f.Seconds(0.3f);
        // Three sources have finished, so the fourth effect takes one of them: two stay pooled,
        // one is in use, and no component is added.
        Move_SoundController.PlaySoundEffect(Blip, 1f);
        Assert.Equal(sources, s.gameObject.GetComponents<AudioSource>().Length);
        Assert.Equal(2, s.Pools.Count);
        Assert.Single(s.Spawns);
    }

    [Fact]
    public void With_the_player_sound_switched_off_no_effect_plays_and_no_source_is_made()
    {
        using var f = new RunnerFixture();
        Move_SoundController.PlayerSound = () => false;
        var s = f.m.sound;
        int sources = s.gameObject.GetComponents<AudioSource>().Length;
        Move_SoundController.PlaySoundEffect(new SoundInfor(Blip));
        Assert.Empty(s.Spawns);
        Assert.Equal(sources, s.gameObject.GetComponents<AudioSource>().Length);
        // The call still returns 0 with sound off, but the loop source at that index must stay
        // silent.
        Assert.Equal(-1 + 1, s.PlayLoop(Blip));
        Assert.False(s.LoopSound[0].isPlaying);
    }

    [Fact]
    public void With_music_switched_off_the_music_stays_silent()
    {
        using var f = new RunnerFixture();
        Move_SoundController.PlayerMusic = () => false;
        Move_SoundController.PlayBackgroundSound(Blip, 1f, true);
        Assert.False(f.m.sound.BackgroundSound.isPlaying);
        // A null clip with true asks for the current music to come back; with music off the volume
        // must stay at zero.
        Move_SoundController.PlayBackgroundSound(null, true);
        Assert.Equal(0f, f.m.sound.BackgroundSound.volume);
    }

    [Fact]
    public void Stop_all_silences_the_music_and_the_effects_and_the_music_comes_back()
    {
        using var f = new RunnerFixture();
        Move_SoundController.PlayerSound = () => true;
        Move_SoundController.PlayerMusic = () => true;
        var s = f.m.sound;
        Move_SoundController.PlayBackgroundSound(AudioClip.Synthesize("tune", 2f, _ => 0.1f), 1f, true);
        Move_SoundController.PlaySoundEffect(Blip, 1f);
        Move_SoundController.StopAll();
        // Music is silenced through its volume while its source plays on, so it can return below
        // without being given a clip again. Effects are stopped for real and go back to the pool.
        Assert.Equal(0f, s.BackgroundSound.volume);
        Assert.True(s.BackgroundSound.isPlaying);
        Assert.Empty(s.Spawns);
        Assert.False(s.Pools[0].isPlaying);
        Move_SoundController.PlayBackgroundSound(null, true);
        Assert.Equal(1f, s.BackgroundSound.volume);
    }

    [Fact]
    public void A_second_controller_removes_itself()
    {
        using var f = new RunnerFixture();
        var second = new GameObject("second").AddComponent<Move_SoundController>();
        // The duplicate is checked after a frame has run, and any of three signs that its object
        // is gone is accepted.
        f.Frames(1);
        Assert.Same(f.m.sound, Move_SoundController.Instance);
        Assert.True(second.gameObject == null || second.IsDestroyed || !second.gameObject);
    }
}
