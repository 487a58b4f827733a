/*
 * Builds the giant doll from scaled boxes under two transforms supplied by the caller. Body pieces
 * hang from doll, while the face, hair and eyes hang from head, so turning head swings the face on
 * its own.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Scenes;

/// <summary>The giant doll's look: dress, arms, and a head whose face shows which way it looks.</summary>
public static class Game1SceneDoll
{
    public static void Build(Transform doll, Transform head)
    {
        var dress = new Material(new Color(0.98f, 0.55f, 0.1f), name: "doll-dress");
        var shirt = new Material(new Color(0.98f, 0.85f, 0.2f), name: "doll-shirt");
        var skin = new Material(new Color(0.98f, 0.82f, 0.7f), name: "doll-skin");
        var hair = new Material(new Color(0.12f, 0.08f, 0.06f), name: "doll-hair");
        var eye = new Material(new Color(0.05f, 0.05f, 0.05f), Shading.Unlit, "doll-eye");
        // Positions are box centres: height 2 at y 1 spans 0 to 2, so the legs stand on the doll's
        // origin. The dress starts at 1.7 and overlaps them, which leaves no gap.
        Game1SceneProps.Box("legs", doll, new Vector3(0f, 1f, 0f), new Vector3(0.9f, 2f, 0.6f), skin);
        Game1SceneProps.Box("dress", doll, new Vector3(0f, 2.6f, 0f), new Vector3(2.2f, 1.8f, 1.4f), dress);
        Game1SceneProps.Box("shirt", doll, new Vector3(0f, 3.9f, 0f), new Vector3(1.5f, 1.1f, 1f), shirt);
        Game1SceneProps.Box("armLeft", doll, new Vector3(-1f, 3.4f, 0f), new Vector3(0.35f, 1.6f, 0.35f), skin);
        Game1SceneProps.Box("armRight", doll, new Vector3(1f, 3.4f, 0f), new Vector3(0.35f, 1.6f, 0.35f), skin);
        // The head's face is on its local +z: at (0, 180, 0) it looks down the field.
        Game1SceneProps.Box("face", head, new Vector3(0f, 0.1f, 0f), new Vector3(1.3f, 1.3f, 1.2f), skin);
        // The hair ends at z 0.4, behind the face's front at 0.6, so the face stays uncovered.
        Game1SceneProps.Box("hair", head, new Vector3(0f, 0.35f, -0.15f), new Vector3(1.45f, 1.1f, 1.1f), hair);
        // Spans z 0.595 to 0.645, so the eyes poke out of the face instead of being buried in it.
        Game1SceneProps.Box("eyeLeft", head, new Vector3(-0.3f, 0.2f, 0.62f), new Vector3(0.2f, 0.25f, 0.05f), eye);
        Game1SceneProps.Box("eyeRight", head, new Vector3(0.3f, 0.2f, 0.62f), new Vector3(0.2f, 0.25f, 0.05f), eye);
    }
}
