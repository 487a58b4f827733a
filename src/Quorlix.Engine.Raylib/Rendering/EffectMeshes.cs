namespace Quorlix.Engine.Raylib;

/// <summary>The few shapes the renderer itself needs: a camera-facing quad, a ground quad and a small cube.</summary>
static class EffectMeshes
{
    public static Mesh Billboard() => MeshPrimitives.Quad("billboard");

    /// <summary>A unit square on the ground (x, z in -0.5..0.5) facing up.</summary>
    public static Mesh Ground()
    {
        var b = new MeshBuilder("ground-quad");
        int i0 = b.Add(new Vector3(-0.5f, 0, -0.5f), Vector3.UnitY, new Vector2(0, 0));
        int i1 = b.Add(new Vector3(-0.5f, 0, 0.5f), Vector3.UnitY, new Vector2(0, 1));
        int i2 = b.Add(new Vector3(0.5f, 0, 0.5f), Vector3.UnitY, new Vector2(1, 1));
        int i3 = b.Add(new Vector3(0.5f, 0, -0.5f), Vector3.UnitY, new Vector2(1, 0));
        b.Quad(i0, i1, i2, i3);
        return b.Build();
    }

    public static Mesh Cube() => MeshPrimitives.Cube(Vector3.One, "particle-cube");
}
