/*
 * Build lays out static scenery from box meshes: the corridor in repeated pieces, then the table,
 * candy tray, fog and sun. The table is sized from the layout's box positions and the tray is
 * placed from the controller's CandyPlaces, so both follow when those values move.
 */
using Quorlix.Minigames.Kit;
using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;
using Quorlix.Minigames.Candy;

namespace Quorlix.Minigames.Candy;

/// <summary>The hall the camera flies down, the table under the boxes, the sun, and the dark trays under the candies.</summary>
public static class TachKeoSceneHall
{
    public static void Build(TachKeoSceneLayout l)
    {
        var floor = new Material(Color.Hex("#E9D8C4"), name: "hall-floor");
        var wall = new Material(Palette.Wall, name: "hall-wall");
        var trim = new Material(Palette.GuardPink, name: "hall-trim");
        var wood = new Material(Palette.Wood, name: "table");
        const float back = -80f, front = 10f, half = 7f;
        // The 90 units from back to front make six pieces of 15; the Min below trims the last one
        // if the length stops dividing evenly. Floor tops lie at y 0.
        for (float z = back; z < front; z += 15f)
        {
            float len = MathF.Min(15f, front - z);
            MatchProps.Box("floor", null, new Vector3(0f, -0.25f, z + len * 0.5f), new Vector3(half * 2f + 2f, 0.5f, len), floor);
            MatchProps.Box("wallLeft", null, new Vector3(-half - 0.5f, 4f, z + len * 0.5f), new Vector3(1f, 8f, len), wall);
            MatchProps.Box("wallRight", null, new Vector3(half + 0.5f, 4f, z + len * 0.5f), new Vector3(1f, 8f, len), wall);
        }
        for (float z = back + 6f; z < front; z += 10f)
        {
            // The pillar spans x -7.1 to -6.3, sinking 0.1 into the wall face at -7 so no gap
            // shows.
            MatchProps.Box("pillarLeft", null, new Vector3(-half + 0.3f, 4f, z), new Vector3(0.8f, 8f, 0.8f), trim);
            MatchProps.Box("pillarRight", null, new Vector3(half - 0.3f, 4f, z), new Vector3(0.8f, 8f, 0.8f), trim);
        }
        MatchProps.Box("wallFar", null, new Vector3(0f, 1.2f, front), new Vector3(half * 2f, 2.4f, 1f), trim);
        MatchProps.Box("stripe", null, new Vector3(0f, 0.01f, -30f), new Vector3(1.2f, 0.02f, 58f), trim);

        // With the default layout the table spans x -1.2 to 4.2 and z -3.8 to 1.1. An empty boxAt
        // would make Min throw.
        float x0 = l.boxAt.Min(b => b.X) - 1.2f, x1 = l.boxAt.Max(b => b.X) + 1.2f;
        float z0 = l.boxAt.Min(b => b.Z) - 1.3f, z1 = l.boxAt.Max(b => b.Z) + 1.1f;
        MatchProps.Box("table", null, new Vector3((x0 + x1) * 0.5f, l.tableTop * 0.5f, (z0 + z1) * 0.5f),
            new Vector3(x1 - x0, l.tableTop, z1 - z0), wood);

        var velvet = new Material(Color.Hex("#5B1E2D"), name: "candy-tray");
        var places = Dovra_GameController_TachKeo.CandyPlaces;
        // Places 0 and 3 are opposite corners, so their midpoint (121.5, 244.5, -1.25) is the
        // centre of all four candies.
        var middle = (places[0] + places[3]) * 0.5f;
        MatchProps.Box("tray", null, middle + new Vector3(0f, -0.3f, 0f), new Vector3(10f, 0.1f, 12f), velvet);

        var look = RenderSettings.Current;
        look.fogStart = 60f;
        look.fogEnd = 160f;
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.transform.rotation = QuaternionMath.Euler(new Vector3(60f, -25f, 0f));
    }
}
