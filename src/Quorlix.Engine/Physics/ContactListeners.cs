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
        return m != null && m.DeclaringType != typeof(Behaviour);
    }

    /// <summary>What the behaviours on the collider's object and on its rigid body's object listen for.</summary>
    public static Kind Of(Collider c)
    {
        var k = OfObject(c.gameObject);
        var rb = c.attachedRigidbody;
        if (rb != null && rb.gameObject != c.gameObject) k |= OfObject(rb.gameObject);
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
