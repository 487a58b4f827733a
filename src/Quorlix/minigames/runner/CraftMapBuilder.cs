using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;

namespace Quorlix.Minigames.Runner;

/// <summary>
/// Lays a course out of its <see cref="CraftCourse"/>: the deck in tiles with walls, the start area and pack of bots,
/// the traps with their tracks, the pads and their gaps, the checkpoints, the finish arch and the kill volume below.
/// With <paramref name="drawn"/> false only the colliders and behaviours are made (for logic tests).
/// </summary>
public static class CraftMapBuilder
{
    public const float Tile = 10f, DeckThickness = 1f, WallHeight = 1.2f, WallThickness = 0.4f;
    public const float KillY = -6f;
    const string Prefix = "Craft/Map";

    /// <summary>The pack: the player behind the middle of it, where nothing stands between it and the camera.</summary>
    public static readonly Vector3 PlayerStart = new(0f, Lift, -7.5f);
    /// <summary>Runners are placed this far above the deck, so the mover starts clear of it.</summary>
    public const float Lift = 0.05f;

    /// <summary>The courses as templates, registered once ("Craft/Map0" …).</summary>
    public static List<Template> Templates_(bool drawn)
    {
        var list = new List<Template>();
        for (int i = 0; i < CraftCourses.All.Length; i++)
        {
            var course = CraftCourses.All[i];
            string path = Prefix + i + (drawn ? "" : "/bare");
            list.Add(Templates.Load(path) ?? Templates.Register(path, parent => Build(course, parent, drawn)));
        }
        return list;
    }

    public static GameObject Build(CraftCourse c, Transform? parent, bool drawn)
    {
        var root = new GameObject("Map_" + c.name, parent);
        var t = root.transform;
        BuildDeck(c, t, drawn);
        foreach (var p in c.pieces)
        {
            switch (p.kind)
            {
                case CraftPieceKind.Saw: CraftTrapBuilder.Saw(t, p, drawn); break;
                case CraftPieceKind.Cylinder: CraftTrapBuilder.Cylinder(t, p, drawn); break;
                case CraftPieceKind.Pusher: CraftTrapBuilder.Pusher(t, p, drawn); break;
                case CraftPieceKind.JumpPad: CraftTrapBuilder.JumpPad(t, p, drawn); break;
                case CraftPieceKind.Checkpoint: Checkpoint(t, p.z, drawn); break;
            }
        }
        Finish(t, c.finishZ, drawn);
        KillVolume(t, c);
        Bots(t, c);
        return root;
    }

    /// <summary>Deck tiles from the back of the start area to past the finish, broken by the gap after each pad.</summary>
    static void BuildDeck(CraftCourse c, Transform t, bool drawn)
    {
        var gaps = c.Of(CraftPieceKind.JumpPad).Select(p => CraftCourse.GapAfter(p.z)).OrderBy(g => g.from).ToList();
        float end = c.finishZ + 14f;
        float z = CraftCourse.BackZ;
        int band = 0;
        foreach (var (from, to) in gaps.Append((end, end)))
        {
            Stretch(t, z, from, drawn, ref band);
            z = to;
        }
        if (drawn)
        {
            float startLen = -CraftCourse.BackZ;
            PartBuilder.Add(t, "startArea", MeshFactory.Box(CraftCourse.HalfWidth * 2f, 0.04f, startLen), new Vector3(0f, 0.02f, CraftCourse.BackZ + startLen * 0.5f), CraftMapLook.StartDeck, material: ArtMaterials.Matte);
            Stripes(t, "startLine", 0f, Palette.TracksuitWhite, CraftMapLook.FinishDark, 0.5f);
        }
    }

    /// <summary>Deck and both walls from <paramref name="from"/> to <paramref name="to"/>, in tiles.</summary>
    static void Stretch(Transform t, float from, float to, bool drawn, ref int band)
    {
        float w = CraftCourse.HalfWidth * 2f;
        for (float z = from; z < to - 0.01f; z += Tile, band++)
        {
            float len = MathF.Min(Tile, to - z);
            var centre = new Vector3(0f, -DeckThickness * 0.5f, z + len * 0.5f);
            Solid(t, "deck", centre, new Vector3(w, DeckThickness, len), drawn ? (band % 2 == 0 ? CraftMapLook.DeckA : CraftMapLook.DeckB) : null);
            for (int side = -1; side <= 1; side += 2)
            {
                var wall = new Vector3(side * (CraftCourse.HalfWidth + WallThickness * 0.5f), WallHeight * 0.5f - 0.5f, z + len * 0.5f);
                Solid(t, "wall", wall, new Vector3(WallThickness, WallHeight + 1f, len), drawn ? CraftMapLook.Rail : null);
                if (drawn)
                    PartBuilder.Add(t, "wallTop", MeshFactory.Box(WallThickness + 0.1f, 0.12f, len), new Vector3(wall.X, WallHeight, wall.Z), CraftMapLook.RailTop, material: ArtMaterials.Matte);
            }
        }
    }

    /// <summary>A solid box: a collider, and its mesh when <paramref name="tint"/> is given.</summary>
    public static GameObject Solid(Transform parent, string name, Vector3 at, Vector3 size, Color? tint)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        go.AddComponent<BoxCollider>().size = size;
        if (tint is { } c) PartBuilder.Add(go.transform, "m_" + name, MeshFactory.Box(size), Vector3.Zero, c, material: ArtMaterials.Matte);
        return go;
    }

    /// <summary>A trigger box tagged <paramref name="tag"/>.</summary>
    public static BoxCollider Trigger(Transform parent, string name, string tag, Vector3 at, Vector3 size, Vector3 center = default)
    {
        var go = new GameObject(name, parent) { tag = tag };
        go.transform.localPosition = at;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.center = center;
        box.isTrigger = true;
        return box;
    }

    /// <summary>A full-width band of alternating squares lying on the deck at <paramref name="z"/>.</summary>
    static void Stripes(Transform t, string name, float z, Color a, Color b, float square)
    {
        var node = PartBuilder.Node(t, name, new Vector3(0f, 0.03f, z));
        int n = (int)MathF.Round(CraftCourse.HalfWidth * 2f / square);
        float x0 = -CraftCourse.HalfWidth + square * 0.5f;
        var mesh = MeshFactory.Box(square, 0.03f, square);
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < n; i++)
                PartBuilder.Add(node, "sq", mesh, new Vector3(x0 + i * square, 0f, (row - 0.5f) * square), (i + row) % 2 == 0 ? a : b, material: ArtMaterials.Matte);
    }

    static void Checkpoint(Transform t, float z, bool drawn)
    {
        // The checkpoint's own point lies on the deck in the middle of the run: a revive stands there.
        Trigger(t, "checkpoint", CraftTags.Respawn, new Vector3(0f, 0f, z), new Vector3(CraftCourse.HalfWidth * 2f, 2f, 1f), new Vector3(0f, 1f, 0f));
        if (!drawn) return;
        Stripes(t, "checkpointBand", z, CraftMapLook.Checkpoint, CraftMapLook.CheckpointLight, 0.5f);
        for (int side = -1; side <= 1; side += 2)
        {
            var post = PartBuilder.Node(t, "checkpointFlag", new Vector3(side * (CraftCourse.HalfWidth + 0.2f), 0f, z));
            PartBuilder.Add(post, "pole", MeshFactory.Cylinder(0.07f, 2.6f, 8), new Vector3(0f, 1.3f + WallHeight * 0.5f, 0f), Palette.Silver);
            PartBuilder.Add(post, "flag", MeshFactory.Box(0.06f, 0.55f, 0.8f), new Vector3(0f, 3.15f, 0.42f), CraftMapLook.Checkpoint, material: ArtMaterials.Matte);
        }
    }

    static void Finish(Transform t, float z, bool drawn)
    {
        Trigger(t, "finish", CraftTags.Finish, new Vector3(0f, 1.5f, z), new Vector3(CraftCourse.HalfWidth * 2f, 3f, 0.6f));
        if (!drawn) return;
        Stripes(t, "finishLine", z, Palette.TracksuitWhite, CraftMapLook.FinishDark, 0.5f);
        float x = CraftCourse.HalfWidth + 0.35f;
        for (int side = -1; side <= 1; side += 2)
            PartBuilder.Add(t, "archPost", MeshFactory.Box(0.5f, 4.4f, 0.5f), new Vector3(side * x, 2.2f, z), CraftMapLook.FinishGold, material: ArtMaterials.Shiny);
        PartBuilder.Add(t, "archBeam", MeshFactory.Box(x * 2f + 0.5f, 0.8f, 0.5f), new Vector3(0f, 4.4f, z), CraftMapLook.FinishGold, material: ArtMaterials.Shiny);
        var banner = PartBuilder.Node(t, "archBanner", new Vector3(0f, 4.4f, z - 0.27f));
        for (int i = 0; i < 12; i++)
            PartBuilder.Add(banner, "sq", MeshFactory.Box(0.5f, 0.3f, 0.02f), new Vector3(-2.75f + i * 0.5f, i % 2 == 0 ? 0.15f : -0.15f, 0f), CraftMapLook.FinishDark, material: ArtMaterials.Matte);
        // The deck goes on a little past the line, closed by a wall.
        PartBuilder.Add(t, "endWall", MeshFactory.Box(CraftCourse.HalfWidth * 2f + 0.8f, 2.4f, 0.5f), new Vector3(0f, 1.2f, z + 13.5f), CraftMapLook.Rail, material: ArtMaterials.Matte);
        Solid(t, "endStop", new Vector3(0f, 1.2f, z + 13.5f), new Vector3(CraftCourse.HalfWidth * 2f, 2.4f, 0.5f), null);
    }

    /// <summary>Whatever falls off the deck dies in the glowing void below it.</summary>
    static void KillVolume(Transform t, CraftCourse c)
    {
        float len = c.finishZ - CraftCourse.BackZ + 40f;
        Trigger(t, "killVolume", CraftTags.DieBox, new Vector3(0f, KillY, CraftCourse.BackZ + len * 0.5f - 10f), new Vector3(60f, 2f, len));
    }

    static void Bots(Transform t, CraftCourse c)
    {
        var spots = StartSpots().Take(c.bots).ToArray();
        for (int i = 0; i < spots.Length; i++)
        {
            var go = new GameObject("Bot_" + i, t);
            go.transform.localPosition = spots[i];
            var voice = go.AddComponent<AudioSource>();
            voice.playOnAwake = false;
            var bot = go.AddComponent<Craft_BotControl>();
            bot.voice = voice;
            bot.au_Die = SoundLibrary.Get("hit");
            bot.au_Fall = SoundLibrary.Get("fall");
            bot.au_Shoot = SoundLibrary.Get("laser");
        }
    }

    /// <summary>The start grid ahead of the player, front row first.</summary>
    public static IEnumerable<Vector3> StartSpots()
    {
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 5; col++)
            {
                var p = new Vector3((col - 2) * 1.3f + (row % 2) * 0.3f, Lift, -1.5f - row * 2f);
                if (Vector3.Distance(p, PlayerStart) < 1f) continue;
                yield return p;
            }
    }
}
