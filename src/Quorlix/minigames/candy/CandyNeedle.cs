using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;

namespace Quorlix.Minigames.Candy;

/// <summary>
/// The needle the player cuts with: its point follows the finger over the candy, so the player sees where the next
/// tap lands, and dips onto the sugar while the finger is down. It shows only while the cutting game takes taps and
/// the finger is over the candy.
/// </summary>
public sealed class CandyNeedle : Behaviour
{
    /// <summary>The drawn needle; its origin is the point.</summary>
    public Transform? look;
    /// <summary>How high the point hovers over the sugar while the finger is up.</summary>
    public float hover = 0.05f;

    /// <summary>Where the point is, on the candy's top (valid while the needle shows).</summary>
    public Vector3 Point { get; private set; }

    public bool IsShown => look != null && look.gameObject.activeSelf;

    protected override void LateUpdate()
    {
        bool show = TryAim(out var point);
        if (look == null) return;
        if (look.gameObject.activeSelf != show) look.gameObject.SetActive(show);
        if (!show) return;
        Point = point;
        look.position = point + new Vector3(0f, Input.GetMouseButton(0) ? 0f : hover, 0f);
    }

    /// <summary>The finger's point on the candy's top, while the cutting game takes taps.</summary>
    static bool TryAim(out Vector3 point)
    {
        point = default;
        var game = Dovra_GameController_TachKeo.ins;
        var candy = game?.candy;
        var cam = Camera.main;
        if (candy == null || cam == null || !Dovra_GameController_TachKeo.isPlayable || !CountDownv2.isCounting
            || Dovra_GameController_TachKeo.isEnd || Dovra_GameController_TachKeo.isWin) return false;
        var ray = cam.ScreenPointToRay(Input.mousePosition);
        float top = candy.transform.position.Y + CandyBuilder.Top;
        if (MathF.Abs(ray.direction.Y) < 1e-5f) return false;
        float t = (top - ray.origin.Y) / ray.direction.Y;
        if (t <= 0f) return false;
        point = ray.origin + ray.direction * t;
        var fromCentre = new Vector2(point.X - candy.transform.position.X, point.Z - candy.transform.position.Z);
        return fromCentre.Length() <= CandyBuilder.Radius;
    }

    /// <summary>A steel needle leaning away towards the lower right of the view, with a red ring round its point.</summary>
    public static CandyNeedle Build(Transform parent)
    {
        var go = new GameObject("CandyNeedle", parent);
        var needle = go.AddComponent<CandyNeedle>();
        var look = new GameObject("look", go.transform).transform;
        const float length = 1.1f;
        var shaft = PartBuilder.Node(look, "shaft", Vector3.Zero, new Vector3(-40f, 0f, -28f));
        PartBuilder.Add(shaft, "m_point", MeshFactory.Cone(0.022f, 0.12f, 10), new Vector3(0f, 0.06f, 0f), Palette.Silver, new Vector3(180f, 0f, 0f));
        PartBuilder.Add(shaft, "m_shaft", MeshFactory.Cylinder(0.022f, length, 10), new Vector3(0f, 0.12f + length * 0.5f, 0f), Palette.Metal);
        PartBuilder.Add(shaft, "m_eye", MeshFactory.Torus(0.035f, 0.012f, 12, 6), new Vector3(0f, 0.12f + length + 0.02f, 0f), Palette.MetalDark, new Vector3(90f, 0f, 0f));
        PartBuilder.Add(look, "m_aim", MeshFactory.Torus(0.06f, 0.013f, 20, 6), new Vector3(0f, 0.006f, 0f), Palette.Red);
        look.gameObject.SetActive(false);
        needle.look = look;
        return needle;
    }
}
