using Quorlix.Core.Helpers;
using Quorlix.Engine;
using Quorlix.Screens.Shop;

namespace Quorlix.Minigames.Candy;

/// <summary>
/// The figures of the candy hall: the player's in the record's skin, the monster that ends the match, and the
/// other contestants. It hands the two animators to the cutting game, and re-dresses the player after the shop.
/// </summary>
public sealed class TachKeo_LoadSkin : Behaviour, IShopDressable
{
    public Dovra_GameController_TachKeo? gamecontroller;
    public RuntimeAnimatorController? runtimeAnimatorController;
    public Template[] dog_skins = Array.Empty<Template>();
    public Template[] cat_skins = Array.Empty<Template>();
    public Transform? grumbo_trans;
    public Transform? player_trans;
    public Transform[] bot_trans = Array.Empty<Transform>();

    GameObject? playerFigure;
    int wornSkin = -1;

    protected override void Start()
    {
        if (Live.Exists(ShopSuporter.ins)) ShopSuporter.ins!.player = this;
        DressPlayer(CandyShell.Match.SkinId);
        if (dog_skins.Length > 0 && grumbo_trans != null)
        {
            var monster = Instantiate(dog_skins[Rand.Range(0, dog_skins.Length)], grumbo_trans);
            var anim = monster.GetComponentInChildren<Animator>();
            if (anim != null && runtimeAnimatorController != null) anim.runtimeAnimatorController = runtimeAnimatorController;
            monster.transform.localScale = new System.Numerics.Vector3(0.5f);
            if (gamecontroller != null) gamecontroller.animGrumbo = anim;
        }
        if (cat_skins.Length > 0)
            foreach (var place in bot_trans)
                if (place != null) Instantiate(cat_skins[Rand.Range(0, cat_skins.Length)], place);
    }

    /// <summary>Puts the player's figure in the skin worn in the record, when it changed in the shop.</summary>
    public void ChangeSkin() => DressPlayer(CandyShell.Match.SkinId);

    void DressPlayer(int id)
    {
        if (id == wornSkin || player_trans == null || id < 0 || id >= cat_skins.Length) return;
        if (playerFigure != null) Destroy(playerFigure);
        playerFigure = Instantiate(cat_skins[id], player_trans);
        wornSkin = id;
        var skin = playerFigure.GetComponent<Art.CharSkin>();
        if (skin?.obj_mark != null) skin.obj_mark.SetActive(true);
        if (gamecontroller != null) gamecontroller.animPlayer = playerFigure.GetComponentInChildren<Animator>();
    }

    /// <summary>The player's figure, for the scene's views and the tests.</summary>
    public GameObject? PlayerFigure => playerFigure;
}
