using System.Reflection;

namespace Quorlix.Engine;

/// <summary>
/// Finds, once per event name, the parameterless methods of that name on the behaviours of the
/// animator's object, and calls them when a clip passes the event. Looked up again when the object's
/// components change. A name with no method is ignored.
/// </summary>
internal sealed class AnimationEventReceivers
{
    readonly Dictionary<string, Action?> byName = new();
    int componentCount = -1;

    public void Invoke(GameObject owner, string eventName)
    {
        if (owner.Components.Count != componentCount)
        {
            byName.Clear();
            componentCount = owner.Components.Count;
        }
        if (!byName.TryGetValue(eventName, out var call))
        {
            call = Find(owner, eventName);
            byName[eventName] = call;
        }
        if (call == null) return;
        try { call(); }
        catch (Exception e) { Log.Exception(e, $"animation event {eventName} on {owner.name}"); }
    }

    static Action? Find(GameObject owner, string eventName)
    {
        Action? all = null;
        var comps = owner.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b is Animator) continue;
            var m = FindMethod(b.GetType(), eventName);
            if (m == null) continue;
            var target = b;
            var direct = m.CreateDelegate<Action>(target);
            // Disabled or destroyed receivers are skipped, as the object's own methods would be.
            all += () => { if (target.isActiveAndEnabled) direct(); };
        }
        return all;
    }

    static MethodInfo? FindMethod(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null && m.ReturnType == typeof(void) && !m.IsGenericMethodDefinition) return m;
        }
        return null;
    }
}
