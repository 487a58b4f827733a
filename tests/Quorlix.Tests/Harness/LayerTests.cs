using Quorlix.Core.Game;

namespace Quorlix.Tests.Harness;

/// <summary>The layer rule: the game talks to the engine, and only the backend talks to Raylib.</summary>
public class LayerTests
{
    [Fact]
    public void The_game_assembly_does_not_reference_raylib()
    {
        var references = typeof(GameManager).Assembly.GetReferencedAssemblies().Select(a => a.Name).ToArray();
        Assert.Contains("Quorlix.Engine", references);
        Assert.DoesNotContain(references, name => name != null && name.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
    }
}
