/*
 * Loads the red light scene without a window and checks how it stands before play and how it looks
 * along the run. Both tests follow one order: create the host, register the scene, load it by
 * name, run a few frames, then read Game1Scene.Current. The first test inspects the objects and
 * their starting visibility; the second projects world points through the main camera and compares
 * them with fractions of the screen height.
 */
using Quorlix.Engine;
using Quorlix.Minigames.RedLight;
using Quorlix.Scenes;

namespace Quorlix.Tests.RedLight;

public class SceneTests
{
    [Fact]
    public void The_field_holds_the_doll_its_lasers_and_cone_the_overlay_and_a_crowd_in_mixed_skins()
    {
        var host = new GameHost(seed: 9);
        Game1Scene.Register();
        SceneManager.LoadScene(Game1Scene.Name);
        host.RunFrames(2);
        var m = Game1Scene.Current!;
        foreach (var part in new[] { "lineFinish", "wallLeft", "wallRight", "startArea", "Doll", "Main Camera" })
            Assert.True(GameObject.Find(part) != null, part);
        Assert.NotNull(m.doll.twn_Head);
        Assert.Equal(2, m.doll.lazes.Length);
        Assert.All(m.doll.lazes, l => Assert.False(l.shown));
        Assert.NotNull(m.doll.obj_coneDetector_mesh);
        Assert.False(m.cone.gameObject.activeSelf);
        Assert.Equal(60f, m.manager.zMax);
        Assert.True(m.bots.Count >= 60);
        Assert.True(m.bots.Select(b => b.charSkin!.GetComponent<global::Quorlix.Art.CharSkin>()!.skinId).Distinct().Count() > 10);
        // The run goes toward larger z, up to zMax at 60, so the crowd must start short of zMin.
        Assert.All(m.bots, b => Assert.True(b.transform.position.Z < m.manager.zMin));
        Assert.True(m.player.charSkin!.GetComponent<global::Quorlix.Art.CharSkin>()!.obj_mark.activeSelf);
        Assert.False(m.bots[0].charSkin!.GetComponent<global::Quorlix.Art.CharSkin>()!.obj_mark.activeSelf);
        Assert.True(m.hint!.activeSelf);
        Assert.True(m.greenIcon!.activeSelf);
        Assert.False(m.redIcon!.activeSelf);
        Assert.Equal("00:45", m.clockLabel!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void From_the_start_line_to_the_finish_the_doll_stands_tall_with_its_head_in_view_and_the_runner_on_screen()
    {
        var host = new GameHost(seed: 9);
        Game1Scene.Register();
        SceneManager.LoadScene(Game1Scene.Name);
        host.RunFrames(3);
        var m = Game1Scene.Current!;
        var cam = Camera.main!;
        var feet = cam.WorldToScreenPoint(m.doll.transform.position);
        // Screen y grows downward, so feet.Y - head.Y is positive when the head is drawn above the
        // feet. A z above zero means the point lies in front of the camera.
        var head = cam.WorldToScreenPoint(m.doll.twn_Head!.position);
        Assert.True(feet.Z > 0f && head.Z > 0f);
        // Feet to the head's pivot: a tenth of the screen's height, so the turn of the head shows.
        Assert.True(feet.Y - head.Y > Screen.height * 0.1f, $"{feet.Y - head.Y} px of {Screen.height}");

        // The stops span the field; the last, 59, is one unit short of zMax.
        foreach (float z in new[] { -95f, -20f, 30f, 59f })
        {
            m.player.transform.position = new System.Numerics.Vector3(0f, 0f, z);
            // The points are projected after this wait, so the ranges judge the view once the
            // scene has run on from the move.
            host.RunSeconds(3f);
            head = cam.WorldToScreenPoint(m.doll.twn_Head!.TransformPoint(new System.Numerics.Vector3(0f, 1.2f, 0f)));
            var runner = cam.WorldToScreenPoint(m.player.transform.position);
            // Below the clock and the phase label at the top, and the runner above the banner at the bottom.
            Assert.InRange(head.Y, Screen.height * 0.16f, Screen.height * 0.5f);
            Assert.InRange(runner.Y, Screen.height * 0.5f, Screen.height * 0.88f);
        }
    }
}
