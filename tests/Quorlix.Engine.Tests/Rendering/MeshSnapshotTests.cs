/*
 * Renders small models made of boxes through MeshSnapshot and judges the picture by single pixels
 * of the returned sprite. Box builds each part under a root object, MeshSnapshot.Bounds measures
 * that root, and Render draws it from the given view direction into a sprite of the asked size.
 * Each test starts a GameHost before it makes objects and quits it at the end.
 */
namespace Quorlix.Engine.Tests.Rendering;

public class MeshSnapshotTests
{
    static GameObject Box(string name, Vector3 at, Vector3 size, Color color, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.transform.position = at;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = MeshPrimitives.Cube(size);
        r.material = new Material(color, Shading.Unlit);
        return go;
    }

    [Fact]
    public void A_snapshot_shows_the_models_own_colours_nearest_first_on_a_clear_background()
    {
        var host = new GameHost();
        var root = new GameObject("model");
        Box("back", new Vector3(0f, 0f, 0f), new Vector3(2f, 2f, 0.2f), Color.Hex("#FF0000"), root.transform);
        // Seen along -Z, so the box at +Z stands in front.
        Box("front", new Vector3(0f, 0f, 1f), new Vector3(0.6f, 0.6f, 0.2f), Color.Hex("#0000FF"), root.transform);
        var hidden = Box("hidden", new Vector3(0.7f, 0.7f, 2f), new Vector3(0.3f, 0.3f, 0.3f), Color.Hex("#00FF00"), root.transform);
        hidden.SetActive(false);

        var (min, max) = MeshSnapshot.Bounds(root);
        var sprite = new MeshSnapshot { viewDirection = -Vector3.UnitZ }.Render(root, min, max, 64, 64, "shot");

        Assert.Equal((64, 64), (sprite.width, sprite.height));
        var centre = sprite.GetPixel(32, 32);
        Assert.True(centre.b > 0.9f && centre.r < 0.1f, $"centre {centre}");
        // The front box reaches 0.3 from the centre and the back box 1, so twelve rows off centre
        // is past the blue box and still on the red one.
        var red = sprite.GetPixel(32, 20);
        Assert.True(red.r > 0.9f && red.b < 0.1f && red.a > 0.99f, $"upper part {red}");
        Assert.Equal(0f, sprite.GetPixel(0, 0).a);
        // The hidden box is off centre and would be the nearest of the three, so the whole picture
        // is searched. Red and blue carry no green, so a green value of 0.5 or more could come
        // only from it.
        for (int y = 0; y < 64; y++)
        for (int x = 0; x < 64; x++)
            Assert.True(sprite.GetPixel(x, y).g < 0.5f, "a hidden renderer was drawn");
        host.Quit();
    }

    [Fact]
    public void Lit_surfaces_facing_the_light_are_brighter_than_those_turned_away()
    {
        var host = new GameHost();
        var root = new GameObject("model");
        var box = Box("box", Vector3.Zero, Vector3.One, Color.White, root.transform);
        // Box gives an unlit material, which would look the same under both lights, so it is
        // replaced by one with the default shading.
        box.GetComponent<MeshRenderer>()!.material = new Material(Color.White);
        var (min, max) = MeshSnapshot.Bounds(root);
        // The view looks along -Z and sees the +Z face. Light travelling along -Z strikes that
        // same face; turned to +Z it comes from behind, and the face darkens.
        var shot = new MeshSnapshot { viewDirection = -Vector3.UnitZ, lightDirection = new Vector3(0f, 0f, -1f) };
        float facing = shot.Render(root, min, max, 32, 32, "lit").GetPixel(16, 16).r;
        shot.lightDirection = new Vector3(0f, 0f, 1f);
        float away = shot.Render(root, min, max, 32, 32, "dark").GetPixel(16, 16).r;
        Assert.True(facing > away + 0.3f, $"facing {facing}, turned away {away}");
        host.Quit();
    }
}
