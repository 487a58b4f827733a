using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Floor;

/// <summary>
/// One brick of the floor, tagged "Wall" while intact and "Fire" once broken. A broken brick shakes, drops away and
/// leaves a hole; its neighbours are the bricks around it, found once when the floor is laid.
/// </summary>
public sealed class Sut_Dat_Brick : Behaviour
{
    public const string TagIntact = "Wall", TagBroken = "Fire";

    /// <summary>Its place in the floor's lattice.</summary>
    public int index;
    public GameObject? graphicBrick;
    /// <summary>Visited by the search for the largest piece of floor.</summary>
    public bool isCheck;
    public readonly List<Sut_Dat_Brick> scripts = new(6);

    float fallen;
    bool dropping;

    public bool IsIntact => gameObject.tag == TagIntact;

    /// <summary>Breaks the brick: the graphic drops out of the floor over a second, then hides.</summary>
    public void Break()
    {
        if (!IsIntact) return;
        gameObject.tag = TagBroken;
        dropping = graphicBrick != null;
        fallen = 0f;
    }

    protected override void Update()
    {
        if (!dropping) return;
        fallen += Engine.Time.deltaTime;
        var t = graphicBrick!.transform;
        t.localPosition = new Vector3(0f, -6f * fallen * fallen, 0f);
        t.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, fallen * 1.3f);
        if (fallen < 1.2f) return;
        dropping = false;
        graphicBrick.SetActive(false);
    }
}
