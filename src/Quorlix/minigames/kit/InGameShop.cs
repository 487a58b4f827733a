using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;
using Quorlix.Scenes;
using Quorlix.Screens.Menu;
using Quorlix.Screens.Shop;

namespace Quorlix.Minigames.Kit;

/// <summary>
/// Puts the in-game shop support into a minigame scene: a preview stage far below the arena with its own camera
/// (it takes over the view while the shop is open) and the skins made on demand. The minigame adds a button that
/// calls <see cref="ShopSuporter.Btn_openShop"/>.
/// </summary>
public static class InGameShop
{
    /// <summary>Where the preview stage stands, out of sight of the match.</summary>
    public static readonly Vector3 StagePosition = new(0f, -200f, 0f);

    public static ShopSuporter Build(GameObject? canvasIngame, IShopDressable? player = null)
    {
        var root = new GameObject("ShopSuporter");
        root.transform.position = StagePosition;
        var shop = root.AddComponent<ShopSuporter>();
        shop.canvasIngame = canvasIngame;
        shop.player = player;

        var cam = new GameObject("PreviewCamera", root.transform);
        var camera = cam.AddComponent<Camera>();
        camera.depth = 100f;
        camera.fieldOfView = HomeScene.CameraFov;
        camera.backgroundColor = Color.Hex("#FFC7DD");
        cam.transform.localPosition = CanvasShop.ShopCameraPosition;
        cam.transform.localRotation = QuaternionMath.Euler(CanvasShop.ShopCameraRotation);

        var stage = new GameObject("Stage", root.transform);
        var spot = HomeManager.StageSpot;
        PartBuilder.Add(stage.transform, "Podium", MeshFactory.Cylinder(1.3f, 0.3f, 32), new Vector3(spot.X, -0.15f, spot.Z), Color.Hex("#FF3E8A"));
        PartBuilder.Add(stage.transform, "PodiumRing", MeshFactory.Torus(1.3f, 0.06f, 32, 8), new Vector3(spot.X, 0f, spot.Z), Color.Hex("#FFC93C"), material: ArtMaterials.Shiny);
        PartBuilder.Add(stage.transform, "Backdrop", MeshFactory.Box(30f, 14f, 0.5f), new Vector3(0f, 3f, -12f), Color.Hex("#FFE6F0"), material: ArtMaterials.Matte);
        shop.stage = stage.transform;
        shop.buildSkin = (id, parent) =>
        {
            var model = CharacterBuilder.Build(id, parent);
            model.transform.localPosition = spot;
            return model;
        };
        return shop;
    }

    /// <summary>
    /// The shop support for a minigame whose overlay has no shop button of its own: builds it and puts a "SKINS"
    /// button on <paramref name="canvasIngame"/>, anchored to its top-right corner at <paramref name="fromTopRight"/>.
    /// </summary>
    public static ShopSuporter BuildWithButton(GameObject canvasIngame, Vector2 fromTopRight, IShopDressable? player = null)
    {
        var shop = Build(canvasIngame, player);
        var button = UiFactory.Button(canvasIngame.transform, "Btn_openShop", Color.Hex("#FF4F9A"), new Vector2(200f, 100f), default, "SKINS", 42f);
        button.GetComponent<Image>()!.cornerRadius = 30f;
        var rt = button.GetComponent<RectTransform>()!;
        rt.SetAnchors(new Vector2(1f, 1f), new Vector2(1f, 1f));
        rt.anchoredPosition = fromTopRight;
        button.onClick.AddListener(shop.Btn_openShop);
        return shop;
    }
}
