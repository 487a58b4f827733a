namespace Quorlix.Engine;

/// <summary>Entry points of the tweening library that are not tied to a target.</summary>
public static class DOTween
{
    static TweenManager Manager => World.Current.Tweens;

    /// <summary>The ease a new tween starts with.</summary>
    public static Ease defaultEaseType = Ease.OutQuad;

    /// <summary>Nothing to set up: tweens run as soon as a world exists. Kept so start-up code reads naturally.</summary>
    public static void Init() { }

    internal static T Register<T>(T t) where T : Tween
    {
        Manager.Add(t);
        return t;
    }

    /// <summary>A tween from <paramref name="getter"/>'s current value to <paramref name="endValue"/>, written through <paramref name="setter"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration)
    {
        var t = new Tween
        {
            duration = duration, getter = getter, setter = setter, to = new Vector4(endValue, 0, 0, 0),
            capture = static t => t.from = new Vector4(t.getter!(), 0, 0, 0),
            apply = static (t, e) => t.setter!(t.from.X + t.change.X * e),
        };
        return Register(t);
    }

    /// <summary>A tween of a vector value read and written through delegates.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
    {
        var t = new Tween { duration = duration, to = new Vector4(endValue, 0) };
        t.capture = tw => tw.from = new Vector4(getter(), 0);
        t.apply = (tw, e) => setter(TweenValues.V3(tw, e));
        return Register(t);
    }

    public static Sequence Sequence() => Register(new Sequence());

    public static int Kill(object targetOrId, bool complete = false) => Manager.Kill(targetOrId, complete);
    public static int KillAll(bool complete = false) => Manager.KillAll(complete);
    public static int Complete(object targetOrId) => Manager.Complete(targetOrId);
    public static bool IsTweening(object targetOrId) => Manager.IsTweening(targetOrId);
    public static int TotalPlayingTweens() => Manager.PlayingCount;
    public static int TotalActiveTweens() => Manager.Count;
    public static void PauseAll() => Manager.PauseAll();
    public static void PlayAll() => Manager.PlayAll();
}
