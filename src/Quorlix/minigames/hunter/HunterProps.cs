using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;

namespace Quorlix.Minigames.Hunter;

/// <summary>The hunter arena's models: the weapons, the floor with its walls and obstacles, the blood.</summary>
public static class HunterProps
{
    /// <summary>A weapon: a handle and a blade (or head), along its local up axis.</summary>
    public static GameObject WeaponModel(HunterWeapon w, Transform parent, float scale)
    {
        var root = new GameObject("weapon_" + w.Name, parent);
        root.transform.localScale = new Vector3(scale);
        float handle = w.Length * 0.4f, blade = w.Length * 0.6f;
        PartBuilder.Add(root.transform, "handle", MeshFactory.Cylinder(0.045f, handle, 8), new Vector3(0f, handle * 0.5f, 0f), w.Handle, material: ArtMaterials.Matte);
        PartBuilder.Add(root.transform, "blade", MeshFactory.RoundedBox(0.16f, blade, 0.05f, 0.02f), new Vector3(0f, handle + blade * 0.5f, 0f), w.Blade, material: ArtMaterials.Shiny);
        return root;
    }

    /// <summary>The arena: a tiled floor, walls round it and the obstacles (also laid into the navigation grid).</summary>
    public static void Arena(HunterLayout l, IEnumerable<(Vector3 at, Vector3 size)> obstacles, NavGrid grid)
    {
        var floorA = l.secondMap ? Color.Hex("#CFE8C4") : Color.Hex("#F2D8B0");
        var floorB = l.secondMap ? Color.Hex("#B7DBA8") : Color.Hex("#E9C696");
        var wall = l.secondMap ? Color.Hex("#6FA85C") : Color.Hex("#E58E5A");
        float h = l.half, tile = 5f;
        int n = 0;
        for (float x = -h; x < h; x += tile)
            for (float z = -h; z < h; z += tile, n++)
                PartBuilder.Add(new GameObject("floor").transform, "tile", MeshFactory.Box(tile, 0.4f, tile), new Vector3(x + tile * 0.5f, -0.2f, z + tile * 0.5f),
                    ((int)((x + h) / tile) + (int)((z + h) / tile)) % 2 == 0 ? floorA : floorB, material: ArtMaterials.Matte);
        // The land around the arena, so the walls stand on ground and the sky stays above the horizon.
        var land = l.secondMap ? Color.Hex("#8CC56F") : Color.Hex("#E3B878");
        PartBuilder.Add(new GameObject("land").transform, "land", MeshFactory.Box(2f * h + 120f, 0.4f, 2f * h + 120f), new Vector3(0f, -0.45f, 0f), land, material: ArtMaterials.Matte);
        foreach (var (at, size) in Walls(l))
            PartBuilder.Add(new GameObject("wall").transform, "wall", MeshFactory.RoundedBox(size, 0.2f), at, wall, material: ArtMaterials.Matte);
        foreach (var (at, size) in obstacles)
        {
            var o = new GameObject("obstacle").transform;
            PartBuilder.Add(o, "crate", MeshFactory.RoundedBox(size, 0.15f), at + new Vector3(0f, size.Y * 0.5f, 0f), l.secondMap ? Palette.Wood : Color.Hex("#7A4FD8"), material: ArtMaterials.Matte);
        }
    }

    /// <summary>The four walls just outside the floor.</summary>
    public static IEnumerable<(Vector3 at, Vector3 size)> Walls(HunterLayout l)
    {
        float h = l.half, t = 1.2f, y = 0.9f;
        yield return (new Vector3(0f, y, h + t * 0.5f), new Vector3(2f * h + 2f * t, 1.8f, t));
        yield return (new Vector3(0f, y, -h - t * 0.5f), new Vector3(2f * h + 2f * t, 1.8f, t));
        yield return (new Vector3(h + t * 0.5f, y, 0f), new Vector3(t, 1.8f, 2f * h));
        yield return (new Vector3(-h - t * 0.5f, y, 0f), new Vector3(t, 1.8f, 2f * h));
    }

    /// <summary>The obstacles of each map: a few crates and low walls to hide behind.</summary>
    public static (Vector3 at, Vector3 size)[] Obstacles(HunterLayout l) => l.secondMap
        ? new[]
        {
            (new Vector3(-7f, 0f, 6f), new Vector3(4f, 1.2f, 1.2f)), (new Vector3(7f, 0f, -6f), new Vector3(4f, 1.2f, 1.2f)),
            (new Vector3(0f, 0f, 0f), new Vector3(2f, 1.5f, 2f)), (new Vector3(-8f, 0f, -7f), new Vector3(1.6f, 1.4f, 1.6f)),
            (new Vector3(8f, 0f, 8f), new Vector3(1.6f, 1.4f, 1.6f)),
        }
        : new[]
        {
            (new Vector3(-6f, 0f, 0f), new Vector3(1.8f, 1.4f, 1.8f)), (new Vector3(6f, 0f, 0f), new Vector3(1.8f, 1.4f, 1.8f)),
            (new Vector3(0f, 0f, 7f), new Vector3(5f, 1.2f, 1.2f)), (new Vector3(-9f, 0f, 9f), new Vector3(1.6f, 1.4f, 1.6f)),
            (new Vector3(9f, 0f, -8f), new Vector3(1.6f, 1.4f, 1.6f)), (new Vector3(0f, 0f, -5f), new Vector3(1.4f, 1.2f, 1.4f)),
        };
}
