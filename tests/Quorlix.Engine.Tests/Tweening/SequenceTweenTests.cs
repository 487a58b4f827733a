/*
 * Checks that a tween sequence places its parts at the right times, and that it loops and can be
 * killed through its target. The tests build a sequence, step the host to chosen moments and
 * compare positions, scales and logged callbacks with the times worked out from the parts.
 */
namespace Quorlix.Engine.Tests.Tweening;

public class SequenceTweenTests
{
    [Fact]
    public void Append_join_insert_intervals_and_callbacks_run_on_one_timeline()
    {
        var host = new GameHost();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var log = new List<string>();
        // Append starts at the current end and Join starts with the part appended last. So a moves
        // in X from 0 to 1 s, b from 0 to 0.5 s, the gap lasts until 1.5 s, "cb" fires there, and
        // the Y move ends at 2.5 s. Insert uses an absolute time, 0.25 to 0.5 s, and does not
        // lengthen the whole.
        var s = DOTween.Sequence()
            .Append(a.DOMoveX(1f, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("a")))
            .Join(b.DOMoveX(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("b")))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("cb"))
            .Append(a.DOMoveY(2f, 1f).SetEase(Ease.Linear))
            .Insert(0.25f, b.DOScale(2f, 0.25f));
        s.OnComplete(() => log.Add("done"));
        Assert.Equal(2.5f, s.Duration(), 3);
        host.RunSeconds(0.55f);
        Assert.Equal(0.55f, a.position.X, 1);
        Assert.Equal(1f, b.position.X);
        Assert.Equal(new Vector3(2), b.localScale);
        host.RunSeconds(1f);
        Assert.Equal(new[] { "b", "a", "cb" }, log);
        Assert.Equal(0.1f, a.position.Y, 1); // the second move began at 1.5 s
        host.RunSeconds(1.2f);
        Assert.Equal(2f, a.position.Y);
        Assert.Equal(new[] { "b", "a", "cb", "done" }, log);
        Assert.False(s.IsActive());
    }

    [Fact]
    public void Killing_a_sequence_by_target_and_looping_it()
    {
        var host = new GameHost();
        var a = new GameObject("a").transform;
        int laps = 0;
        var s = DOTween.Sequence().SetTarget(a)
            .Append(a.DOMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Append(a.DOMoveX(0f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => laps++)
            .SetLoops(-1);
        // A lap takes 0.5 + 0.5 = 1 s with the counter at its end, so 2.1 s gives two laps and
        // stops inside the third.
        host.RunSeconds(2.1f);
        Assert.Equal(2, laps);
        DOTween.Kill(a);
        float x = a.position.X;
        host.RunSeconds(1f);
        Assert.Equal(x, a.position.X);
        Assert.False(s.IsActive());
    }
}
