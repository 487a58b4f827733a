/*
 * Checks the rules of a hunter match on a HunterFixture, which builds the arena without props and
 * collects the endings as text. The layout is tuned before the arena is built, then Start picks
 * the weapon and begins the match. Most cases place contestants by hand and call SetDied, Throw,
 * SwingHits or FindVictim directly, so the result does not hang on how the enemies choose to move.
 * Where time matters, RunUntil plays frames until a condition holds or its limit in seconds runs
 * out.
 */
using System.Numerics;
using Quorlix.Core.Game;
using Quorlix.Engine;
using Quorlix.Minigames.Hunter;

namespace Quorlix.Tests.Hunter;

public class HunterMatchTests
{
    [Theory]
    [InlineData(false, 15)]
    [InlineData(true, 19)]
    public void The_crowd_spawns_on_its_own_start_points_away_from_the_player(bool final, int enemies)
    {
        using var f = new HunterFixture(l => l.isFinalGame = final);
        // The player counts among the living: 15 enemies give 16, and the final match's 19 give
        // 20.
        Assert.Equal(enemies + 1, f.Game.GetCountAlive());
        Assert.Same(f.m.player, f.Game.listEnemy[0]);
        var starts = f.Game.listPosUsed.Select(p => p.pos).ToList();
        // A start point given to two enemies would leave fewer distinct points than enemies.
        Assert.Equal(enemies, starts.Distinct().Count());
        Assert.All(starts, p => Assert.True(Vector3.Distance(p, f.Game.layout.posStart) >= 6f));
        Assert.All(starts, p => Assert.True(f.Game.Walkable(p)));
        Assert.InRange(f.Game.List_AI.Count, 20, 36);
    }

    [Theory]
    [InlineData(0, "GameMove_1")]
    [InlineData(1, "GameMove")]
    [InlineData(2, "GameMove_1")]
    public void The_map_follows_the_season(int season, string scene) =>
        Assert.Equal(scene, GameManager.SceneNameFor(Minigame.GameMove, season));

    [Fact]
    public void The_start_waits_for_the_weapon_and_the_last_one_standing_wins_once_even_when_two_fall_in_one_step()
    {
        using var f = new HunterFixture();
        // No weapon has been taken yet, so this call must change nothing. The fixture's Start
        // takes one first and then makes the same call.
        f.Game.StartGame();
        Assert.False(f.Game.isStartGame);
        f.Start();
        Assert.True(f.Game.isGamePlaying);
        var enemies = f.Enemies.ToList();
        foreach (var e in enemies.Skip(2)) e.SetDied();
        // The last two fall in one step: one win, one victory screen.
        enemies[0].SetDied();
        // No frame runs between these two deaths, so the match cannot end on the first and then
        // meet the second.
        enemies[1].SetDied();
        Assert.Equal(1, f.Game.GetCountAlive());
        Assert.True(f.host.RunUntil(() => f.endings.Count > 0, 3f));
        Assert.Equal(new[] { "win" }, f.endings);
        // Nothing left in flight can change it: the player cannot die now.
        f.m.player.SetDied();
        Assert.False(f.m.player._isDead);
    }

    [Fact]
    public void A_death_offers_one_revive_the_clock_waits_meanwhile_and_a_second_death_fails()
    {
        using var f = new HunterFixture(l => l.maxTime = 20);
        f.Start();
        f.m.player.SetDied();
        Assert.False(f.Game.isGamePlaying);
        // Read after the death and compared once the offer is up, so a second counted off in
        // between would show.
        int clock = f.Game.maxTime;
        Assert.True(f.host.RunUntil(() => HunterShell.Match.ReviveOffer != null, 3f));
        Assert.Equal(clock, f.Game.maxTime);
        HunterShell.Match.AnswerRevive(revive: true);
        Assert.False(f.m.player._isDead);
        Assert.True(f.Game.isSlient);
        f.host.RunFrame();
        f.m.player.SetDied();
        Assert.True(f.host.RunUntil(() => f.endings.Count > 0, 3f));
        Assert.Equal(new[] { "lose" }, f.endings);
        // The second death leads straight to the lose ending; no new offer is counted.
        Assert.Equal(1, HunterShell.Match.RevivesOffered);
    }

    [Theory]
    [InlineData(false, "win")]
    [InlineData(true, null)]
    public void The_time_out_wins_unless_it_is_the_final_match(bool final, string? outcome)
    {
        using var f = new HunterFixture(l => { l.maxTime = 2; l.isFinalGame = final; });
        f.Start();
        // With the enemies disabled, the two-second clock is what is left to end the match.
        foreach (var e in f.Enemies) { e.enabled = false; }
        // The result is not asserted because the final match is expected to reach the 5 seconds
        // with no ending. SingleOrDefault then gives null, and it would throw if there were two
        // endings.
        f.host.RunUntil(() => f.endings.Count > 0, 5f);
        Assert.Equal(outcome, f.endings.SingleOrDefault());
    }

    [Fact]
    public void A_thrown_weapon_passes_its_thrower_kills_the_first_other_it_reaches_and_is_gone_after_its_life()
    {
        using var f = new HunterFixture();
        f.Start();
        var e = f.Enemies.ToList();
        // Three enemies stay alive: the thrower, the target and one bystander. The dead cannot
        // catch the knife on its way.
        foreach (var other in e.Skip(3)) other.SetDied();
        HunterFixture.Place(f.m.player, -12f, -12f);
        // Thrower and target stand 4 units apart along z, with the player and the bystander well
        // off that line. The knife starts at the thrower's own position, so it must pass over its
        // owner.
        HunterFixture.Place(e[0], 0f, -10f);
        HunterFixture.Place(e[1], 0f, -6f);
        HunterFixture.Place(e[2], 12f, 12f);
        var w = HunterLayout.Weapons[0];
        var knife = Move_DamageEntity.Throw(f.Game, e[0], e[1], w, e[0].transform.position, 1f);
        Assert.True(f.host.RunUntil(() => e[1]._isDead, 1f));
        Assert.False(e[0]._isDead);
        Assert.Empty(f.Game.projectiles);

        // Thrown at nothing: it flies its life time times its speed and is gone.
        var start = e[2].transform.position;
        var stray = Move_DamageEntity.Throw(f.Game, e[2], f.m.player, w, start, 1f);
        var dir = stray._dir;
        // The direction is scaled so that |X| + |Z| is 1, which is not unit length: straight along
        // the diagonal it would be (-0.5, -0.5), about 0.71 long.
        Assert.Equal(1f, MathF.Abs(dir.X) + MathF.Abs(dir.Z), 3);
        f.host.RunUntil(() => !stray._isMove, 2f);
        Assert.Empty(f.Game.projectiles);
    }

    [Fact]
    public void A_weapon_in_flight_falls_away_when_the_match_stops()
    {
        using var f = new HunterFixture();
        f.Start();
        var e = f.Enemies.ToList();
        HunterFixture.Place(e[0], 10f, 10f);
        Move_DamageEntity.Throw(f.Game, e[0], f.m.player, HunterLayout.Weapons[1], e[0].transform.position, 1f);
        // The match is won before a frame has run since the throw, so the weapon is still in
        // flight; the single frame below must clear it.
        f.Game.SetWin();
        f.host.RunFrame();
        Assert.Empty(f.Game.projectiles);
    }

    [Fact]
    public void A_swing_kills_in_front_never_behind_and_never_its_owner()
    {
        using var f = new HunterFixture(l => l.modeId = 1);
        f.Start();
        var e = f.Enemies.ToList();
        foreach (var other in e.Skip(3)) other.SetDied();
        // Place turns the owner to face +z. The other two stand at the same distance of 1.2 on
        // either side, so direction alone separates the hit from the miss.
        HunterFixture.Place(e[0], 0f, 0f);
        HunterFixture.Place(e[1], 0f, 1.2f);   // in front
        HunterFixture.Place(e[2], 0f, -1.2f);  // behind
        HunterFixture.Place(f.m.player, 10f, 10f);
        // Opened by hand, so SwingHits can be tested without playing a whole attack.
        e[0].hitboxOut = true;
        e[0].SwingHits();
        Assert.True(e[1]._isDead);
        Assert.False(e[2]._isDead);
        Assert.False(e[0]._isDead);
    }

    [Fact]
    public void Victims_are_only_contestants_in_reach_and_the_player_counts_twice()
    {
        using var f = new HunterFixture();
        var e = f.Enemies.ToList();
        // Parks the enemies in a far corner, almost 20 units from the origin, so that nobody is in
        // reach until placed there.
        foreach (var c in e) HunterFixture.Place(c, 14f, 14f);
        HunterFixture.Place(e[0], 0f, 0f);
        Assert.Null(e[0].FindVictim(f.Game));
        HunterFixture.Place(f.m.player, 1f, 0f);
        HunterFixture.Place(e[1], -1f, 0f);
        int player = 0;
        for (int i = 0; i < 300; i++) if (e[0].FindVictim(f.Game) is Move_player) player++;
        // The player has two chances against one for e[1], so about 200 of 300 picks are expected.
        // The range allows 40 either way, nearly five standard deviations.
        Assert.InRange(player, 160, 240);
        Assert.Equal("01:15", Move_GameManager.GetTime(75));
        // A negative time is shown as zero.
        Assert.Equal("00:00", Move_GameManager.GetTime(-3));
    }

    [Fact]
    public void The_first_match_ever_offers_the_special_weapon_in_the_third_slot_only_once()
    {
        // An empty store makes this the first match. Both fixtures share it, so the offer used up
        // by the first is gone for the second, whose third slot keeps the id it was given.
        PlayerPrefs.OpenInMemory();
        using (var f = new HunterFixture())
            Assert.Equal(Move_SelectWeapon_2.FirstMatchWeapon, f.m.panel.lstId[2]);
        using (var g = new HunterFixture())
        {
            g.m.panel.Setup(1, 2, 3);
            Assert.Equal(3, g.m.panel.lstId[2]);
        }
    }
}
