namespace Quorlix.Engine.Tests.Physics;

public class LayerCollisionMatrixTests
{
    /// <summary>The mask a mover sweeps with says the same as the pair test, for every pair, after any set of changes.</summary>
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 3, 5, 1 })]
    [InlineData(new[] { 0, 31, 1, 8, 8, 8, 0, 8, 0 })]
    [InlineData(new[] { 31, 31, 1, 2, 3, 1, 2, 3, 0 })]
    public void The_mask_of_a_layer_agrees_with_the_pair_test(int[] changes)
    {
        var m = new LayerCollisionMatrix();
        for (int i = 0; i + 2 < changes.Length; i += 3) m.Set(changes[i], changes[i + 1], changes[i + 2] != 0);
        for (int a = -1; a <= 32; a++)
        {
            int mask = m.CollidesWith(a);
            for (int b = 0; b < 32; b++)
                Assert.Equal(!m.Ignores(a, b), (mask & (1 << b)) != 0);
        }
    }
}
