/*
 * Builds transform tweens through TweenValues.Make, giving each a capture lambda that reads the
 * start from the transform and an apply lambda that writes the eased value back. The lambdas are
 * static, so what they need is stored on the tween: the transform as target, and settings such as
 * axis, space, hop count or end rotation in its spare fields. Each helper packs i0 in its own way,
 * so its lambdas only make sense next to the line that sets it. Single-axis, rotation and jump
 * methods are thin fronts over the private helpers.
 */
namespace Quorlix.Engine;

/// <summary>Tween shortcuts on a transform: move, rotate, scale and jump, in world or local space.</summary>
public static class TransformTweenExtensions
{
    /// <summary>
    /// The start is read when the capture lambda runs, not when this method is called.
    /// </summary>
    public static Tween DOMove(this Transform t, Vector3 endValue, float duration) =>
        TweenValues.Make(t, duration, TweenValues.Of(endValue),
            static tw => tw.from = TweenValues.Of(((Transform)tw.target!).position),
            static (tw, e) => ((Transform)tw.target!).position = TweenValues.V3(tw, e));

    public static Tween DOLocalMove(this Transform t, Vector3 endValue, float duration) =>
        TweenValues.Make(t, duration, TweenValues.Of(endValue),
            static tw => tw.from = TweenValues.Of(((Transform)tw.target!).localPosition),
            static (tw, e) => ((Transform)tw.target!).localPosition = TweenValues.V3(tw, e));

    /// <summary>
    /// Axis numbers 0, 1 and 2 select X, Y and Z; the last argument chooses local space.
    /// </summary>
    public static Tween DOMoveX(this Transform t, float endValue, float duration) => MoveAxis(t, 0, endValue, duration, false);
    public static Tween DOMoveY(this Transform t, float endValue, float duration) => MoveAxis(t, 1, endValue, duration, false);
    public static Tween DOMoveZ(this Transform t, float endValue, float duration) => MoveAxis(t, 2, endValue, duration, false);
    public static Tween DOLocalMoveX(this Transform t, float endValue, float duration) => MoveAxis(t, 0, endValue, duration, true);
    public static Tween DOLocalMoveY(this Transform t, float endValue, float duration) => MoveAxis(t, 1, endValue, duration, true);
    public static Tween DOLocalMoveZ(this Transform t, float endValue, float duration) => MoveAxis(t, 2, endValue, duration, true);

    /// <summary>One coordinate only; the other two keep whatever they are each frame (so other movers still work).</summary>
    static Tween MoveAxis(Transform t, int axis, float endValue, float duration, bool local)
    {
        var tw = TweenValues.Make(t, duration, TweenValues.Of(endValue),
            static tw =>
            {
                var tr = (Transform)tw.target!;
                // Here i0 holds the axis, plus 10 for local space.
                var p = tw.i0 >= 10 ? tr.localPosition : tr.position;
                tw.from = TweenValues.Of(Component(p, tw.i0 % 10));
            },
            static (tw, e) =>
            {
                var tr = (Transform)tw.target!;
                bool isLocal = tw.i0 >= 10;
                var p = isLocal ? tr.localPosition : tr.position;
                float v = TweenValues.F(tw, e);
                switch (tw.i0 % 10) { case 0: p.X = v; break; case 1: p.Y = v; break; default: p.Z = v; break; }
                // p is a copy, so the whole vector has to be assigned back for the change to reach
                // the transform.
                if (isLocal) tr.localPosition = p; else tr.position = p;
            });
        // Local Y is stored as 11: 11 >= 10 picks the local position and 11 % 10 = 1 picks Y.
        // World Z is simply 2. Both lambdas depend on this value, so it must be set before either
        // runs.
        tw.i0 = axis + (local ? 10 : 0);
        return tw;
    }

    /// <summary>
    /// Anything but 0 or 1 reads Z, matching the default branch of the switch that writes the axis.
    /// </summary>
    static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>
    /// Turns to the Euler angles <paramref name="endValue"/> (degrees). <see cref="RotateMode.Fast"/> takes the shortest way;
    /// <see cref="RotateMode.FastBeyond360"/> turns through every degree between the current angles and the end (0 to 1080 is three turns).
    /// </summary>
    public static Tween DORotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(t, endValue, duration, mode, false);
    public static Tween DOLocalRotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(t, endValue, duration, mode, true);

    /// <summary>Turns the shortest way to <paramref name="endValue"/>.</summary>
    public static Tween DORotateQuaternion(this Transform t, Quaternion endValue, float duration) => RotateTo(t, endValue, duration, false);
    public static Tween DOLocalRotateQuaternion(this Transform t, Quaternion endValue, float duration) => RotateTo(t, endValue, duration, true);

    /// <summary>Turns so the forward axis looks at <paramref name="towards"/> (the shortest way).</summary>
    public static Tween DOLookAt(this Transform t, Vector3 towards, float duration)
    {
        // The capture set below replaces the end rotation given here. The apply step of RotateTo
        // is kept, and it turns in world space because local is false.
        var tw = RotateTo(t, Quaternion.Identity, duration, false);
        // Here the end value holds a point in the world, not angles.
        tw.to = TweenValues.Of(towards);
        tw.capture = static tw =>
        {
            var tr = (Transform)tw.target!;
            tw.q0 = tr.rotation;
            // Worked out from the position at capture time, so a transform that has moved since
            // the tween was made still turns towards the point.
            tw.q1 = QuaternionMath.LookRotation(new Vector3(tw.to.X, tw.to.Y, tw.to.Z) - tr.position);
        };
        return tw;
    }

    static Tween Rotate(Transform t, Vector3 endEuler, float duration, RotateMode mode, bool local)
    {
        // The angles go along with the quaternion because a relative turn needs them in the
        // capture step of RotateTo.
        if (mode == RotateMode.Fast) return RotateTo(t, QuaternionMath.Euler(endEuler), duration, local, endEuler);
        var tw = TweenValues.Make(t, duration, TweenValues.Of(endEuler),
            static tw =>
            {
                var tr = (Transform)tw.target!;
                tw.from = TweenValues.Of(tw.i0 == 1 ? tr.localEulerAngles : tr.eulerAngles);
            },
            static (tw, e) =>
            {
                var tr = (Transform)tw.target!;
                // Each angle is interpolated as a plain number and only then made into a rotation.
                // From 0 to 1080, halfway is 540, so all three turns are seen; between
                // quaternions, 1080 and 0 would be the same rotation.
                var q = QuaternionMath.Euler(TweenValues.V3(tw, e));
                if (tw.i0 == 1) tr.localRotation = q; else tr.rotation = q;
            });
        // In both rotation helpers 1 means local space and 0 means world space.
        tw.i0 = local ? 1 : 0;
        return tw;
    }

    static Tween RotateTo(Transform t, Quaternion end, float duration, bool local, Vector3 endEuler = default)
    {
        var tw = TweenValues.Make(t, duration, TweenValues.Of(endEuler),
            static tw =>
            {
                var tr = (Transform)tw.target!;
                tw.q0 = tw.i0 == 1 ? tr.localRotation : tr.rotation;
                // For a relative tween the end value holds an offset in degrees, which is combined
                // with the captured start to give the end rotation. Clearing the flag means
                // another capture keeps that end instead of working out a new one.
                if (tw.relative)
                {
                    tw.q1 = tw.q0 * QuaternionMath.Euler(new Vector3(tw.to.X, tw.to.Y, tw.to.Z));
                    tw.relative = false;
                }
            },
            static (tw, e) =>
            {
                var tr = (Transform)tw.target!;
                // Slerp follows the shorter arc between the two rotations, so this way of turning
                // never goes through more than half a turn while e stays within 0 to 1.
                var q = Quaternion.Slerp(tw.q0, tw.q1, e);
                if (tw.i0 == 1) tr.localRotation = q; else tr.rotation = q;
            });
        // The end for an absolute turn; the capture step overwrites it when the tween is relative.
        tw.q1 = end;
        tw.i0 = local ? 1 : 0;
        return tw;
    }

    public static Tween DOScale(this Transform t, Vector3 endValue, float duration) =>
        TweenValues.Make(t, duration, TweenValues.Of(endValue),
            static tw => tw.from = TweenValues.Of(((Transform)tw.target!).localScale),
            static (tw, e) => ((Transform)tw.target!).localScale = TweenValues.V3(tw, e));

    /// <summary>
    /// Uses the same factor on all three axes.
    /// </summary>
    public static Tween DOScale(this Transform t, float endValue, float duration) => t.DOScale(new Vector3(endValue), duration);

    public static Tween DOScaleX(this Transform t, float endValue, float duration) => ScaleAxis(t, 0, endValue, duration);
    public static Tween DOScaleY(this Transform t, float endValue, float duration) => ScaleAxis(t, 1, endValue, duration);
    public static Tween DOScaleZ(this Transform t, float endValue, float duration) => ScaleAxis(t, 2, endValue, duration);

    static Tween ScaleAxis(Transform t, int axis, float endValue, float duration)
    {
        // Scale is handled only in local space, so i0 is the bare axis number here, without the
        // added 10 that MoveAxis uses.
        var tw = TweenValues.Make(t, duration, TweenValues.Of(endValue),
            static tw => tw.from = TweenValues.Of(Component(((Transform)tw.target!).localScale, tw.i0)),
            static (tw, e) =>
            {
                var tr = (Transform)tw.target!;
                // Read afresh each time, so scale changes made elsewhere on the other two axes are
                // kept.
                var s = tr.localScale;
                float v = TweenValues.F(tw, e);
                switch (tw.i0) { case 0: s.X = v; break; case 1: s.Y = v; break; default: s.Z = v; break; }
                tr.localScale = s;
            });
        tw.i0 = axis;
        return tw;
    }

    /// <summary>
    /// Moves to <paramref name="endValue"/> in <paramref name="numJumps"/> hops, each rising <paramref name="jumpPower"/>
    /// above the straight line between start and end. The ease shapes progress along the whole way.
    /// </summary>
    public static Tween DOJump(this Transform t, Vector3 endValue, float jumpPower, int numJumps, float duration) =>
        Jump(t, endValue, jumpPower, numJumps, duration, false);
    public static Tween DOLocalJump(this Transform t, Vector3 endValue, float jumpPower, int numJumps, float duration) =>
        Jump(t, endValue, jumpPower, numJumps, duration, true);

    static Tween Jump(Transform t, Vector3 endValue, float jumpPower, int numJumps, float duration, bool local)
    {
        var tw = TweenValues.Make(t, duration, TweenValues.Of(endValue),
            static tw =>
            {
                var tr = (Transform)tw.target!;
                // A negative i0 means local space.
                tw.from = TweenValues.Of(tw.i0 < 0 ? tr.localPosition : tr.position);
            },
            static (tw, e) =>
            {
                var tr = (Transform)tw.target!;
                var p = TweenValues.V3(tw, e);
                // The hop is added on top of the straight line from start to end, and both use the
                // same eased progress, so the landings fall on that line.
                p.Y += JumpHeight(e, tw.p0, Math.Abs(tw.i0));
                if (tw.i0 < 0) tr.localPosition = p; else tr.position = p;
            });
        // At least one hop, since the sign of i0 carries the space and a zero could not.
        int jumps = Math.Max(1, numJumps);
        // Three local hops are stored as -3 and three world hops as 3; the apply step takes the
        // absolute value as the count.
        tw.i0 = local ? -jumps : jumps;
        tw.p0 = jumpPower;
        return tw;
    }

    /// <summary>Height above the base line at progress <paramref name="e"/>: one parabola per hop, zero at every landing.</summary>
    internal static float JumpHeight(float e, float power, int jumps)
    {
        // The whole part counts finished hops and the fraction is the progress within the current
        // one. With 2 jumps, e = 0.25 gives p = 0.5, the middle of the first hop.
        float p = Mathf.Clamp01(e) * jumps;
        float hop = p - MathF.Floor(p);
        // The end of the last hop counts as a landing, not as the start of another hop.
        if (p >= jumps) hop = 0f;
        // hop * (1 - hop) is at most 0.25, so the factor 4 makes power the exact peak: power 3 at
        // hop 0.5 gives 4 * 3 * 0.25 = 3.
        return 4f * power * hop * (1f - hop);
    }
}
