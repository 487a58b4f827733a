/*
 * Builds the solid parts of the bridge from the layout's sizes. Row and Goal register templates
 * under GenGlass's paths, to be copied when the bridge is generated, while Start builds its
 * platform directly in the scene. In each piece the walking surface lies at local height 0 and the
 * meshes hang below it. Besides the meshes, the builders fill in the fields of ManageGlassObj and
 * GoalGlassObj, so a size changed in a mesh must be changed in those fields too.
 */
using System.Numerics;
using Quorlix.Art;
using Quorlix.Core.Sound;
using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>The bridge's templates: a row of two glass panes on its steel frame, the goal platform and the start platform.</summary>
public static class GlassSceneBridge
{
    /// <summary>
    /// Panes are lowered by half of this, which puts their top face at exactly 0.
    /// </summary>
    const float PaneThickness = 0.15f;

    /// <summary>The row template, registered once for <paramref name="l"/>'s sizes.</summary>
    public static Template Row(GlassSceneLayout l) => Templates.Register(GenGlass.RowPath, parent => BuildRow(parent, l));

    public static Template Goal(GlassSceneLayout l) => Templates.Register(GenGlass.GoalPath, parent => BuildGoal(parent, l));

    static GameObject BuildRow(Transform? parent, GlassSceneLayout l)
    {
        var root = new GameObject("GlassObjectNew", parent);
        var row = root.AddComponent<ManageGlassObj>();
        row.paneHalf = l.paneHalf;
        row.glass1 = Pane(root.transform, "Glass1", -l.paneX, l, out row.hint1);
        row.glass2 = Pane(root.transform, "Glass2", l.paneX, l, out row.hint2);
        // Index 0 belongs to glass1 and index 1 to glass2 in both mark arrays.
        row.safeMarks = new[] { SafeMark(row.glass1, l), SafeMark(row.glass2, l) };
        row.breakMarks = new[] { BreakMark(row.glass1, l), BreakMark(row.glass2, l) };
        // The centre line of the outer beams. They are 0.22 wide, so 0.15 beyond the pane's edge
        // leaves a gap of 0.04 between glass and beam.
        float outer = l.paneX + l.paneHalf.X + 0.15f;
        // The frame runs the whole step to the next row: three beams under the panes and the rails on the sides.
        var mesh = MeshFactory.Box(0.22f, 0.3f, l.distancePerG);
        // The offset makes the beams start at this row's near pane edge and end where the next
        // row's begin. With a step of 4 and a pane half depth of 1, they are centred on 1 and run
        // from -1 to 3, and the next row's start at 4 - 1 = 3.
        foreach (float x in new[] { -outer, 0f, outer })
            PartBuilder.Add(root.transform, "beam", mesh, new Vector3(x, -0.25f, l.distancePerG * 0.5f - l.paneHalf.Y), Color.White, material: GlassLooks.Steel);
        // Reaches from one outer beam to the other, once under each end of the panes.
        var cross = MeshFactory.Box(outer * 2f, 0.18f, 0.22f);
        PartBuilder.Add(root.transform, "cross", cross, new Vector3(0f, -0.2f, -l.paneHalf.Y), Color.White, material: GlassLooks.Steel);
        PartBuilder.Add(root.transform, "cross", cross, new Vector3(0f, -0.2f, l.paneHalf.Y), Color.White, material: GlassLooks.Steel);
        var post = MeshFactory.Box(0.12f, 1.0f, 0.12f);
        foreach (float x in new[] { -outer, outer })
        {
            PartBuilder.Add(root.transform, "post", post, new Vector3(x, 0.5f, 0f), Color.White, material: GlassLooks.Rail);
            PartBuilder.Add(root.transform, "lamp", MeshFactory.Sphere(0.12f, 8, 6), new Vector3(x, 1.08f, 0f), Color.White, material: GlassLooks.Lamp);
        }
        var s = root.AddComponent<SoundObject>();
        root.AddComponent<AudioSource>().playOnAwake = false;
        s.listDataSound = new[] { new Data_Sound { clip = SoundLibrary.Get("glass_break") } };
        row.sound = s;
        return root;
    }

    static GameObject Pane(Transform row, string name, float x, GlassSceneLayout l, out MeshRenderer hint)
    {
        var go = new GameObject(name, row);
        go.transform.localPosition = new Vector3(x, 0f, 0f);
        PartBuilder.Add(go.transform, "m_glass", MeshFactory.Box(l.paneHalf.X * 2f, PaneThickness, l.paneHalf.Y * 2f),
            new Vector3(0f, -PaneThickness * 0.5f, 0f), Color.White, material: GlassLooks.Pane);
        // The hint is inset by 0.1 on each side and spans heights 0.015 to 0.045, so it clears the
        // glass below and stays under the marks at 0.06. It starts disabled, so a new row gives
        // nothing away.
        hint = PartBuilder.Add(go.transform, "m_hint", MeshFactory.Box(l.paneHalf.X * 2f - 0.2f, 0.03f, l.paneHalf.Y * 2f - 0.2f),
            new Vector3(0f, 0.03f, 0f), Color.White, material: GlassLooks.Hint);
        hint.enabled = false;
        return go;
    }

    /// <summary>The colour-blind marks of a pane, lying on it: a tick while it is the lit safe pane, a cross while its neighbour is.</summary>
    static GameObject SafeMark(GameObject pane, GlassSceneLayout l) =>
        ColourMarkBuilder.Add(pane.transform, "m_markSafe", true, new Vector3(0f, 0.06f, 0f), MarkSize(l));

    static GameObject BreakMark(GameObject pane, GlassSceneLayout l) =>
        ColourMarkBuilder.Add(pane.transform, "m_markBreak", false, new Vector3(0f, 0.06f, 0f), MarkSize(l));

    /// <summary>
    /// Taken from the smaller half size so the mark fits both ways: halves of 1 and 0.8 give 0.88,
    /// or 55% of the pane's shorter side.
    /// </summary>
    static float MarkSize(GlassSceneLayout l) => MathF.Min(l.paneHalf.X, l.paneHalf.Y) * 1.1f;

    /// <summary>
    /// Local z counts from a point half a step short of the landing, so the root has to be placed
    /// half a step beyond the last row.
    /// </summary>
    static GameObject BuildGoal(Transform? parent, GlassSceneLayout l)
    {
        var root = new GameObject("GoalObjectWood", parent);
        var goal = root.AddComponent<GoalGlassObj>();
        // The landing point is one full step beyond the last row; the deck starts where the next row's panes would.
        var landing = PartBuilder.Node(root.transform, "landing", new Vector3(0f, 0f, l.distancePerG * 0.5f));
        goal.landing = landing;
        // With a step of 4 and a pane half depth of 1, the deck starts at 1, the landing lies at 2
        // and the deck ends at 9.
        float deckNear = l.distancePerG * 0.5f - l.paneHalf.Y, depth = 8f, half = 4f;
        goal.floorCentre = new Vector3(0f, 0f, deckNear + depth * 0.5f);
        goal.floorHalf = new Vector2(half, depth * 0.5f);
        // The zone covers the whole deck and reaches from -0.5 to 3.5 in height, so feet resting
        // at 0 are well inside it.
        goal.zoneCentre = new Vector3(0f, 1.5f, deckNear + depth * 0.5f);
        goal.zoneHalf = new Vector3(half, 2f, depth * 0.5f);
        // This tagged node carries only the position; the zone's extent is in zoneHalf.
        var zone = new GameObject("goalZone", root.transform) { tag = "goal" };
        zone.transform.localPosition = goal.zoneCentre;
        // Copies the landing's position, so the tagged point and goal.landing stay the same spot.
        var pos = new GameObject("goalPos", root.transform) { tag = "goalPos" };
        pos.transform.localPosition = landing.localPosition;
        // One unit before the deck's far end and 2.6 above it.
        goal.wonCamPost = PartBuilder.Node(root.transform, "wonCamPost", new Vector3(1.2f, 2.6f, deckNear + depth - 1f));
        PartBuilder.Add(root.transform, "deck", MeshFactory.Box(half * 2f, 0.5f, depth), goal.floorCentre + new Vector3(0f, -0.25f, 0f), Color.White, material: GlassLooks.Deck);
        PartBuilder.Add(root.transform, "trim", MeshFactory.Box(half * 2f + 0.2f, 0.2f, 0.3f), new Vector3(0f, 0.0f, deckNear), Color.White, material: GlassLooks.Goal);
        // The arch over the landing: two golden posts and a beam with lamps, seen from the whole bridge.
        var postMesh = MeshFactory.Box(0.45f, 4.5f, 0.45f);
        // Measured from the deck's near edge, so the arch stands 2.6 minus the pane half depth
        // beyond the landing.
        float archZ = deckNear + 2.6f;
        PartBuilder.Add(root.transform, "archL", postMesh, new Vector3(-3.3f, 2.25f, archZ), Color.White, material: GlassLooks.Goal);
        PartBuilder.Add(root.transform, "archR", postMesh, new Vector3(3.3f, 2.25f, archZ), Color.White, material: GlassLooks.Goal);
        PartBuilder.Add(root.transform, "archTop", MeshFactory.Box(7.2f, 0.8f, 0.5f), new Vector3(0f, 4.6f, archZ), Color.White, material: GlassLooks.DeckTrim);
        // Five lamps from -2.4 to 2.4. The beam is 0.5 deep, so 0.3 towards the bridge puts their
        // centres just in front of its face.
        for (int i = 0; i < 5; i++)
            PartBuilder.Add(root.transform, "archLamp", MeshFactory.Sphere(0.2f, 10, 8), new Vector3(-2.4f + i * 1.2f, 4.6f, archZ - 0.3f), Color.White, material: GlassLooks.Lamp);
        // Raised by 0.02 so it does not flicker against the deck.
        PartBuilder.Add(root.transform, "goalMark", MeshFactory.Disc(1.2f, 32), landing.localPosition + new Vector3(0f, 0.02f, 0f), Color.White, material: GlassLooks.Goal);
        return root;
    }

    /// <summary>The start platform, its row with no panes, and the barrier across its front edge.</summary>
    public static ManageGlassObj Start(GlassSceneLayout l, out GameObject barrier)
    {
        // The root stays at the origin and the parts use the layout's coordinates directly. The
        // edge and barrier are set at x 0 and height 0, so they line up with the deck only while
        // startDeckCentre has 0 for both.
        var go = new GameObject("groundStart");
        var row = go.AddComponent<ManageGlassObj>();
        var c = l.startDeckCentre;
        PartBuilder.Add(go.transform, "deck", MeshFactory.Box(l.startHalf.X * 2f, 0.5f, l.startHalf.Y * 2f), c + new Vector3(0f, -0.25f, 0f), Color.White, material: GlassLooks.Deck);
        PartBuilder.Add(go.transform, "edge", MeshFactory.Box(l.startHalf.X * 2f + 0.2f, 0.2f, 0.3f), new Vector3(0f, 0f, c.Z + l.startHalf.Y), Color.White, material: GlassLooks.DeckTrim);
        // Tape and stands share one parent so the barrier can be handled as a single object;
        // BuildBridge passes it to ManageEnviGlass.
        barrier = new GameObject("border", go.transform);
        barrier.transform.localPosition = new Vector3(0f, 0f, c.Z + l.startHalf.Y - 0.3f);
        PartBuilder.Add(barrier.transform, "tape", MeshFactory.Box(l.startHalf.X * 2f - 0.4f, 0.12f, 0.06f), new Vector3(0f, 0.9f, 0f), Color.White, material: GlassLooks.Barrier);
        // The stands sit just inside the tape's ends: with a half width of 4 the tape reaches 3.8
        // and the stands are centred on 3.7.
        foreach (float x in new[] { -l.startHalf.X + 0.3f, l.startHalf.X - 0.3f })
            PartBuilder.Add(barrier.transform, "stand", MeshFactory.Box(0.15f, 1f, 0.15f), new Vector3(x, 0.5f, 0f), Color.White, material: GlassLooks.Steel);
        return row;
    }
}
