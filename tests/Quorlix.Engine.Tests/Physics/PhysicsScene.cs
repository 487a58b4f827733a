/*
 * Builds the objects physics tests drop into a world: a method creates a GameObject, places it,
 * attaches a collider and hands the object back for further changes. Without a Rigidbody the
 * object acts as fixed scenery.
 */
namespace Quorlix.Engine.Tests.Physics;

/// <summary>Small builders for physics test scenes.</summary>
internal static class PhysicsScene
{
    public static GameObject Floor(float size = 20f, float y = 0f)
    {
        var go = new GameObject("floor");
        // The slab is 1 thick and y names its top, so the centre sits half a unit lower: y = 0
        // gives a slab from -1 to 0.
        go.transform.position = new Vector3(0, y - 0.5f, 0);
        go.AddComponent<BoxCollider>().size = new Vector3(size, 1f, size);
        return go;
    }

    public static GameObject Box(string name, Vector3 position, Vector3 size, bool body = false)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<BoxCollider>().size = size;
        if (body) go.AddComponent<Rigidbody>();
        return go;
    }

    public static GameObject Ball(string name, Vector3 position, float radius = 0.5f)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<SphereCollider>().radius = radius;
        go.AddComponent<Rigidbody>();
        return go;
    }
}
