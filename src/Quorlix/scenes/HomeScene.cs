/*
 * Assembles the lobby when the scene manager runs the builder registered under the home scene's
 * name. Fog, camera and light come first, then the set, the home manager, the crowd and the
 * consent panel. The home manager is handed the camera, the stage and a delegate that builds
 * skins, so it needs no knowledge of how a model is made.
 */
using System.Numerics;
using Quorlix.Art;
using Quorlix.Core.Game;
using Quorlix.Engine;
using Quorlix.Screens.Crowd;
using Quorlix.Screens.Menu;
using Quorlix.Screens.Shop;

namespace Quorlix.Scenes;

/// <summary>The lobby: a round stage in a colourful arena in front of the camera, the home manager and the walking crowd.</summary>
public static class HomeScene
{
    public const float CameraFov = 40f;

    public static void Register() => SceneManager.Register(Constant.SCENE_HOME, Build);

    static void Build()
    {
        var settings = World.Current.Rendering.Settings;
        settings.fog = true;
        settings.fogColor = Color.Hex("#FCD9E8");
        settings.fogStart = 18f;
        settings.fogEnd = 60f;

        var cam = new GameObject("Main Camera");
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = CameraFov;
        camera.backgroundColor = Color.Hex("#FFC7DD");
        // The pose comes from the shop screen's constants, so changing them there moves the
        // lobby's opening view too.
        cam.transform.position = CanvasShop.HomeCameraPosition;
        cam.transform.rotation = QuaternionMath.Euler(CanvasShop.HomeCameraRotation);
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.transform.rotation = QuaternionMath.Euler(new Vector3(50f, 150f, 0f));

        var stage = new GameObject("Stage");
        HomeSceneProps.Build(stage.transform);

        var home = new GameObject("HomeManager").AddComponent<HomeManager>();
        home.cameraTrans = cam.transform;
        home.stage = stage.transform;
        home.buildSkin = BuildStageModel;

        HomeSceneCrowd.Build();
        HomeSceneConsent.Build();
    }

    /// <summary>
    /// Builds the skin under the given parent and names it by id, such as Skin_3 for 3. The isUser
    /// flag sets this model apart from the crowd's figures, which carry the same component without
    /// setting it.
    /// </summary>
    static GameObject BuildStageModel(int id, Transform parent)
    {
        var model = CharacterBuilder.Build(id, parent);
        model.name = "Skin_" + id;
        model.AddComponent<PlayerSkinManager>().isUser = true;
        return model;
    }
}
