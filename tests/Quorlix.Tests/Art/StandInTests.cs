using Quorlix.Art;
using Quorlix.Engine;

namespace Quorlix.Tests.Art;

public class StandInTests
{
    // At the size where a stand-in takes over it may lie this far from the full mesh, in pixels.
    const float MostPixelsOff = 2f;

    public static TheoryData<int> Skins()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < SkinCatalog.Count; i++) data.Add(i);
        return data;
    }

    /// <summary>Every mesh a figure of the skin shows (the player's marker is hidden), each once.</summary>
    static Mesh[] FigureMeshes(int skin) => CharacterBuilder.Build(skin).GetComponentsInChildren<MeshRenderer>()
        .Where(r => r.IsVisible).Select(r => r.mesh!).Distinct().ToArray();

    /// <summary>
    /// Half the diagonal of the bounding box, used to turn the pixel thresholds into a scale.
    /// </summary>
    static float Radius(Mesh m) => (m.BoundsSize * 0.5f).Length();

    [Theory]
    [MemberData(nameof(Skins))]
    public void Every_figure_mesh_has_cheaper_stand_ins_that_keep_its_paints_and_lie_within_two_pixels_where_they_take_over(int skin)
    {
        _ = new GameHost();
        // Faults are collected and reported together, so one run shows every bad link of a skin.
        var faults = new List<string>();
        foreach (var full in FigureMeshes(skin))
        {
            if (full.distant == null) continue;
            var paints = MeshDeviation.Paints(full);
            float radius = Radius(full);
            // Each step tests one link: near supplies the threshold and standIn the geometry that
            // replaces it. The loop leaves through the break at the end of the chain.
            for (Mesh near = full, standIn = full.distant; ; near = standIn, standIn = standIn.distant)
            {
                string what = $"{full.name} ({full.triangles.Length / 3} triangles) -> {standIn.triangles.Length / 3}";
                if (standIn.triangles.Length >= near.triangles.Length) faults.Add($"{what}: not cheaper");
                if (!paints.SetEquals(MeshDeviation.Paints(standIn))) faults.Add($"{what}: paints differ");
                // The renderer sizes the object by the full mesh, so the threshold is in its pixels.
                float pixelsPerUnit = near.distantBelowPixels / radius;
                // The error is measured against the full mesh, not the previous link, so small
                // errors cannot add up unseen. With a threshold of 40 pixels and a radius of 0.5
                // the scale is 80 pixels per unit, and a deviation of 0.02 is 1.6 pixels, within
                // the limit.
                float off = MeshDeviation.Between(full, standIn) * pixelsPerUnit;
                if (off > MostPixelsOff) faults.Add($"{what}: {off:0.00} pixels off at {near.distantBelowPixels:0.0} pixels");
                if (standIn.distant == null) break;
                if (standIn.distantBelowPixels >= near.distantBelowPixels) faults.Add($"{what}: next stand-in takes over sooner");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Skins))]
    public void A_far_figure_costs_well_under_a_near_one_and_its_head_always_has_stand_ins(int skin)
    {
        _ = new GameHost();
        var meshes = FigureMeshes(skin);
        static Mesh Farthest(Mesh m) { while (m.distant != null) m = m.distant; return m; }
        Assert.NotNull(CharacterBuilder.Build(skin).GetComponent<CharSkin>()!.lookHead.mesh!.distant);
        int near = meshes.Sum(m => m.triangles.Length), far = meshes.Sum(m => Farthest(m).triangles.Length);
        Assert.True(far <= near * 0.75f, $"far figure {far / 3} triangles against {near / 3} near");
    }
}
