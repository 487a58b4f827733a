/*
 * Builds figures for the ids in SkinCatalog and checks that the skins can be told apart, share
 * their meshes, can be swapped on a living figure and stay cheap to draw. Most tests start a
 * GameHost, build a figure with CharacterBuilder and read its CharSkin; Appearance reduces a
 * figure to a set of strings so that two figures can be compared regardless of part order. The
 * catalogue test reads the look data alone and needs no host.
 */
using Quorlix.Art;
using Quorlix.Engine;

namespace Quorlix.Tests.Art;

public class SkinTests
{
    /// <summary>What a player can see of a built figure: every shown renderer's mesh and colour, by part name.</summary>
    static HashSet<string> Appearance(GameObject figure) =>
        figure.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.IsVisible)
            .Select(r => $"{r.gameObject.name}:{r.mesh!.name}:{r.mesh.VertexCount}:{r.tint}")
            .ToHashSet();

    [Fact]
    public void Every_skin_builds_and_looks_different_from_the_starter_and_from_each_other()
    {
        _ = new GameHost();
        var looks = new List<HashSet<string>>();
        for (int i = 0; i < SkinCatalog.Count; i++)
        {
            var figure = CharacterBuilder.Build(i);
            var parts = figure.GetComponent<CharSkin>()!;
            Assert.Equal(i, parts.skinId);
            Assert.NotNull(parts.rig[HumanBone.Head]);
            Assert.NotNull(parts._animator.runtimeAnimatorController);
            Assert.NotNull(figure.transform.FindDeep(CharacterBuilder.MarkerName));
            // The outline covers the whole worn look, hats included, but never the player's marker.
            Assert.Contains(parts.lookHead, parts._outline);
            Assert.DoesNotContain(parts._outline, r => r.transform.IsChildOf(parts.obj_mark.transform));
            Assert.All(parts._outline, r => Assert.False(r.IsDestroyed));
            looks.Add(Appearance(figure));
        }
        // Index 0 is the starter. The inner loop stops below i, so each pair is compared once:
        // skin 3 against 1 and 2. A different tint is enough to pass here;
        // Skins_beyond_the_starter_change_more_than_colours asks for a different shape.
        for (int i = 1; i < looks.Count; i++)
        {
            Assert.False(looks[i].SetEquals(looks[0]), $"skin {i} looks like the starter");
            for (int j = 1; j < i; j++) Assert.False(looks[i].SetEquals(looks[j]), $"skins {i} and {j} look the same");
        }
    }

    [Fact]
    public void Figures_of_one_skin_share_every_mesh_so_crowds_draw_instanced()
    {
        _ = new GameHost();
        // Each call builds a new figure, so equal references between two results show that meshes
        // and materials are shared and not rebuilt per figure.
        MeshRenderer[] Shown(int id) => CharacterBuilder.Build(id).GetComponentsInChildren<MeshRenderer>().Where(r => r.IsVisible).ToArray();
        var a = Shown(5);
        var b = Shown(5);
        Assert.Equal(a.Length, b.Length);
        for (int i = 0; i < a.Length; i++)
        {
            Assert.Same(a[i].mesh, b[i].mesh);
            Assert.Same(a[i].material, b[i].material);
        }
        // Body parts are shared by every skin; only the merged look pieces are the skin's own.
        var other = Shown(6);
        // Zip pairs renderers by position, so the skins must list their shared parts in the same
        // order. Up to four positions may differ: with 14 renderers, at least 10 must use the same
        // mesh.
        Assert.True(a.Zip(other).Count(p => ReferenceEquals(p.First.mesh, p.Second.mesh)) >= a.Length - 4);
        Assert.InRange(a.Length, 10, 18);
    }

    [Fact]
    public void Skins_beyond_the_starter_change_more_than_colours()
    {
        var starter = SkinCatalog.Get(0);
        Assert.Equal(HairStyle.Short, starter.hair);
        Assert.Equal(Headwear.None, starter.headwear);
        for (int i = 1; i < SkinCatalog.Count; i++)
        {
            var look = SkinCatalog.Get(i);
            // One change of hair, headwear or accessory is enough; the top must differ from the
            // starter's as well.
            bool shape = look.hair != starter.hair || look.headwear != starter.headwear || look.accessory != starter.accessory;
            Assert.True(shape, $"skin {i} differs from the starter only in colour");
            Assert.NotEqual(starter.top, look.top);
        }
        // Display names must be unique: a duplicate would make the distinct count smaller than
        // Count.
        Assert.Equal(SkinCatalog.Count, SkinCatalog.Looks.Select(l => l.name).Distinct().Count());
        Assert.All(SkinCatalog.Looks, l => Assert.False(string.IsNullOrWhiteSpace(l.name)));
    }

    [Fact]
    public void Redressing_a_figure_replaces_its_pieces_and_bad_ids_wear_the_starter()
    {
        _ = new GameHost();
        var figure = CharacterBuilder.Build(4);
        var parts = figure.GetComponent<CharSkin>()!;
        // Skin 4 wears a crown merged into its head mesh, so a lower vertex count after redressing
        // shows that the crown went with it.
        int crowned = parts.lookHead.mesh!.VertexCount;
        // An id outside the catalogue falls back to skin 0, and skinId records the 0 that is worn,
        // not the 99 that was asked for.
        SkinCatalog.Apply(figure, 99);
        Assert.Equal(0, parts.skinId);
        Assert.True(parts.lookHead.mesh!.VertexCount < crowned, "the crown is still on");
        // The outline list must follow the change of pieces; a renderer left over from the old
        // look would be a destroyed object.
        Assert.All(parts._outline, r => Assert.False(r.IsDestroyed));
        // Comparing with a freshly built starter catches any piece of the old skin left behind.
        Assert.True(Appearance(figure).SetEquals(Appearance(CharacterBuilder.Build(0))));
        Assert.Equal("Rookie", SkinCatalog.DisplayName(-1));
    }

    public static TheoryData<int> SkinIds => new(Enumerable.Range(0, SkinCatalog.Count));

    /// <summary>
    /// Crowds are drawn vertex by vertex on software GL: every skin's head (with hair, hat and glasses) and
    /// whole figure stay within their vertex budgets, and so does the player's marker.
    /// </summary>
    [Theory]
    [MemberData(nameof(SkinIds))]
    public void Every_skin_stays_within_its_vertex_budget(int id)
    {
        _ = new GameHost();
        var figure = CharacterBuilder.Build(id);
        var parts = figure.GetComponent<CharSkin>()!;
        Assert.InRange(parts.lookHead.mesh!.VertexCount, 1, 220);
        // Meshes are counted once per visible renderer, even when two renderers share one, because
        // each is drawn. The hidden marker is left out and has its own limit below.
        int total = figure.GetComponentsInChildren<MeshRenderer>().Where(r => r.IsVisible).Sum(r => r.mesh!.VertexCount);
        Assert.InRange(total, 1, 440);
        Assert.InRange(MarkerBuilder.ArrowMesh.VertexCount, 1, 24);
    }

    [Fact]
    public void Skin_templates_register_once_under_their_paths()
    {
        _ = new GameHost();
        // The second call must neither throw nor spoil the lookup. A template's path is the prefix
        // followed by the skin id.
        SkinCatalog.RegisterTemplates();
        SkinCatalog.RegisterTemplates();
        var figure = Templates.Instantiate(SkinCatalog.TemplatePrefix + 26);
        Assert.Equal(26, figure.GetComponent<CharSkin>()!.skinId);
    }
}
