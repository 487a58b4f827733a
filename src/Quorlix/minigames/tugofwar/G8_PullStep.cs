using Quorlix.Engine;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>
/// One kind of step of the rope (the player's pull or the enemy's): at most one in flight, eased over its duration.
/// Steps of the two kinds add up, so they may overlap without fighting over the rope's position.
/// </summary>
public sealed class G8_PullStep
{
    float applied;
    Tween? tween;

    /// <summary>How far the step in flight has moved the rope so far.</summary>
    public float Applied => applied;

    /// <summary>A step is in flight.</summary>
    public bool Running => tween != null;

    /// <summary>Starts a step of <paramref name="distance"/> over <paramref name="duration"/>; <paramref name="done"/> gets the distance once it has been covered.</summary>
    public void Start(float distance, float duration, Action<float> done)
    {
        applied = 0f;
        tween = DOTween.To(() => applied, v => applied = v, distance, duration).OnComplete(() =>
        {
            tween = null;
            applied = 0f;
            done(distance);
        });
    }

    /// <summary>Drops the step in flight where it stands (the scene is going).</summary>
    public void Kill()
    {
        tween?.Kill();
        tween = null;
    }
}
