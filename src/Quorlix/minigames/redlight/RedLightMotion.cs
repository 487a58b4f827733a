using System.Collections;
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>Small timed turns used by the doll's head and the runners' victory turn.</summary>
public static class RedLightMotion
{
    /// <summary>Turn a transform about the vertical axis to <paramref name="targetY"/> degrees, through the full angle, in game time.</summary>
    public static IEnumerator TurnY(Transform t, float targetY, float seconds)
    {
        var e = t.localEulerAngles;
        float from = e.Y;
        float elapsed = 0f;
        while (elapsed < seconds)
        {
            elapsed += Engine.Time.deltaTime;
            float y = Mathf.LerpUnclamped(from, targetY, Mathf.Clamp01(elapsed / seconds));
            t.localEulerAngles = new Vector3(e.X, y, e.Z);
            yield return null;
        }
        t.localEulerAngles = new Vector3(e.X, targetY, e.Z);
    }
}
