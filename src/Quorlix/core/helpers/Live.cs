using Quorlix.Engine;

namespace Quorlix.Core.Helpers;

/// <summary>Whether a registered instance still belongs to the running world (not destroyed, not left over from an earlier run).</summary>
internal static class Live
{
    public static bool Exists(Component? c)
    {
        if (!c) return false;
        var root = c!.transform.root.gameObject;
        var roots = World.Current.RootObjects;
        for (int i = 0; i < roots.Count; i++) if (roots[i] == root) return true;
        return false;
    }
}
