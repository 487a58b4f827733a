/*
 * Lays out scenes for looking over the skins, the clips, the doll and the monsters. Register hands
 * each builder method to SceneManager under a name constant. A builder first calls
 * GalleryStage.Build for the canvas, then places its figures and passes that same canvas to
 * GalleryStage.Label for their captions. Replay attaches a GalleryReplay to a figure, while the
 * doll's head is moved by DollHeadTurner instead.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Art.Gallery;

/// <summary>Review scenes for the art: every skin, every clip, the doll and the monsters.</summary>
public static class Galleries
{
    public const string Skins = "GallerySkins", Anims = "GalleryAnims", Doll = "GalleryDoll", Faces = "GalleryFaces";

    public static void Register()
    {
        SceneManager.Register(Skins, BuildSkins);
        SceneManager.Register(Anims, BuildAnims);
        SceneManager.Register(Doll, BuildDoll);
        SceneManager.Register(Faces, BuildFaces);
    }

    /// <summary>All skins on a stepped stand, five to a row, each with its number and name.</summary>
    static void BuildSkins()
    {
        const int columns = 5;
        // Integer division rounded up, so a partly filled last row still gets a step: 11 skins
        // give 15 / 5 = 3 rows, and 10 give 14 / 5 = 2.
        int rows = (SkinCatalog.Count + columns - 1) / columns;
        var canvas = GalleryStage.Build(new Vector3(0f, 7.4f, -26f), new Vector3(0f, 5.6f, 3f), 30f);
        for (int row = 0; row < rows; row++)
        {
            var step = new GameObject("step_" + row);
            // The 0.1 drop is half the box's height of 0.2, which brings its top level with the
            // figures' base at row * 1.9. The row spacing of 1.3 in depth equals the box's depth,
            // so steps meet without a gap. Change these numbers together with the figure positions
            // below.
            step.transform.position = new Vector3(0f, row * 1.9f - 0.1f, row * 1.3f + 0.5f);
            PartBuilder.Add(step.transform, "m_step", MeshFactory.Box(8f, 0.2f, 1.3f), Vector3.Zero, row % 2 == 0 ? Palette.Wall : Palette.PanelCream, material: ArtMaterials.Matte);
        }
        for (int i = 0; i < SkinCatalog.Count; i++)
        {
            int row = i / columns, col = i % columns;
            var figure = CharacterBuilder.Build(i);
            // Subtracting half of the last column index centres a full row on x = 0: columns 0 to
            // 4 land at -2.9, -1.45, 0, 1.45 and 2.9. A short last row fills from column 0 and is
            // not centred.
            figure.transform.position = new Vector3((col - (columns - 1) * 0.5f) * 1.45f, row * 1.9f, row * 1.3f + 0.5f);
            figure.transform.rotation = QuaternionMath.Euler(0f, 180f, 0f);
            // Staggers the start so neighbours do not move in step; the remainder keeps it below
            // 1, so skin 8 gets 1.04 % 1, about 0.04.
            Replay(figure, CharacterClips.Idle, i * 0.13f % 1f);
            GalleryStage.Label(canvas, figure.transform, new Vector3(0f, -0.12f, -0.5f), $"{i} {SkinCatalog.DisplayName(i)}", 24f);
        }
    }

    /// <summary>Every skin close up, heads and shoulders in tiers and turned a little, to judge faces, hair and hats.</summary>
    static void BuildFaces()
    {
        const int columns = 5;
        var canvas = GalleryStage.Build(new Vector3(0f, 5.2f, -13f), new Vector3(0f, 3.2f, 1.5f), 30f);
        for (int i = 0; i < SkinCatalog.Count; i++)
        {
            int row = i / columns, col = i % columns;
            var figure = CharacterBuilder.Build(i);
            figure.transform.position = new Vector3((col - (columns - 1) * 0.5f) * 0.8f, row * 0.85f, row * 0.6f);
            figure.transform.rotation = QuaternionMath.Euler(0f, 160f, 0f);
            Replay(figure, CharacterClips.Idle, i * 0.13f % 1f);
            GalleryStage.Label(canvas, figure.transform, new Vector3(0f, 1.1f, -0.3f), $"{i} {SkinCatalog.DisplayName(i)}", 18f);
        }
    }

    /// <summary>One figure for each clip, labelled with the clip's name.</summary>
    static void BuildAnims()
    {
        const int columns = 4;
        var names = CharacterClips.Names;
        int rows = (names.Length + columns - 1) / columns;
        var canvas = GalleryStage.Build(new Vector3(0f, 6.5f, -24f), new Vector3(0f, 4.6f, 3f), 30f);
        for (int row = 0; row < rows; row++)
        {
            var step = new GameObject("step_" + row);
            step.transform.position = new Vector3(0f, row * 2.1f - 0.1f, row * 1.5f + 0.5f);
            PartBuilder.Add(step.transform, "m_step", MeshFactory.Box(9f, 0.2f, 1.5f), Vector3.Zero, row % 2 == 0 ? Palette.Wall : Palette.PanelCream, material: ArtMaterials.Matte);
        }
        for (int i = 0; i < names.Length; i++)
        {
            int row = i / columns, col = i % columns;
            // Wraps round to the first skins when there are more clips than skins.
            var figure = CharacterBuilder.Build(i % SkinCatalog.Count);
            figure.transform.position = new Vector3((col - (columns - 1) * 0.5f) * 1.9f, row * 2.1f, row * 1.5f + 0.5f);
            figure.transform.rotation = QuaternionMath.Euler(0f, 160f, 0f);
            Replay(figure, names[i], 0f);
            GalleryStage.Label(canvas, figure.transform, new Vector3(0f, -0.12f, -0.6f), names[i], 26f);
        }
    }

    /// <summary>The doll turning its head, with both monsters walking and attacking beside it.</summary>
    static void BuildDoll()
    {
        var canvas = GalleryStage.Build(new Vector3(0f, 4.5f, -17f), new Vector3(0f, 3f, 0f), 40f);
        var doll = DollBuilder.Build();
        doll.transform.position = new Vector3(0f, 0f, 2f);
        doll.transform.rotation = QuaternionMath.Euler(0f, 180f, 0f);
        // If this lookup gives null, the turner returns early on each update and the head stays
        // still without an error.
        doll.AddComponent<DollHeadTurner>().head = doll.transform.Find(DollBuilder.HeadName);
        GalleryStage.Label(canvas, doll.transform, new Vector3(0f, -0.2f, -1.5f), "doll", 30f);
        var kinds = new[] { (MonsterKind.Grumbo, -2.6f, MonsterClips.Walk), (MonsterKind.Grumbo, -1.6f, MonsterClips.Attack), (MonsterKind.Pomla, 2.6f, MonsterClips.Idle), (MonsterKind.Pomla, 1.6f, MonsterClips.Eat) };
        foreach (var (kind, x, clip) in kinds)
        {
            var m = MonsterBuilder.Build(kind);
            // The inner pair, at 1.6 either side, stands further forward than the outer pair at
            // 2.6.
            m.transform.position = new Vector3(x, 0f, MathF.Abs(x) > 2f ? -0.5f : -3f);
            m.transform.localScale = new Vector3(0.65f);
            m.transform.rotation = QuaternionMath.Euler(0f, 180f + (x < 0 ? -20f : 20f), 0f);
            // The monster set must be passed here, since Replay otherwise looks the clip up among
            // the character clips.
            Replay(m, clip, 0f, MonsterClips.Set);
            GalleryStage.Label(canvas, m.transform, new Vector3(0f, -0.2f, -0.8f), $"{kind} {clip}", 26f);
        }
    }

    /// <summary>
    /// The set serves only to look up the clip's loop flag and length; the replay component
    /// receives the clip by name. A clip that is not found counts as looping and one second long.
    /// </summary>
    static void Replay(GameObject figure, string clip, float startAt, AnimationSet? set = null)
    {
        var c = (set ?? CharacterClips.Set).Get(clip);
        var replay = figure.AddComponent<GalleryReplay>();
        replay.state = clip;
        replay.startAt = startAt;
        replay.loops = c?.loop ?? true;
        replay.length = c?.length ?? 1f;
    }
}
