using Quorlix.Engine.Raylib;

namespace Quorlix.Engine.Tests.Rendering;

/// <summary>A built chunk knows which pixels it can cover, so the second context's picture is laid in over those only.</summary>
public class MergeChunkBoundsTests
{
    static readonly Mesh Ball = MeshPrimitives.Sphere(0.5f, 8, 6, "ball");
    static readonly Matrix4x4 ViewProj =
        Matrix4x4.CreateLookAtLeftHanded(new Vector3(0, 4, -12), Vector3.Zero, Vector3.UnitY) * InstancePacking.Perspective(60f, 540f / 960f, 0.1f, 100f);
    static readonly MergeView View = new(ViewProj, 540, 960);

    static MergeChunk Built(params Vector3[] at)
    {
        var batch = new InstanceBatch(Ball, null);
        foreach (var p in at) batch.Add(Matrix4x4.CreateTranslation(p), Vector4.One);
        var chunk = new MergeChunk();
        for (int k = 0; k < batch.Count; k++) chunk.Add(batch.Mesh, batch.Items, k);
        chunk.Build(View);
        return chunk;
    }

    [Fact]
    public void The_bounds_hold_every_kept_corner_tightly_and_are_empty_or_everything_at_the_extremes()
    {
        var chunk = Built(new Vector3(-3, 0, 0), new Vector3(2, 1.5f, 4), new Vector3(0.5f, -1, -2));
        AssertTight(chunk, View);
        // Built again the next frame from elsewhere: the bounds are this frame's alone.
        var closer = new MergeView(Matrix4x4.CreateLookAtLeftHanded(new Vector3(1, 1, -5), Vector3.Zero, Vector3.UnitY) * InstancePacking.Perspective(60f, 540f / 960f, 0.1f, 100f), 540, 960);
        chunk.Build(closer);
        AssertTight(chunk, closer);

        // Wholly off screen: nothing kept, nothing to lay in.
        var away = Built(new Vector3(40, 0, 0));
        Assert.Equal(0, away.IndexCount);
        Assert.True(away.ScreenBounds.X > away.ScreenBounds.Z);

        // Across the eye plane: its triangles are left to the GPU to clip, so they may cover any pixel.
        var across = Built(new Vector3(0, 4, -12));
        Assert.True(across.ScreenBounds.X < -1e30f && across.ScreenBounds.W > 1e30f);
    }

    static void AssertTight(MergeChunk chunk, in MergeView view)
    {
        Assert.True(chunk.IndexCount > 0);
        var toClip = view.ToClip(Matrix4x4.Identity);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in chunk.Positions)
        {
            var s = view.Project(p, toClip);
            minX = MathF.Min(minX, s.X); maxX = MathF.Max(maxX, s.X);
            minY = MathF.Min(minY, s.Y); maxY = MathF.Max(maxY, s.Y);
        }
        Assert.Equal(new Vector4(minX, minY, maxX, maxY), chunk.ScreenBounds, new Vector4Close(0.01f));
    }

    sealed class Vector4Close(float tolerance) : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 a, Vector4 b) => Vector4.Abs(a - b) is var d && MathF.Max(MathF.Max(d.X, d.Y), MathF.Max(d.Z, d.W)) <= tolerance;
        public int GetHashCode(Vector4 v) => 0;
    }
}
