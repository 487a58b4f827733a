/*
 * Fills the current world with a repeatable test scene for RenderBench: render settings, camera,
 * sun and floor, then a grid of figures, then the effects. The figures come from one of two loops,
 * either finished art characters or simple ones assembled from shared meshes by Part and Limb and
 * moved by DemoFigure. Names in the "off" set leave features out, so that their cost can be found
 * by comparing runs. A host must already exist, since settings and objects go into its world.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Bench.Render;

/// <summary>
/// A scene that exercises every part of the renderer: a crowd of walking figures with blob shadows
/// and outlines, a glass pane, particles, a laser and an interface layer.
/// </summary>
static class RendererDemo
{
    public static void Build(int figures, ISet<string>? off = null, bool useArt = false)
    {
        // No set given means that nothing is left out.
        off ??= new HashSet<string>();
        var settings = World.Current.Rendering.Settings;
        settings.skyGradient = !off.Contains("sky");
        settings.fogMode = FogMode.Exponential;
        settings.fogDensity = 0.015f;

        var camGo = new GameObject("camera");
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 55f;
        cam.backgroundColor = new Color(0.78f, 0.88f, 0.98f);
        camGo.transform.position = new Vector3(0, 11, -16);
        camGo.transform.LookAt(new Vector3(0, 0, 2));

        var sun = new GameObject("sun").AddComponent<Light>();
        sun.transform.rotation = QuaternionMath.Euler(new Vector3(50, -30, 0));

        var floorMat = new Material(Color.Hex("#E9D8B4"), name: "sand") { glossiness = 0.05f };
        var floor = new GameObject("floor").AddComponent<MeshRenderer>();
        floor.mesh = MeshPrimitives.Cube(new Vector3(40, 1, 60));
        floor.material = floorMat;
        // The slab is 1 thick, so its top lies at y = 0, where the figures stand and where groundY
        // puts their blob shadows.
        floor.transform.position = new Vector3(0, -0.5f, 10);

        // These meshes and the two materials below are created once and shared by all the simple
        // figures; colour differences go through each renderer's tint. A mesh or material per
        // figure would change what the renderer can draw together, and so what is measured.
        var limb = MeshPrimitives.Capsule(0.09f, 0.35f, 6, 4, "limb");
        var body = MeshPrimitives.Capsule(0.22f, 0.35f, 10, 6, "body");
        var head = MeshPrimitives.Sphere(0.2f, 10, 6, "head");
        var cloth = new Material(Color.White, name: "cloth") { glossiness = 0.15f };
        var skin = new Material(Color.Hex("#F2C9A0"), name: "skin") { glossiness = 0.3f };
        // A fixed seed gives the same crowd on each run, so timings can be compared. Every simple
        // figure draws twice, phase first and then tint; an extra draw in between shifts all the
        // values after it.
        var rnd = new Random(7);
        // The smallest square that holds the crowd: 100 figures give 10 columns and 101 give 11.
        // With 0 figures this is 0, but the loops that divide by it don't run.
        int side = (int)MathF.Ceiling(MathF.Sqrt(figures));
        // The useArt test sits in both loop conditions, so only one of the two loops has any
        // passes. The argument to Build repeats after 27 figures.
        for (int i = 0; i < figures && useArt; i++)
        {
            var figure = Quorlix.Art.CharacterBuilder.Build(i % 27);
            // Figure 37 of 100 is in column 7, row 3, which gives x = (7 - 5) * 1.3 = 2.6 and z =
            // 3 * 1.3 - 2 = 1.9. The simple figures use the same grid, so both crowds cover the
            // same ground.
            figure.transform.position = new Vector3((i % side - side / 2f) * 1.3f, 0, (i / side) * 1.3f - 2f);
            // As in the minigames: only the player's figure wears the marker over its head.
            figure.GetComponentInChildren<Quorlix.Art.CharSkin>()?.ShowMarker(i == 0);
            var anim = figure.GetComponent<Animator>();
            anim?.SetTrigger(i % 2 == 0 ? "run" : "idle");
            // Outlines every tenth figure, beginning with the first, as the loop for simple
            // figures does. Here the outline is set on each child renderer.
            if (i % 10 == 0 && !off.Contains("outline"))
                foreach (var r in figure.GetComponentsInChildren<MeshRenderer>()) { r.outline = true; r.outlineColor = Color.Hex("#2AFF5A"); r.outlineWidth = 0.03f; }
        }
        for (int i = 0; i < figures && !useArt; i++)
        {
            var go = new GameObject($"figure{i}");
            // Set before DemoFigure's Start reads the position as the centre of its walk.
            go.transform.position = new Vector3((i % side - side / 2f) * 1.3f, 0, (i / side) * 1.3f - 2f);
            var fig = go.AddComponent<DemoFigure>();
            // Spreads the starting phases over almost a full turn, 6.28, so that the crowd doesn't
            // march in step.
            fig.phase = (float)rnd.NextDouble() * 6.28f;
            fig.radius = 0.3f;
            var tint = Color.Lerp(Color.Hex("#1FA37A"), Color.Hex("#E5487B"), (float)rnd.NextDouble());
            bool outlined = i % 10 == 0 && !off.Contains("outline");
            Part(go.transform, body, cloth, tint, new Vector3(0, 0.95f, 0), outlined);
            Part(go.transform, head, skin, Color.White, new Vector3(0, 1.55f, 0), outlined);
            // DemoFigure rotates the transforms returned here, which are the joints and not the
            // visible limbs.
            fig.leftArm = Limb(go.transform, limb, skin, new Vector3(-0.3f, 1.3f, 0), outlined);
            fig.rightArm = Limb(go.transform, limb, skin, new Vector3(0.3f, 1.3f, 0), outlined);
            fig.leftLeg = Limb(go.transform, limb, cloth, new Vector3(-0.12f, 0.6f, 0), outlined, tint.Scaled(0.6f));
            fig.rightLeg = Limb(go.transform, limb, cloth, new Vector3(0.12f, 0.6f, 0), outlined, tint.Scaled(0.6f));
            if (!off.Contains("shadow")) go.AddComponent<BlobShadow>().groundY = 0f;
        }

        // Leaves out everything from here to the end of the method: glass, confetti, sparks and
        // laser. Scene content that should survive "--no-fx" has to be added above this line.
        if (off.Contains("fx")) return;
        var glass = new GameObject("glass").AddComponent<MeshRenderer>();
        glass.mesh = MeshPrimitives.Cube(new Vector3(3, 0.15f, 3));
        glass.material = new Material(new Color(0.7f, 0.9f, 1f, 0.25f), Shading.Glass, "glass") { glossiness = 0.9f };
        glass.transform.position = new Vector3(-4, 2.5f, 4);
        glass.transform.rotation = QuaternionMath.Euler(new Vector3(-60, 0, 0));

        var confetti = new GameObject("confetti");
        confetti.transform.position = new Vector3(3, 4, 4);
        var c = confetti.AddComponent<ParticleEmitter>();
        c.shape = ParticleShape.Cube; c.rate = 40; c.speed = 4; c.spread = 40; c.gravityScale = 0.4f; c.lifetime = 2.5f;
        c.startSize = 0.15f; c.endSize = 0.12f; c.startColor = Color.Hex("#FFD23F"); c.endColor = Color.Hex("#EE4266");

        var sparks = new GameObject("sparks");
        sparks.transform.position = new Vector3(-3, 1, 0);
        var s = sparks.AddComponent<ParticleEmitter>();
        s.additive = true; s.rate = 60; s.speed = 3; s.spread = 60; s.gravityScale = 0.8f; s.lifetime = 0.8f;
        // The end colour has alpha 0, so sparks fade out as they shrink, whereas the confetti
        // keeps an opaque colour to the end.
        s.startSize = 0.25f; s.endSize = 0.02f; s.startColor = new Color(1f, 0.8f, 0.3f); s.endColor = new Color(1f, 0.2f, 0.05f, 0f);

        var laser = new GameObject("laser").AddComponent<LineRenderer>();
        laser.width = 0.25f;
        laser.SetPositions(new[] { new Vector3(-8, 3, 14), new Vector3(0, 0.9f, 4) });
    }

    static void Part(Transform parent, Mesh mesh, Material mat, Color tint, Vector3 at, bool outline)
    {
        var go = new GameObject(mesh.name, parent);
        go.transform.localPosition = at;
        var r = go.AddComponent<MeshRenderer>();
        // The tint belongs to this renderer, so setting it leaves the shared material alone.
        r.mesh = mesh; r.material = mat; r.tint = tint;
        r.outline = outline; r.outlineColor = Color.Hex("#FF2A2A"); r.outlineWidth = 0.035f;
    }

    static Transform Limb(Transform parent, Mesh mesh, Material mat, Vector3 shoulder, bool outline, Color? tint = null)
    {
        // An empty joint sits at the shoulder or hip and the mesh hangs 0.27 below it, so turning
        // the joint swings the limb from its upper end. Turning the mesh's own transform would
        // spin it about its middle.
        var joint = new GameObject("joint", parent);
        joint.transform.localPosition = shoulder;
        Part(joint.transform, mesh, mat, tint ?? Color.White, new Vector3(0, -0.27f, 0), outline);
        return joint.transform;
    }
}
