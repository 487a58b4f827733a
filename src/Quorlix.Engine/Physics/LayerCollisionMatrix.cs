namespace Quorlix.Engine;

/// <summary>Which pairs of the 32 layers collide with each other (all of them, until told otherwise).</summary>
internal sealed class LayerCollisionMatrix
{
    readonly uint[] ignored = new uint[32];

    public void Set(int a, int b, bool ignore)
    {
        Check(a); Check(b);
        if (ignore) { ignored[a] |= 1u << b; ignored[b] |= 1u << a; }
        else { ignored[a] &= ~(1u << b); ignored[b] &= ~(1u << a); }
    }

    public bool Ignores(int a, int b) => (uint)a < 32 && (uint)b < 32 && (ignored[a] & (1u << b)) != 0;

    /// <summary>The layers <paramref name="layer"/> collides with, as a mask (every layer for one out of range, as <see cref="Ignores"/> has it).</summary>
    public int CollidesWith(int layer) => (uint)layer < 32 ? (int)~ignored[layer] : -1;

    static void Check(int layer)
    {
        if ((uint)layer >= 32) throw new ArgumentOutOfRangeException(nameof(layer), "layers are 0 to 31");
    }
}
