using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;
using Quorlix.Screens.Crowd;

namespace Quorlix.Scenes;

/// <summary>The lobby crowd: cheering figures lined up on the bleachers and walkers looping round the back of the arena.</summary>
internal static class HomeSceneCrowd
{
    public const string StandingTemplate = "Home/CrowdStanding";
    public const int Standing = 10;
    public const int Walkers = 6;

    static int nextLook;

    public static void Build()
    {
        var standing = Templates.Load(StandingTemplate) ?? Templates.Register(StandingTemplate, parent => Figure(parent, minion: false, 0.85f));
        var line = new GameObject("Bleachers");
        line.SetActive(false);
        var init = line.AddComponent<InitManager>();
        init.points = new List<Vector3> { new(-9f, 0.7f, -14.4f), new(9f, 0.7f, -14.4f) };
        init.prefab = standing;
        init.soLuong_prefab = Standing;
        line.SetActive(true);

        var loop = new[] { new Vector3(-7f, 0f, -9f), new Vector3(-7f, 0f, -12f), new Vector3(7f, 0f, -12f), new Vector3(7f, 0f, -9f), new Vector3(-7f, 0f, -9f) };
        for (int i = 0; i < Walkers; i++)
        {
            // Spread the walkers round the loop: each starts its lead-in from its own corner.
            var walker = Figure(null, minion: true, 0.8f);
            walker.SetActive(false);
            walker.name = "Walker_" + i;
            var start = loop[i % 4] + new Vector3(0f, 0f, i >= 4 ? 0.8f : 0f);
            walker.transform.position = start;
            var move = walker.AddComponent<MovePath>();
            move.id = (e_path)(i % 4);
            move.path = new[] { loop[(i + 1) % 4] };
            move.start_pos1 = loop[1]; move.fullPath1 = Rotate(loop, 2);
            move.start_pos2 = loop[2]; move.fullPath2 = Rotate(loop, 3);
            move.start_pos3 = loop[3]; move.fullPath3 = Rotate(loop, 0);
            move.start_pos4 = loop[0]; move.fullPath4 = Rotate(loop, 1);
            walker.SetActive(true);
        }

        // One walker on the tilted ramp along the left wall.
        var ramp = new[] { new Vector3(-9.5f, 0.3f, -5f), new Vector3(-9.5f, 0.3f, -13f) };
        var boxWalker = Figure(null, minion: true, 0.8f);
        boxWalker.SetActive(false);
        boxWalker.transform.position = ramp[0];
        var boxMove = boxWalker.AddComponent<MovePath>();
        boxMove.id = e_path.pathBox;
        boxMove.start_pos_box = ramp[0];
        boxMove.fullPathBox = new[] { ramp[1], ramp[0] };
        boxWalker.SetActive(true);
    }

    /// <summary>The loop's corners starting after corner <paramref name="from"/>, closing back on it.</summary>
    static Vector3[] Rotate(Vector3[] loop, int from)
    {
        int n = loop.Length - 1;
        var r = new Vector3[n + 1];
        for (int i = 0; i <= n; i++) r[i] = loop[(from + i) % n];
        return r;
    }

    static GameObject Figure(Transform? parent, bool minion, float scale)
    {
        int look = 1 + nextLook++ % (SkinCatalog.Count - 1);
        var figure = CharacterBuilder.Build(look, parent);
        figure.name = minion ? "Walker" : "Fan";
        figure.transform.localScale = new Vector3(scale);
        // Set up while hidden so the figure wakes with its designer values.
        figure.SetActive(false);
        var anim = figure.AddComponent<L2_AnimationManager>();
        anim.isMinion = minion;
        anim.PlayerSkinManager = figure.AddComponent<PlayerSkinManager>();
        figure.SetActive(true);
        return figure;
    }
}
