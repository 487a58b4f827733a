/*
 * Builds the scenery from plain boxes, sized from the layout and the number of rows, then sets
 * sky, fog and ambient light and adds the sun. The render settings are changed in place on
 * RenderSettings.Current, not on a copy.
 */
using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Glass;

/// <summary>The hall around the bridge: a deep dark pit with pillars under the frame, lamps along it, the sky and the sun.</summary>
public static class GlassSceneSet
{
    public static void Build(GlassSceneLayout l, int rows)
    {
        // With 10 rows at 4.8 units this gives 12 * 4.8 + 20 = 77.6 units, measured from back,
        // which is -3 - 4.5 - 6 = -13.5.
        float length = (rows + 2) * l.distancePerG + 20f;
        float back = l.startDeckCentre.Z - l.startHalf.Y - 6f;
        for (float z = back; z < back + length; z += 12f)
        {
            bool even = ((int)((z - back) / 12f)) % 2 == 0;
            // Each tile is 12 units long and starts at z, hence the centre at z + 6. Its top lies
            // exactly at floorY.
            MatchProps.Box("fallGround", null, new Vector3(0f, l.floorY - 0.5f, z + 6f), new Vector3(30f, 1f, 12f), even ? GlassLooks.Pit : GlassLooks.PitLight);
        }
        float outer = l.paneX + l.paneHalf.X + 0.15f;
        // One pair for every second row, at z = 7.2, 16.8 and so on with the default spacing. Each
        // pillar reaches from the pit floor at -14 up to -0.4, and stands at x = ±2.85, just
        // outside the panes.
        for (int i = 0; i <= rows; i += 2)
        {
            float z = (i + 1) * l.distancePerG + l.distancePerG * 0.5f - l.paneHalf.Y * 0f;
            foreach (float x in new[] { -outer, outer })
                MatchProps.Box("pillar", null, new Vector3(x, (l.floorY - 0.4f) * 0.5f, z), new Vector3(0.4f, -l.floorY - 0.4f, 0.4f), GlassLooks.Steel);
        }
        MatchProps.Box("startPillar", null, new Vector3(0f, (l.floorY - 0.5f) * 0.5f, l.startDeckCentre.Z), new Vector3(6f, -l.floorY - 0.5f, 6f), GlassLooks.Steel);
        for (int i = 0; i * 8f < length; i++)
            foreach (float x in new[] { -13f, 13f })
            {
                var lamp = MatchProps.Box("lamp", null, new Vector3(x, l.floorY + 3f, back + i * 8f), new Vector3(0.6f, 0.6f, 0.6f), GlassLooks.Lamp);
                lamp.tag = "light";
            }
        foreach (float x in new[] { -15.5f, 15.5f })
            MatchProps.Box("wall", null, new Vector3(x, l.floorY + 8f, back + length * 0.5f), new Vector3(1f, 20f, length), GlassLooks.PitLight);

        var look = RenderSettings.Current;
        look.skyGradient = true;
        look.skyTopColor = Color.Hex("#1D2B53");
        look.fogColor = Color.Hex("#3A4A78");
        look.fogStart = 40f;
        look.fogEnd = 120f;
        look.ambientSky = Color.Hex("#9FB4E8");
        look.ambientGround = Color.Hex("#3A3350");
        var sun = new GameObject("Sun") { tag = "directLight" };
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.95f, 0.88f);
        sun.transform.rotation = QuaternionMath.Euler(new Vector3(55f, -30f, 0f));
    }
}
