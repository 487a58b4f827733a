namespace Quorlix.Engine.Raylib;

/// <summary>
/// Matrices for the GPU. Our transforms are affine, so the projective column of a row-vector matrix
/// (M14, M24, M34, M44) is always (0, 0, 0, 1): we carry each instance's colour there instead, and the
/// shader puts (0, 0, 0, 1) back. Raylib reads matrices transposed relative to System.Numerics.
/// </summary>
public static class InstancePacking
{
    public static Matrix4x4 Pack(in Matrix4x4 world, Vector4 color)
    {
        var m = world;
        m.M14 = color.X; m.M24 = color.Y; m.M34 = color.Z; m.M44 = color.W;
        return Matrix4x4.Transpose(m);
    }

    public static Vector4 UnpackColor(in Matrix4x4 packed) => new(packed.M41, packed.M42, packed.M43, packed.M44);

    /// <summary>
    /// A left-handed perspective projection with OpenGL's depth range (-1..1), row-vector convention.
    /// </summary>
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        float sy = 1f / MathF.Tan(fovYDegrees * Mathf.Deg2Rad * 0.5f);
        float sx = sy / aspect;
        float a = (far + near) / (far - near);
        float b = -2f * far * near / (far - near);
        return new Matrix4x4(
            sx, 0, 0, 0,
            0, sy, 0, 0,
            0, 0, a, 1,
            0, 0, b, 0);
    }
}
