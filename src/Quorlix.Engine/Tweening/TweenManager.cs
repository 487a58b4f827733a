namespace Quorlix.Engine;

/// <summary>Runs every active tween. (The tweening module fills this in.)</summary>
public sealed class TweenManager
{
    public void Update(float dt, float unscaledDt) { }
    public void Clear() { }
}
