using Rl = Raylib_cs;

namespace Quorlix.Engine.Raylib;

/// <summary>One of our shaders (<see cref="ShaderSource"/>, <see cref="LeanShaderSource"/>), its uniform slots, and the raylib material that draws with it.</summary>
sealed unsafe class LitShader : IDisposable
{
    public readonly Rl.Shader Shader;
    public Rl.Material Material;
    readonly int viewProj, mode, matColor, matEmission, glossiness, lightDir, lightColor,
        ambientSky, ambientGround, cameraPos, fogColor, fogParams, coreFraction, twoSided;
    int sidesSet = -1;

    public LitShader(string vertex, string fragment)
    {
        Shader = Rl.Raylib.LoadShaderFromMemory(vertex, fragment);
        if (Shader.Id == 0 || Shader.Id == Rl.Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the lit shader did not compile");
        Shader.Locs[(int)Rl.ShaderLocationIndex.MatrixModel] = Rl.Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        // We set our own matrices and colours; keep raylib from writing its defaults over them.
        Shader.Locs[(int)Rl.ShaderLocationIndex.MatrixMvp] = -1;
        Shader.Locs[(int)Rl.ShaderLocationIndex.ColorDiffuse] = -1;
        viewProj = Loc("viewProj");
        mode = Loc("mode");
        matColor = Loc("matColor");
        matEmission = Loc("matEmission");
        glossiness = Loc("glossiness");
        lightDir = Loc("lightDir");
        lightColor = Loc("lightColor");
        ambientSky = Loc("ambientSky");
        ambientGround = Loc("ambientGround");
        cameraPos = Loc("cameraPos");
        fogColor = Loc("fogColor");
        fogParams = Loc("fogParams");
        coreFraction = Loc("coreFraction");
        twoSided = Loc("twoSided");
        Material = Rl.Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    int Loc(string name) => Rl.Raylib.GetShaderLocation(Shader, name);

    public void SetFrame(in Matrix4x4 viewProjection, in FrameLight light, RenderSettings s)
    {
        Rl.Raylib.SetShaderValueMatrix(Shader, viewProj, Matrix4x4.Transpose(viewProjection));
        Vec3(cameraPos, light.Eye);
        Vec3(lightDir, light.Direction);
        Vec3(lightColor, light.Color);
        Vec3(ambientSky, light.AmbientSky);
        Vec3(ambientGround, light.AmbientGround);
        Vec3(fogColor, ColorConvert.Rgb(s.fogColor));
        Vec3(fogParams, FogParams(s));
    }

    /// <summary>The shaders' fog settings: x 0 off, 1 linear, 2 exponential; y start or density; z end.</summary>
    public static Vector3 FogParams(RenderSettings s) => !s.fog ? Vector3.Zero
        : s.fogMode == FogMode.Linear ? new Vector3(1f, s.fogStart, s.fogEnd)
        : new Vector3(2f, s.fogDensity, 0f);

    public void SetSurface(ShadeMode m, Color color, Color emission, float gloss, float core = 0.3f)
    {
        Rl.Raylib.SetShaderValue(Shader, mode, (int)m, Rl.ShaderUniformDataType.Int);
        Rl.Raylib.SetShaderValue(Shader, matColor, color.ToVector4(), Rl.ShaderUniformDataType.Vec4);
        Vec3(matEmission, ColorConvert.Rgb(emission));
        Rl.Raylib.SetShaderValue(Shader, glossiness, Math.Clamp(gloss, 0f, 1f), Rl.ShaderUniformDataType.Float);
        Rl.Raylib.SetShaderValue(Shader, coreFraction, Math.Clamp(core, 0.01f, 1f), Rl.ShaderUniformDataType.Float);
    }

    /// <summary>Tells the shader whether the inside of the next surfaces can be seen (set only when it changes).</summary>
    public void SetTwoSided(bool on)
    {
        int v = on ? 1 : 0;
        if (twoSided < 0 || v == sidesSet) return;
        sidesSet = v;
        Rl.Raylib.SetShaderValue(Shader, twoSided, v, Rl.ShaderUniformDataType.Int);
    }

    void Vec3(int loc, Vector3 v) => Rl.Raylib.SetShaderValue(Shader, loc, v, Rl.ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        Rl.Raylib.UnloadShader(Shader);
        // The material's maps were allocated by raylib with the default texture; free the array only.
        Rl.Raylib.MemFree(Material.Maps);
    }
}
