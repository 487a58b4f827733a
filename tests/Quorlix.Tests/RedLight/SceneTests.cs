/*
 * Loads the full red light scene by name, as the game does, and checks its state before any press.
 * The scene has to be registered before SceneManager can load it, and Game1Scene.Current then
 * gives access to the built match. With the match not started, the lasers and cone must be hidden,
 * the green icon lit and the clock full.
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
        // Looked up by name, with the name as the failure message, so a failing run tells which
        // object is missing.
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
        // Nobody may start past zMin, or a bot would have a lead before the first press.
        Assert.All(m.bots, b => Assert.True(b.transform.position.Z < m.manager.zMin));
        Assert.True(m.player.charSkin!.GetComponent<global::Quorlix.Art.CharSkin>()!.obj_mark.activeSelf);
        Assert.False(m.bots[0].charSkin!.GetComponent<global::Quorlix.Art.CharSkin>()!.obj_mark.activeSelf);
        Assert.True(m.hint!.activeSelf);
        Assert.True(m.greenIcon!.activeSelf);
        Assert.False(m.redIcon!.activeSelf);
        Assert.Equal("00:45", m.clockLabel!.GetComponent<Text>()!.text);
    }
}
