namespace Quorlix.Engine.Raylib;

/// <summary>The pieces both vertex stages share: the vertex inputs and the unpacking of an instance matrix.</summary>
static class VertexParts
{
    public const string Inputs = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;

        """;

    /// <summary>
    /// Each instance's matrix carries a colour in its unused projective row; this takes it out, restores an affine
    /// matrix and gives the world position and normal.
    /// </summary>
    public const string UnpackInstance = """

        void unpackInstance(out vec4 tint, out vec4 world, out vec3 n)
        {
            mat4 m = instanceTransform;
            tint = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            world = m * vec4(vertexPosition, 1.0);
            // Inverse-transpose of a rotation-and-scale matrix without the inverse: divide by the squared scales.
            mat3 r = mat3(m);
            vec3 s2 = vec3(dot(r[0], r[0]), dot(r[1], r[1]), dot(r[2], r[2]));
            n = normalize(r * (vertexNormal / max(s2, vec3(1e-8))));
        }

        """;
}
