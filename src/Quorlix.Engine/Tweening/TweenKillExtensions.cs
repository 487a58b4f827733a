namespace Quorlix.Engine;

/// <summary>Stops the tweens of one target: <c>transform.DOKill()</c>, <c>image.DOKill(true)</c>.</summary>
public static class TweenKillExtensions
{
    /// <summary>Kills every tween targeting <paramref name="target"/> (completing them first when asked); returns how many.</summary>
    public static int DOKill(this Component target, bool complete = false) => DOTween.Kill(target, complete);
    public static int DOKill(this Material target, bool complete = false) => DOTween.Kill(target, complete);
    /// <summary>Jumps every tween of the target to its end.</summary>
    public static int DOComplete(this Component target) => DOTween.Complete(target);
}
