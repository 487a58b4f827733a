/*
 * Reflects over a behaviour type and caches three flags, which Lifecycle reads on enable to choose
 * the per-frame lists the behaviour joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorlix.Engine;

/// <summary>Which per-frame methods a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourHooks
{
    public bool Update, FixedUpdate, LateUpdate;
    static readonly ConcurrentDictionary<Type, BehaviourHooks> cache = new();

    public static BehaviourHooks For(Type t) => cache.GetOrAdd(t, type => new BehaviourHooks
    {
        Update = Overrides(type, "Update"),
        FixedUpdate = Overrides(type, "FixedUpdate"),
        LateUpdate = Overrides(type, "LateUpdate"),
    });

    static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // A method that hides the base one with new fails the first test; an inherited empty
        // version fails the second.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
