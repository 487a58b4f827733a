/*
 * Works out by reflection whether the behaviours on a collider's object, or on its rigid body's
 * object, override a trigger or collision callback, so that ContactTracker can skip pairs that
 * nobody listens to. Answers are cached twice: per behaviour type in a shared dictionary, and per
 * collider under a stamp made of component counts.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorlix.Engine;

/// <summary>Which contact callbacks a behaviour type overrides, found once per type.</summary>
internal static class ContactListeners
{
    [Flags]
    public enum Kind { None = 0, Trigger = 1, Collision = 2 }

    static readonly ConcurrentDictionary<Type, Kind> cache = new();

    public static Kind For(Type t) => cache.GetOrAdd(t, static type =>
    {
        var k = Kind.None;
        if (Overrides(type, "OnTriggerEnter", typeof(Collider)) || Overrides(type, "OnTriggerStay", typeof(Collider)) || Overrides(type, "OnTriggerExit", typeof(Collider)))
            k |= Kind.Trigger;
        if (Overrides(type, "OnCollisionEnter", typeof(Collision)) || Overrides(type, "OnCollisionStay", typeof(Collision)) || Overrides(type, "OnCollisionExit", typeof(Collision)))
            k |= Kind.Collision;
        return k;
    });

    static bool Overrides(Type type, string name, Type arg)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, new[] { arg });
        // Reflection reports the class that last overrode the method, so a declaring type other
        // than Behaviour means the type or one of its bases has its own version.
        return m != null && m.DeclaringType != typeof(Behaviour);
    }

    /// <summary>What the behaviours on the collider's object and on its rigid body's object listen for (cached until their components change).</summary>
    public static Kind Of(Collider c)
    {
        var rb = c.attachedRigidbody;
        var bodyObject = rb != null && rb.gameObject != c.gameObject ? rb.gameObject : null;
        // Packs both counts into one number: 3 components on the object and 2 on the body give
        // 131075. The collider's stored kind is reused while this number stays equal.
        int stamp = c.gameObject.Components.Count + (bodyObject != null ? bodyObject.Components.Count << 16 : 0);
        if (stamp == c.listenStamp) return c.listenKind;
        var k = OfObject(c.gameObject);
        if (bodyObject != null) k |= OfObject(bodyObject);
        c.listenKind = k;
        c.listenStamp = stamp;
        return k;
    }

    static Kind OfObject(GameObject go)
    {
        var k = Kind.None;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b) k |= For(b.GetType());
        return k;
    }
}
