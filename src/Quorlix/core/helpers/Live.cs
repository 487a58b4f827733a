using Quorlix.Engine;

namespace Quorlix.Core.Helpers;

/// <summary>Whether a registered instance still belongs to the running world (not destroyed, not left over from an earlier run).</summary>
internal static class Live
{
    public static bool Exists(Component? c) => c && c!.gameObject.IsLive;
}
