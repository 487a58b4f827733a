/*
 * Drives particle emitters by hand through Simulate, or through the frames of a game host, and
 * checks count, motion, looks and space. Each test creates a GameHost first, then an emitter that
 * is silent until told otherwise, so the particle counts come from the test's own calls. The
 * preset tests at the end do the same with the ready-made effects.
 */
namespace Quorlix.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    static ParticleEmitter MakeEmitter(Action<ParticleEmitter>? setup = null)
    {
        // Emission and jitter are switched off before setup runs, so a test can turn them on again
        // and otherwise gets exact, repeatable numbers.
        var e = new GameObject("fx").AddComponent<ParticleEmitter>();
        e.emitting = false;
        e.jitter = 0f;
        setup?.Invoke(e);
        return e;
    }

    [Fact]
    public void Burst_particles_die_after_their_lifetime_and_never_before()
    {
        new GameHost();
        var e = MakeEmitter(x => x.lifetime = 0.5f);
        e.Emit(10);
        Assert.Equal(10, e.ParticleCount);
        e.Simulate(0.49f);
        Assert.Equal(10, e.ParticleCount);
        // The steps add up to 0.49 + 0.02 = 0.51 seconds, just past the lifetime of 0.5.
        e.Simulate(0.02f);
        Assert.Equal(0, e.ParticleCount);
    }

    [Fact]
    public void Rate_emits_the_fraction_carried_between_frames_and_stops_cleanly()
    {
        new GameHost();
        var e = MakeEmitter(x => { x.rate = 10f; x.lifetime = 100f; x.emitting = true; });
        // Each step earns 10 / 60, a sixth of a particle, so nothing would appear if the fraction
        // were dropped. Rounding in the sum may hold back the tenth, hence 9 or 10.
        for (int i = 0; i < 60; i++) e.Simulate(1f / 60f);
        Assert.InRange(e.ParticleCount, 9, 10);
        e.Stop();
        for (int i = 0; i < 60; i++) e.Simulate(1f / 60f);
        Assert.InRange(e.ParticleCount, 9, 10);
        e.Stop(clear: true);
        Assert.Equal(0, e.ParticleCount);
    }

    [Fact]
    public void Bursts_respect_the_cap_and_a_zero_step_changes_nothing()
    {
        new GameHost();
        var e = MakeEmitter(x => x.maxParticles = 40);
        e.Emit(100);
        Assert.Equal(40, e.ParticleCount);
        // Copied out so that the later comparison is against the state before the step.
        var before = e.Particles.ToArray();
        e.Simulate(0f);
        Assert.Equal(before, e.Particles.ToArray());
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_colour_and_size_follow_their_age()
    {
        new GameHost();
        var e = MakeEmitter(x =>
        {
            x.speed = 0f; x.gravityScale = 1f; x.lifetime = 2f;
            x.startColor = Color.Red; x.endColor = Color.Blue;
            x.startSize = 1f; x.endSize = 0f;
        });
        e.Emit(1);
        for (int i = 0; i < 60; i++) e.Simulate(1f / 60f);
        var p = e.Particles[0];
        // With no starting speed only gravity moves it; stepping at 1/60 lands close to the exact
        // 4.9, and the range leaves room for that error.
        Assert.InRange(p.position.Y, -5.1f, -4.6f); // about g/2 after one second
        // One second of a two-second life is an age of one half, so size 1 to 0 gives 0.5 and red
        // to blue gives half of each.
        Assert.Equal(0.5f, e.SizeAt(p), 2);
        Assert.Equal(0.5f, e.ColorAt(p).r, 2);
        Assert.Equal(0.5f, e.ColorAt(p).b, 2);
    }

    [Fact]
    public void World_space_particles_stay_behind_and_local_ones_follow_the_emitter()
    {
        new GameHost();
        var world = MakeEmitter(x => { x.speed = 0f; x.lifetime = 5f; });
        var local = MakeEmitter(x => { x.speed = 0f; x.lifetime = 5f; x.worldSpace = false; });
        world.Emit(1); local.Emit(1);
        // Moved after the emission, so only particles tied to the emitter shift with it.
        world.transform.position = local.transform.position = new Vector3(3, 0, 0);
        Assert.Equal(Vector3.Zero, world.WorldPosition(world.Particles[0]));
        Assert.Equal(new Vector3(3, 0, 0), local.WorldPosition(local.Particles[0]));
    }

    [Fact]
    public void The_emitter_simulates_on_game_time_so_a_frozen_game_freezes_it()
    {
        var host = new GameHost();
        var e = MakeEmitter(x => x.lifetime = 0.2f);
        e.Emit(5);
        Engine.Time.timeScale = 0f;
        // The same 30 frames outlast the 0.2 second lifetime once the scale is back at 1, so
        // survival here is due to the frozen time.
        host.RunFrames(30);
        Assert.Equal(5, e.ParticleCount);
        Engine.Time.timeScale = 1f;
        host.RunFrames(30);
        Assert.Equal(0, e.ParticleCount);
    }
}

public class ParticlePresetTests
{
    [Fact]
    public void Presets_wait_for_a_burst_and_every_burst_dies_out()
    {
        var host = new GameHost();
        var go = new GameObject("fx");
        var all = new[] { ParticlePresets.Sparks(go), ParticlePresets.Shards(go), ParticlePresets.Confetti(go), ParticlePresets.BloodPuff(go) };
        host.RunFrames(5);
        Assert.All(all, e => Assert.Equal(0, e.ParticleCount));
        foreach (var e in all) e.Emit(30);
        host.RunFrames(2);
        Assert.All(all, e => Assert.Equal(30, e.ParticleCount));
        // Five seconds must outlast the longest lifetime among the presets; a longer-lived preset
        // needs a longer wait here.
        host.RunSeconds(5f);
        Assert.All(all, e => Assert.Equal(0, e.ParticleCount));
    }
}
