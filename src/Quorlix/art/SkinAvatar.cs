using System.Collections;
using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>
/// The menu picture of each skin (shop cards, the first offer): the skin's own figure, built from the same meshes as the 3D model the player
/// wears, drawn once into a sprite (head, shoulders and chest, seen from the front and a little above) and cached.
/// </summary>
public static class SkinAvatar
{
    public const int Size = 128;
    /// <summary>How much of the figure, from the top of its headwear down, the picture shows.</summary>
    public const float ShownFraction = 0.6f;
    static readonly Dictionary<int, Sprite> made = new();
    static readonly MeshSnapshot camera = new() { viewDirection = new(0f, -0.25f, -1f), fieldOfView = 25f };

    public static Sprite Get(int id)
    {
        lock (made)
        {
            if (made.TryGetValue(id, out var s)) return s;
            s = Draw(id);
            made[id] = s;
            return s;
        }
    }

    /// <summary>Makes every picture not made yet, one a frame, so the shop's first opening does not stall on them.</summary>
    public static IEnumerator MakeAll()
    {
        for (int id = 0; id < SkinCatalog.Count; id++)
        {
            bool done;
            lock (made) done = made.ContainsKey(id);
            if (done) continue;
            Get(id);
            yield return null;
        }
    }

    static Sprite Draw(int id)
    {
        var figure = CharacterBuilder.Build(id);
        try
        {
            var (min, max) = MeshSnapshot.Bounds(figure);
            var top = min with { Y = max.Y - (max.Y - min.Y) * ShownFraction };
            return camera.Render(figure, top, max, Size, Size, "avatar_" + id);
        }
        finally
        {
            EngineObject.Destroy(figure);
        }
    }
}
