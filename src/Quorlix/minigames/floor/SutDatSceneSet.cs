/*
 * Builds the scenery from the layout's bounds, then the camera and the sun, and ties the camera to
 * the player. The player must already carry a Sut_Dat_PlayerController, or the link back to the
 * camera throws. Fog distances are written into the current render settings, not into an object of
 * this set.
 */
using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;

namespace Quorlix.Minigames.Floor;

/// <summary>The set around the floor: the dark drop under it, the frozen rim, the light, the sky and the camera.</summary>
public static class SutDatSceneSet
{
    public static void Build(FloorLayout l, Transform player)
    {
        // The margin of 8 is 4 on each side: a floor from -10 to 10 gives w = 28.
        float w = l.maxX - l.minX + 8f, d = l.maxZ - l.minZ + 8f;
        var centre = new Vector3((l.minX + l.maxX) * 0.5f + 0.9f, 0f, (l.minZ + l.maxZ) * 0.5f);
        var abyss = new Material(Color.Hex("#0B1B3A"), Shading.Unlit, "abyss");
        PartBuilder.Add(new GameObject("Abyss").transform, "abyss", MeshFactory.Plane(w + 60f, d + 60f), centre + new Vector3(0f, -9f, 0f), Color.White, material: abyss);
        var rim = Color.Hex("#F3FBFF");
        float half = w * 0.5f, halfD = d * 0.5f;
        // The front and back bars are 2 longer than w and reach 0.5 inside the depth, so they
        // overlap the ends of the side bars and close the corners.
        Rim("rimBack", centre + new Vector3(0f, -0.6f, halfD + 0.5f), new Vector3(w + 2f, 1.6f, 2f), rim);
        Rim("rimFront", centre + new Vector3(0f, -0.6f, -halfD - 0.5f), new Vector3(w + 2f, 1.6f, 2f), rim);
        Rim("rimLeft", centre + new Vector3(-half - 0.5f, -0.6f, 0f), new Vector3(2f, 1.6f, d), rim);
        Rim("rimRight", centre + new Vector3(half + 0.5f, -0.6f, 0f), new Vector3(2f, 1.6f, d), rim);

        var look = RenderSettings.Current;
        look.fogStart = 40f;
        look.fogEnd = 120f;
        var cam = new GameObject("Main Camera");
        cam.AddComponent<Camera>().fieldOfView = 55f;
        var follow = cam.AddComponent<Sut_Dat_SmoothCameraFollow>();
        follow.player = player;
        player.GetComponent<Sut_Dat_PlayerController>()!.SMF = follow;
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.transform.rotation = QuaternionMath.Euler(new Vector3(55f, -25f, 0f));
    }

    static void Rim(string name, Vector3 at, Vector3 size, Color color) =>
        PartBuilder.Add(new GameObject(name).transform, "rim", MeshFactory.RoundedBox(size, 0.3f), at, color, material: ArtMaterials.Matte);
}
