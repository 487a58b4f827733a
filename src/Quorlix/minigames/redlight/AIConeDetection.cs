using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>
/// The doll's vision cone: a fan of P + 1 rays from −A to +A around its forward, cast every frame while shown.
/// Runners hit inside the reach during the check-and-kill window are marked moving (faster than 2 u/s) or still,
/// and the fan is drawn as a flat mesh on the ground.
/// </summary>
public sealed class AIConeDetection : Behaviour
{
    public const float MovingSpeed = 2f;

    public bool m_bIs2D;
    public float m_fConeLenght = 5f;
    public float m_fAngleOfView = 90f;
    public float m_vStartDistanceCone = 2f;
    public bool m_bHasStartDistance = true;
    public Material? m_matVisibilityCone;
    public int m_MaskLayerToIgnore = 1 << Character.LayerAlive;
    public bool m_bShowCone = true;
    public int m_iConeVisibilityPrecision = 3;
    public float m_PostionRedzone_Y;
    /// <summary>How rays find what they hit (supplied by the scene).</summary>
    public ISightCaster? caster;

    Mesh? mesh;
    Vector3[] vertices = Array.Empty<Vector3>();
    Vector3[] normals = Array.Empty<Vector3>();
    Vector2[] uvs = Array.Empty<Vector2>();
    int[] triangles = Array.Empty<int>();
    GameObject?[] rayHits = Array.Empty<GameObject?>();
    float[] rayDistances = Array.Empty<float>();
    /// <summary>Cosine and sine of each ray's turn from forward: the angles never change after set-up.</summary>
    Vector2[] rayTurns = Array.Empty<Vector2>();
    GameObject? drawn;
    float startAngle, angleStep;
    readonly List<GameObject> m_goGameObjectIntoCone = new();
    readonly Dictionary<GameObject, Sighting> sightings = new();
    int sweep;
    bool initialised, moved, emptied;

    /// <summary>What a hit object is to the cone: its runner, and the last sweep that saw it.</summary>
    sealed class Sighting
    {
        public Character? runner;
        public int sweep = -1;
    }

    public IReadOnlyList<GameObject> GameObjectIntoCone => m_goGameObjectIntoCone;
    public bool Is2DCone => m_bIs2D;
    public Mesh? ConeMesh => mesh;
    public int RayCount => m_iConeVisibilityPrecision + 1;

    protected override void Start() => InitAIConeDetection();

    protected override void Update() => UpdateAIConeDetection();

    /// <summary>The angle in degrees of ray <paramref name="k"/> from the forward direction (negative = turned left).</summary>
    public float RayAngle(int k)
    {
        float a = startAngle + k * angleStep;
        return a >= 180f ? a - 360f : a;
    }

    /// <summary>
    /// Builds the fan once, whoever asks first (the doll at the start of the match, or the cone when first shown).
    /// It leaves the cone's visibility alone: the doll shows and hides it, and a cone shown before it was set up
    /// sees from its first frame.
    /// </summary>
    public void InitAIConeDetection()
    {
        if (initialised) return;
        initialised = true;
        int p = Math.Max(1, m_iConeVisibilityPrecision);
        m_iConeVisibilityPrecision = p;
        m_goGameObjectIntoCone.Clear();
        drawn = new GameObject(gameObject.name + "_VisConeMesh", transform);
        mesh = new Mesh { name = drawn.name };
        var renderer = drawn.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = m_matVisibilityCone;
        drawn.transform.localPosition = new Vector3(0f, m_PostionRedzone_Y, 0f);
        vertices = new Vector3[2 * p + 2];
        normals = new Vector3[2 * p + 2];
        uvs = new Vector2[2 * p + 2];
        triangles = new int[2 * p * 3];
        Array.Fill(normals, VectorMath.Up);
        rayHits = new GameObject?[p + 1];
        rayDistances = new float[p + 1];
        startAngle = 360f - m_fAngleOfView;
        angleStep = 2f * m_fAngleOfView / p;
        rayTurns = new Vector2[p + 1];
        for (int k = 0; k <= p; k++)
        {
            float a = (startAngle + k * angleStep) * Mathf.Deg2Rad;
            rayTurns[k] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        for (int k = 0; k < p; k++)
        {
            int c = 2 * k, t = 6 * k;
            triangles[t] = c; triangles[t + 1] = c + 3; triangles[t + 2] = c + 1;
            triangles[t + 3] = c + 2; triangles[t + 4] = c + 3; triangles[t + 5] = c;
        }
        var doll = Doll.ins;
        if (doll != null && doll.obj_coneDetector == gameObject) doll.obj_coneDetector_mesh = drawn;
    }

    /// <summary>
    /// One sweep of the fan: every runner a ray meets inside the reach is listed and judged once, in the order
    /// of the first ray that met it, and the fan's outline follows the rays to what stopped them.
    /// </summary>
    public void UpdateAIConeDetection()
    {
        if (!initialised || !gameObject.activeInHierarchy) return;
        m_goGameObjectIntoCone.Clear();
        sweep++;
        var origin = transform.position;
        var f = Flat(transform.forward).Normalized();
        int rays = m_iConeVisibilityPrecision + 1;
        float start = startAngle * Mathf.Deg2Rad, step = angleStep * Mathf.Deg2Rad;
        if (caster != null) caster.CastFan(origin, f, start, step, rays, m_MaskLayerToIgnore, rayHits, rayDistances);
        else Array.Fill(rayHits, null);
        bool judging = Judging();
        var inv = Matrix4x4.Identity;
        if (drawn != null) Matrix4x4.Invert(drawn.transform.localToWorldMatrix, out inv);
        var localOrigin = Vector3.Transform(origin, inv);
        GameObject? last = null;
        moved = false;
        for (int k = 0; k < rays; k++)
        {
            var turn = rayTurns[k];
            var d = new Vector3(f.X * turn.X - f.Z * turn.Y, 0f, f.X * turn.Y + f.Z * turn.X);
            float length = m_fConeLenght;
            var hit = rayHits[k];
            if (hit != null && rayDistances[k] < m_fConeLenght)
            {
                length = rayDistances[k];
                if (hit != last) See(hit, judging);
                last = hit;
            }
            var local = Vector3.TransformNormal(d, inv);
            var near = m_bHasStartDistance ? localOrigin + local * m_vStartDistanceCone : localOrigin;
            moved |= Put(2 * k, Flat(near));
            moved |= Put(2 * k + 1, Flat(localOrigin + local * length));
        }
        BuildMesh();
    }

    /// <summary>Set a vertex of the drawn fan; true when it moved.</summary>
    bool Put(int i, Vector3 v)
    {
        if (vertices[i] == v) return false;
        vertices[i] = v;
        return true;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>A hit inside the reach: list it and judge its runner, the first time this sweep meets it.</summary>
    void See(GameObject hit, bool judging)
    {
        if (!sightings.TryGetValue(hit, out var seen))
        {
            seen = new Sighting { runner = hit.GetComponentInParent<Character>() };
            sightings[hit] = seen;
        }
        if (seen.sweep == sweep) return;
        seen.sweep = sweep;
        m_goGameObjectIntoCone.Add(hit);
        if (judging && seen.runner != null) Judge(seen.runner);
    }

    static bool Judging() => Doll.ins is { isCheckAndKill: true } && IngameManager.ins != null;

    static void Judge(Character runner)
    {
        var doll = Doll.ins;
        var match = IngameManager.ins;
        if (doll == null || match == null || !doll.isCheckAndKill || runner.isWin) return;
        if (runner.rb.speed > MovingSpeed && !runner.justKilled)
        {
            if (!match.listWillKill.Contains(runner) && !runner.isDie && runner._transform.position.Z >= match.zMin)
                match.UpdateListWillKill(runner);
        }
        else if (!match.listCanLive.Contains(runner) && !match.listWillKill.Contains(runner) && !runner.isDie)
            match.UpdateListCanLive(runner);
    }

    void BuildMesh()
    {
        if (mesh == null) return;
        if (!m_bShowCone)
        {
            DisableCone();
            return;
        }
        // The drawn fan is sent to the screen again only when its outline moved: a still crowd costs nothing.
        if (mesh.vertices != vertices)
        {
            mesh.vertices = vertices;
            mesh.normals = normals;
            mesh.uv = uvs;
            mesh.triangles = triangles;
        }
        else if (!moved) return;
        emptied = false;
        mesh.RecalculateBounds();
        mesh.MarkChanged();
    }

    /// <summary>Empty the drawn fan.</summary>
    public void DisableCone()
    {
        if (mesh == null || emptied) return;
        emptied = true;
        mesh.vertices = Array.Empty<Vector3>();
        mesh.normals = Array.Empty<Vector3>();
        mesh.uv = Array.Empty<Vector2>();
        mesh.triangles = Array.Empty<int>();
        mesh.MarkChanged();
    }
}
