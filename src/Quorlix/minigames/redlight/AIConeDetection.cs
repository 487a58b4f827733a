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
    GameObject? drawn;
    float startAngle, angleStep;
    Character? m_player;
    readonly List<GameObject> m_goGameObjectIntoCone = new();
    readonly Dictionary<GameObject, Character?> runnerOf = new();
    bool initialised;

    public IReadOnlyList<GameObject> GameObjectIntoCone => m_goGameObjectIntoCone;
    public bool Is2DCone => m_bIs2D;
    public Mesh? ConeMesh => mesh;
    public int RayCount => m_iConeVisibilityPrecision + 1;

    protected override void Start()
    {
        if (!initialised) InitAIConeDetection();
    }

    protected override void Update() => UpdateAIConeDetection();

    /// <summary>The angle in degrees of ray <paramref name="k"/> from the forward direction (negative = turned left).</summary>
    public float RayAngle(int k)
    {
        float a = startAngle + k * angleStep;
        return a >= 180f ? a - 360f : a;
    }

    public void InitAIConeDetection()
    {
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
        var doll = Doll.ins;
        if (doll != null) doll.obj_coneDetector_mesh = drawn;
        drawn.SetActive(false);
        gameObject.SetActive(false);
    }

    /// <summary>One sweep of the fan.</summary>
    public void UpdateAIConeDetection()
    {
        if (!initialised || !gameObject.activeInHierarchy) return;
        m_goGameObjectIntoCone.Clear();
        var origin = transform.position;
        var f = transform.forward;
        var inv = Matrix4x4.Identity;
        if (drawn != null) Matrix4x4.Invert(drawn.transform.localToWorldMatrix, out inv);
        int rays = m_iConeVisibilityPrecision + 1;
        float start = startAngle * Mathf.Deg2Rad, step = angleStep * Mathf.Deg2Rad;
        if (caster != null) caster.CastFan(origin, f, start, step, rays, m_MaskLayerToIgnore, rayHits, rayDistances);
        else Array.Fill(rayHits, null);
        for (int k = 0; k < rays; k++)
        {
            var d = ConeMath.Turn(f, start + k * step);
            float length = m_fConeLenght;
            var hit = rayHits[k];
            if (hit != null)
            {
                m_player = RunnerOf(hit);
                if (rayDistances[k] < m_fConeLenght)
                {
                    length = rayDistances[k];
                    if (!m_goGameObjectIntoCone.Contains(hit)) m_goGameObjectIntoCone.Add(hit);
                    if (m_player != null) Judge(m_player);
                }
            }
            var near = m_bHasStartDistance ? origin + d * m_vStartDistanceCone : origin;
            var far = origin + d * length;
            vertices[2 * k] = Flat(Vector3.Transform(near, inv));
            vertices[2 * k + 1] = Flat(Vector3.Transform(far, inv));
        }
        BuildMesh();
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    Character? RunnerOf(GameObject hit)
    {
        if (!runnerOf.TryGetValue(hit, out var runner))
        {
            runner = hit.GetComponentInParent<Character>();
            runnerOf[hit] = runner;
        }
        return runner;
    }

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
        for (int k = 0; k < m_iConeVisibilityPrecision; k++)
        {
            int c = 2 * k, t = 6 * k;
            triangles[t] = c; triangles[t + 1] = c + 3; triangles[t + 2] = c + 1;
            triangles[t + 3] = c + 2; triangles[t + 4] = c + 3; triangles[t + 5] = c;
        }
        if (mesh.vertices != vertices)
        {
            mesh.vertices = vertices;
            mesh.normals = normals;
            mesh.uv = uvs;
            mesh.triangles = triangles;
        }
        mesh.RecalculateBounds();
        mesh.MarkChanged();
    }

    /// <summary>Empty the drawn fan.</summary>
    public void DisableCone()
    {
        if (mesh == null) return;
        mesh.vertices = Array.Empty<Vector3>();
        mesh.normals = Array.Empty<Vector3>();
        mesh.uv = Array.Empty<Vector2>();
        mesh.triangles = Array.Empty<int>();
        mesh.MarkChanged();
    }
}
