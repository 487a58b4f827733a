/*
 * Plays candy matches to the limits of their clock: running out of time, losing a life with or
 * without a revive on offer, and winning in the very frame the time ends. Each test steers a
 * CandyFixture with taps and RunClockTo, then compares its list of endings, which also exposes an
 * ending reported twice. The match state is static, so it is read through the controller and clock
 * classes rather than the fixture.
 */
using Quorlix.Minigames.Candy;

namespace Quorlix.Tests.Candy;

public class CandyClockTests
{
    static void LoseLife(CandyFixture f)
    {
        // Taps until the misses reach the limit or the match ends by itself, because the limit
        // depends on the season: season 1 needs two taps, season 0 three.
        while (Dovra_GameController_TachKeo.missCount < Dovra_GameController_TachKeo.deadCount && !Dovra_GameController_TachKeo.isEnd)
            f.TapShape();
        f.host.RunFrame();
    }

    [Fact]
    public void The_clock_counts_down_from_thirty_and_running_out_brings_the_monster_then_the_failure()
    {
        using var f = new CandyFixture();
        f.StartPlaying();
        Assert.Equal("00:30", f.m.timer.text);
        f.RunClockTo(10);
        Assert.Equal("00:10", f.m.timer.text);
        f.RunClockTo(0);
        Assert.Equal("00:00", f.m.timer.text);
        // Showing 00:00 is not yet the end: the monster comes up to five seconds later, and the
        // ending is reported only after it has appeared.
        Assert.False(f.m.blood.activeSelf);
        Assert.True(f.host.RunUntil(() => f.m.blood.activeSelf, 5f));
        Assert.Empty(f.endings);
        Assert.True(f.host.RunUntil(() => f.endings.Count > 0, 2f));
        f.host.RunSeconds(3f);
        Assert.Equal(new[] { "lose" }, f.endings);
        Assert.False(f.m.clockRoot.activeSelf);
        Assert.False(f.m.instruction.activeSelf);
    }

    [Fact]
    public void A_revive_gives_a_fresh_life_on_the_same_clock_and_a_later_loss_is_offered_again()
    {
        using var f = new CandyFixture(season: 1);
        f.StartPlaying();
        f.RunClockTo(20);
        LoseLife(f);
        Assert.NotNull(CandyShell.Match.ReviveOffer);
        // The clock must hold this value while the offer is open and still show it after the
        // revive, so a revive gives no time back.
        int shown = CountDownv2.temp;
        f.host.RunSeconds(2f);
        Assert.Equal(shown, CountDownv2.temp);

        CandyShell.Match.AnswerRevive(revive: true);
        f.host.RunFrames(2);
        Assert.False(Dovra_GameController_TachKeo.isEnd);
        Assert.Equal(0, Dovra_GameController_TachKeo.missCount);
        Assert.Equal(0, f.ShownCracks);
        Assert.True(f.m.instruction.activeSelf);
        Assert.Equal(shown, CountDownv2.temp);

        LoseLife(f);
        Assert.NotNull(CandyShell.Match.ReviveOffer);
        Assert.Equal(2, CandyShell.Match.RevivesOffered);
        CandyShell.Match.AnswerRevive(revive: false);
        f.host.RunSeconds(3f);
        Assert.Equal(new[] { "lose" }, f.endings);
        Assert.True(f.m.blood.activeSelf);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void A_revive_is_offered_only_while_three_seconds_remain(int shownSeconds, bool offered)
    {
        using var f = new CandyFixture(season: 1);
        f.StartPlaying();
        f.RunClockTo(shownSeconds);
        LoseLife(f);
        Assert.Equal(offered, CandyShell.Match.ReviveOffer != null);
        if (offered) CandyShell.Match.AnswerRevive(revive: false);
        else
        {
            // Failed at once: no monster ending, and the clock running out adds nothing.
            Assert.Equal(new[] { "lose" }, f.endings);
            Assert.False(f.m.blood.activeSelf);
        }
        // Eight seconds outlast the clock's remaining three or fewer, so a second ending from the
        // time running out would be caught here.
        f.host.RunSeconds(8f);
        Assert.Equal(new[] { "lose" }, f.endings);
        Assert.Equal(offered, f.m.blood.activeSelf);
    }

    /// <summary>A match down to its last outline piece, run until the clock shows 00:00; the frames that then pass until the clock runs out.</summary>
    static int FramesToTimeOut(CandyFixture f)
    {
        f.StartPlaying();
        // Leaves one outline piece, so that a single tap is enough to win.
        f.Game.vien.RemoveRange(1, f.Game.vien.Count - 1);
        f.RunClockTo(0);
        int frames = 0;
        // The cap of 200 frames keeps the loop from running forever if the match does not end.
        while (!Dovra_GameController_TachKeo.isEnd && frames < 200) { f.host.RunFrame(); frames++; }
        return frames;
    }

    [Fact]
    public void The_last_outline_piece_tapped_in_the_frame_the_clock_runs_out_wins_without_the_monster_ending()
    {
        int frames;
        // A dry run with the same seed and the same steps measures how many frames pass between
        // 00:00 and the end, and is disposed before the real match is built.
        using (var dry = new CandyFixture(seed: 5)) frames = FramesToTimeOut(dry);
        using var f = new CandyFixture(seed: 5);
        f.StartPlaying();
        var last = f.Game.vien[0];
        f.Game.vien.RemoveRange(1, f.Game.vien.Count - 1);
        f.RunClockTo(0);
        // Stops one frame short of the end. If the dry run took 40 frames, this runs 39, and the
        // tap below lands in the 40th, together with the time-out.
        f.host.RunFrames(frames - 1);
        Assert.False(Dovra_GameController_TachKeo.isEnd, $"{frames} frames, at {Engine.Time.time}");
        var p = Engine.Camera.main!.WorldToScreenPoint(last.transform.position + new System.Numerics.Vector3(0f, CandyBuilder.Thickness * 0.5f, 0f));
        // The tap is scripted directly because the fixture's Tap runs two frames, which would go
        // past the one being tested.
        f.host.Script.Tap(new System.Numerics.Vector2(p.X, p.Y));
        f.host.RunFrame();
        Assert.Empty(f.Game.vien);
        f.host.RunSeconds(5f);
        Assert.Equal(new[] { "win" }, f.endings);
        Assert.True(Dovra_GameController_TachKeo.isWin);
        Assert.False(f.m.blood.activeSelf);
    }
}
