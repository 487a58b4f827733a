using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;
using Quorlix.Minigames.RedLight;

namespace Quorlix.Minigames.RedLight;

/// <summary>A round blue shield standing on the sand, ready to be picked up.</summary>
public static class Game1SceneShield
{
    static readonly Color Face = new(0.2f, 0.45f, 0.95f), Rim = new(0.85f, 0.88f, 0.92f);

    public static GameObject Build(Vector3 at)
    {
        var go = new GameObject("Shield");
        go.transform.position = at;
        var look = PartBuilder.Node(go.transform, "look", new Vector3(0f, 0.75f, 0f));
        // On the sand it shows its painted face to the runners, tilted back and a little larger, so it reads from afar.
        look.localRotation = QuaternionMath.Euler(new Vector3(-20f, 180f, 0f));
        look.localScale = new Vector3(1.3f, 1.3f, 1.3f);
        PartBuilder.Add(look, "m_face", MeshFactory.Cylinder(0.42f, 0.08f, 20), Vector3.Zero, Face, new Vector3(90f, 0f, 0f));
        PartBuilder.Add(look, "m_rim", MeshFactory.Torus(0.42f, 0.05f, 20, 6), Vector3.Zero, Rim, new Vector3(90f, 0f, 0f));
        PartBuilder.Add(look, "m_boss", MeshFactory.Sphere(0.1f, 10, 8), new Vector3(0f, 0f, 0.05f), Rim);
        var trigger = go.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = 0.9f;
        go.AddComponent<ShieldPickup>().look = look;
        return go;
    }
}
