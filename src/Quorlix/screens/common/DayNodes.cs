using Quorlix.Engine;

namespace Quorlix.Screens.Common;

/// <summary>Colours the five day nodes of a result screen.</summary>
internal static class DayNodes
{
    /// <summary>Node i takes <paramref name="pick"/>(i); missing nodes are skipped.</summary>
    public static void Paint(Image?[] nodes, Func<int, Color> pick)
    {
        for (int i = 0; i < nodes.Length; i++)
            if (nodes[i]) nodes[i]!.color = pick(i);
    }
}
