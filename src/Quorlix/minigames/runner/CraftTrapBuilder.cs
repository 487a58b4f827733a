/*
 * Turns course pieces into working traps and pads, placing each at its z along the run. A moving
 * trap gets three things: a component with its settings, a trigger that does the touching, and a
 * visual node. The trigger is a sibling of the visual node, not its child, and the component holds
 * references to both. With drawn false the triggers and components are still made and only the
 * meshes are left out, so the logic runs the same without art.
 */
using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;

namespace Quorlix.Minigames.Runner;

/// <summary>
/// The traps and pads of a course. Each sweeping trap runs in a dark track with red edges painted over exactly the
/// width it sweeps, so the deck shows where it can reach; what kills is steel and red.
/// </summary>
public static class CraftTrapBuilder
{
    /// <summary>
    /// Ten teeth stand 36 degrees apart around the blade.
    /// </summary>
    const int Teeth = 10;

    public static Craft_TrapSaw Saw(Transform parent, CraftPiece p, bool drawn)
    {
        var row = PartBuilder.Node(parent, "sawRow", new Vector3(0f, 0f, p.z));
        if (drawn) Track(row, p, CraftTrapShape.SawRadius, 0.5f);
        var go = new GameObject("Craft_TrapSaw", row);
        go.transform.localPosition = new Vector3(Start(p), 0f, 0f);
        var trap = go.AddComponent<Craft_TrapSaw>();
        Configure(trap, p, spin: 1.5f);
        float r = CraftTrapShape.SawRadius;
        // The box is 2.07 wide (1.15 * 0.9 * 2) and reaches from the deck to 1.15, so a bot
        // looking from EyeHeight 0.9 can see it. It hangs on the row, so the spinner does not turn
        // it. Bots choose which way to veer from the x of this object, so the lift goes into the
        // box's offset and x stays the trap's own.
        trap.hitbox = CraftMapBuilder.Trigger(row, "blade", CraftTags.DieBox, go.transform.localPosition, new Vector3(CraftTrapShape.HalfWidthOf(p.kind) * 2f, r, CraftTrapShape.SawThickness), new Vector3(0f, r * 0.5f, 0f)).transform;
        var spinner = PartBuilder.Node(go.transform, "Trans_Rotate", new Vector3(0f, 0.05f, 0f));
        trap.Trans_Rotate = spinner;
        if (!drawn) return trap;
        // Tipping the cylinder by 90 degrees about x lays its axis along the run, so the disc
        // faces the oncoming runners.
        PartBuilder.Add(spinner, "m_blade", MeshFactory.Cylinder(r * 0.92f, 0.12f, 28), Vector3.Zero, CraftMapLook.Steel, new Vector3(90f, 0f, 0f), material: ArtMaterials.Shiny);
        PartBuilder.Add(spinner, "m_hub", MeshFactory.Cylinder(0.32f, 0.22f, 16), Vector3.Zero, CraftMapLook.Danger, new Vector3(90f, 0f, 0f));
        var tooth = MeshFactory.Spike(0.13f, 0.28f, 4, closed: true);
        for (int i = 0; i < Teeth; i++)
        {
            float a = i * MathF.Tau / Teeth;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            // Subtracting 90 degrees turns the tooth's own +y outward along dir. For i = 1, a is
            // 36 degrees and the turn is -54, which takes +y from 90 to 36 degrees.
            PartBuilder.Add(spinner, "m_tooth", tooth, dir * (r * 0.9f), CraftMapLook.Danger, new Vector3(0f, 0f, a * Mathf.Rad2Deg - 90f));
        }
        return trap;
    }

    public static Craft_TrapCy Cylinder(Transform parent, CraftPiece p, bool drawn)
    {
        var row = PartBuilder.Node(parent, "pillarRow", new Vector3(0f, 0f, p.z));
        float r = CraftTrapShape.CylinderRadius, h = CraftTrapShape.CylinderHeight;
        if (drawn) Track(row, p, r, r * 2f + 0.2f);
        var go = new GameObject("Craft_TrapCy", row);
        go.transform.localPosition = new Vector3(Start(p), 0f, 0f);
        var trap = go.AddComponent<Craft_TrapCy>();
        Configure(trap, p, spin: 0.6f);
        // The square box encloses the round pillar's radius: 1.5 on each side and 1.7 high,
        // standing on the deck because its offset is half the height.
        trap.hitbox = CraftMapBuilder.Trigger(row, "pillar", CraftTags.DieBox, go.transform.localPosition, new Vector3(r * 2f, h, r * 2f), new Vector3(0f, h * 0.5f, 0f)).transform;
        var spinner = PartBuilder.Node(go.transform, "Trans_Rotate", Vector3.Zero);
        trap.Trans_Rotate = spinner;
        if (!drawn) return trap;
        const int bands = 4;
        // Each band is 1.7 / 4 = 0.425 high and is placed by its centre, so the first sits at
        // 0.2125 and the four stack without gaps.
        for (int i = 0; i < bands; i++)
            PartBuilder.Add(spinner, "m_band", MeshFactory.Cylinder(r * 0.82f, h / bands, 18), new Vector3(0f, (i + 0.5f) * h / bands, 0f), i % 2 == 0 ? CraftMapLook.Danger : Palette.TracksuitWhite);
        PartBuilder.Add(spinner, "m_cap", MeshFactory.Cylinder(r * 0.9f, 0.12f, 18), new Vector3(0f, h, 0f), CraftMapLook.DangerDark);
        var spike = MeshFactory.Spike(0.12f, r * 0.35f, 4, closed: true);
        for (int level = 0; level < 3; level++)
            for (int i = 0; i < 4; i++)
            {
                // Each level is turned 45 degrees from the one below, so its four spikes stand
                // between those. The angle runs from +z toward +x, hence sine for x and cosine for
                // z, matching the yaw given to the mesh.
                float a = (i * 90f + level * 45f) * Mathf.Deg2Rad;
                var at = new Vector3(MathF.Sin(a) * r * 0.78f, 0.35f + level * 0.5f, MathF.Cos(a) * r * 0.78f);
                PartBuilder.Add(spinner, "m_spike", spike, at, CraftMapLook.Steel, new Vector3(90f, a * Mathf.Rad2Deg, 0f), material: ArtMaterials.Shiny);
            }
        return trap;
    }

    /// <summary>
    /// The middle of the sweep: limits -2 and 3 give 0.5. Visual node and hitbox both use it, so
    /// they start in the same place.
    /// </summary>
    static float Start(CraftPiece p) => (p.min + p.max) * 0.5f;

    static void Configure(Craft_SweepTrap trap, CraftPiece p, float spin)
    {
        // The limits are positions of the trap's centre, not of its edge; Track adds the reach on
        // each side.
        trap.Move = true;
        trap.OffsetMin = p.min;
        trap.OffsetMax = p.max;
        trap.speed = p.speed;
        trap.spinRate = spin;
    }

    /// <summary>The dark track a trap sweeps in, red-edged, exactly as wide as its reach over the whole sweep.</summary>
    static void Track(Transform row, CraftPiece p, float reach, float depth)
    {
        // Clamped so the paint never runs past the deck. Limits 0 and 2 with reach 1.15 give -1.15
        // to 3.15, a strip 4.3 wide centred on 1, as long as the deck's half-width is at least
        // 3.15.
        float from = Math.Max(-CraftCourse.HalfWidth, p.min - reach), to = Math.Min(CraftCourse.HalfWidth, p.max + reach);
        float w = to - from, cx = (from + to) * 0.5f;
        PartBuilder.Add(row, "track", MeshFactory.Box(w, 0.03f, depth), new Vector3(cx, 0.02f, 0f), CraftMapLook.DangerDark, material: ArtMaterials.Matte);
        // Each edge is 0.12 deep and set 0.06 beyond the track, so the two meet without
        // overlapping.
        for (int side = -1; side <= 1; side += 2)
            PartBuilder.Add(row, "trackEdge", MeshFactory.Box(w, 0.035f, 0.12f), new Vector3(cx, 0.025f, side * (depth * 0.5f + 0.06f)), CraftMapLook.Danger, material: ArtMaterials.Matte);
    }

    /// <summary>A ram in the wall on the piece's side, shoving runners toward the other wall.</summary>
    public static Craft_PushTrap Pusher(Transform parent, CraftPiece p, bool drawn)
    {
        // Only a negative side means the -x wall; zero counts as the +x wall.
        float side = p.side < 0f ? -1f : 1f;
        var mount = PartBuilder.Node(parent, "pusherMount", new Vector3(side * CraftCourse.HalfWidth, 0f, p.z));
        // The mount faces into the course: its +x points away from its wall.
        mount.localRotation = QuaternionMath.Euler(new Vector3(0f, side > 0f ? 180f : 0f, 0f));
        var go = new GameObject("Craft_PushTrap", mount);
        var pusher = go.AddComponent<Craft_PushTrap>();
        pusher.ram = go.transform;
        // Given in course axes, so it needs the side's sign, while the parts below use the mount's
        // turned axes. A ram on the +x wall pushes toward -x and slightly up.
        pusher.dir = new Vector3(-side, 0.15f, 0f);
        // The fraction left of z * 0.137 gives rams along the course different phases: z = 10
        // gives 0.37 and z = 20 gives 0.74. The remainder keeps its sign, so a negative z would
        // give a negative phase.
        pusher.phase = (p.z * 0.137f) % 1f;
        // It carries none of the course's contact tags, so touching it neither kills nor launches
        // a bot; the Craft_PushForward added below handles the contact.
        var head = CraftMapBuilder.Trigger(mount, "ramHead", "Untagged", Vector3.Zero, new Vector3(0.7f, 1.4f, 1.6f), new Vector3(0.35f, 0.8f, 0f));
        head.gameObject.AddComponent<Craft_PushForward>().pusher = pusher;
        pusher.hitbox = head.transform;
        if (!drawn) return pusher;
        PartBuilder.Add(go.transform, "m_head", MeshFactory.RoundedBox(0.6f, 1.4f, 1.6f, 0.12f, 2), new Vector3(0.3f, 0.8f, 0f), CraftMapLook.Pusher);
        PartBuilder.Add(go.transform, "m_face", MeshFactory.Box(0.06f, 1.1f, 1.3f), new Vector3(0.62f, 0.8f, 0f), CraftMapLook.PusherFace, material: ArtMaterials.Matte);
        // The rod reaches 2.6 back from the head, so it still fills the space behind when the ram
        // moves out.
        PartBuilder.Add(go.transform, "m_rod", MeshFactory.Cylinder(0.14f, 2.6f, 10), new Vector3(-1.3f, 0.8f, 0f), Palette.MetalDark, new Vector3(0f, 0f, 90f), material: ArtMaterials.Shiny);
        // Hung on the mount and not on the ram, so the housing stays at the wall while the head
        // moves.
        PartBuilder.Add(mount, "m_box", MeshFactory.Box(0.6f, 1.8f, 2f), new Vector3(-0.5f, 0.9f, 0f), CraftMapLook.DangerDark, material: ArtMaterials.Matte);
        return pusher;
    }

    /// <summary>A pad across the deck that throws runners over the gap after it.</summary>
    public static void JumpPad(Transform parent, CraftPiece p, bool drawn)
    {
        var node = PartBuilder.Node(parent, "jumpPad", new Vector3(0f, 0f, p.z));
        // The trigger spans the whole deck and stands 1 high from its surface, so a runner on the
        // deck cannot pass beside it.
        CraftMapBuilder.Trigger(node, "pad", CraftTags.JumpBox, new Vector3(0f, 0.5f, 0f), new Vector3(CraftCourse.HalfWidth * 2f, 1f, CraftCourse.PadDepth));
        if (!drawn) return;
        PartBuilder.Add(node, "m_pad", MeshFactory.RoundedBox(CraftCourse.HalfWidth * 2f - 0.2f, 0.16f, CraftCourse.PadDepth, 0.06f, 1), new Vector3(0f, 0.08f, 0f), CraftMapLook.Pad);
        // The turn about x points each arrow down the run, and the z scale, applied before the
        // turn, flattens it against the pad.
        var chevron = MeshFactory.Spike(0.42f, 0.7f, 3, closed: true);
        for (int i = -2; i <= 2; i++)
            PartBuilder.Add(node, "m_arrow", chevron, new Vector3(i * 1.3f, 0.2f, 0f), CraftMapLook.PadArrow, new Vector3(90f, 0f, 0f), scale: new Vector3(1f, 1f, 0.25f), material: ArtMaterials.Unlit);
        // The hole glows deep down, and its lips are striped, so it reads as a fall.
        var (from, to) = CraftCourse.GapAfter(p.z);
        float w = CraftCourse.HalfWidth * 2f;
        // These parts go under parent because from and to are already course positions; under the
        // pad's node, p.z would be added twice.
        PartBuilder.Add(parent, "m_void", MeshFactory.Box(w, 0.05f, to - from), new Vector3(0f, -1.6f, (from + to) * 0.5f), CraftMapLook.VoidGlow, material: ArtMaterials.Unlit);
        PartBuilder.Add(parent, "m_voidWall", MeshFactory.Box(w, 1.6f, 0.05f), new Vector3(0f, -0.8f, from + 0.03f), CraftMapLook.Void, material: ArtMaterials.Matte);
        PartBuilder.Add(parent, "m_voidWall", MeshFactory.Box(w, 1.6f, 0.05f), new Vector3(0f, -0.8f, to - 0.03f), CraftMapLook.Void, material: ArtMaterials.Matte);
        // Each lip is 0.3 deep and centred 0.15 outside the gap, so it ends right at the hole's
        // edge. Seven tiles 1.08 apart run from x = -3.25 to 3.23.
        foreach (float lip in new[] { from - 0.15f, to + 0.15f })
            for (int i = 0; i < 7; i++)
                PartBuilder.Add(parent, "m_lip", MeshFactory.Box(0.5f, 0.03f, 0.3f), new Vector3(-3.25f + i * 1.08f, 0.02f, lip), i % 2 == 0 ? CraftMapLook.PadArrow : CraftMapLook.DangerDark, material: ArtMaterials.Matte);
    }
}
