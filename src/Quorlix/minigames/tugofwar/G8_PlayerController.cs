using System.Numerics;
using Quorlix.Art;
using Quorlix.Core.Helpers;
using Quorlix.Core.Sound;
using Quorlix.Engine;
using Quorlix.Screens.Shop;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>
/// One character of the tug of war: a pulling member of either team or a character on a hanging rope. It wears a
/// skin (the player's own with its outline and marker, a bot's drawn at random), plays the pulling moves, and
/// counts its team's fall once, while the match is still undecided.
/// </summary>
public sealed class G8_PlayerController : Behaviour, IShopDressable
{
    public const string ANIMATION_PULL = "Start", ANIMATION_WIN = "Win", ANIMATION_SLIP = "Slip", ANIMATION_STEP = "Step",
        ANIMATION_DANCE = "Dance", ANIMATION_FALL = "Fall", ANIMATION_DIE = "Die";

    public bool canScream = true;
    public SoundObject? soundController;
    public bool isMyTeam, isEnemyTeam, isFallTeam, isRight, isPlayer;
    public string hairStyleName = "";
    public Animator? anim;
    public bool isDie, isFell;
    public G8_MatchManager? matchManager;
    public CharSkin? charSkin;
    /// <summary>The skin worn (-1 before dressing).</summary>
    public int skinId = -1;

    public const float MarkerScale = 2f;

    static readonly Color PlayerOutline = new(1f, 0.95f, 0.2f, 1f);

    protected override void Start()
    {
        matchManager ??= G8_MatchManager.Ins;
        if (isPlayer && Live.Exists(ShopSuporter.ins) && !isFallTeam) ShopSuporter.ins!.player = this;
        if (skinId < 0 && !isFallTeam) Dress(isPlayer ? TugShell.Match.SkinId : BotSkin());
    }

    /// <summary>A bot's look: any skin but the last.</summary>
    public static int BotSkin() => Rand.Range(0, Math.Max(1, SkinCount - 1));

    static int SkinCount => (G8_GameManager.Ins?.charSkinsLeft.Length ?? 0) is int n && n > 0 ? n : Kit.MatchSkins.Count;

    /// <summary>Wears skin <paramref name="id"/> in place of the one worn; the player's own is outlined and marked.</summary>
    public void Dress(int id)
    {
        var skins = Skins();
        if (skins.Length == 0) { skinId = id; return; }
        id = Math.Clamp(id, 0, skins.Length - 1);
        if (charSkin != null) Destroy(charSkin.gameObject);
        var model = Instantiate(skins[id], transform);
        skinId = id;
        charSkin = model.GetComponent<CharSkin>();
        anim = model.GetComponentInChildren<Animator>(true);
        if (charSkin != null)
        {
            charSkin.ShowMarker(isPlayer);
            // The match is watched from far above: the player's marker is drawn larger to stay readable.
            if (isPlayer && charSkin.obj_mark) charSkin.obj_mark.transform.localScale = new Vector3(MarkerScale);
            foreach (var r in charSkin._outline)
            {
                r.outline = isPlayer;
                if (isPlayer) r.outlineColor = PlayerOutline;
            }
        }
        if (isFallTeam) anim?.Play(CharacterClips.Hang);
        else if (G8_GameManager.Ins is { isStartGame: true }) StartPulling();
    }

    Template[] Skins()
    {
        var gm = G8_GameManager.Ins;
        if (gm == null) return Array.Empty<Template>();
        return isFallTeam ? gm.charSkinsFall : isRight ? gm.charSkinsRight : gm.charSkinsLeft;
    }

    /// <summary>The shop closed: the player's pulling character takes the record's skin.</summary>
    public void ChangeSkin()
    {
        if (isPlayer && !isFallTeam && TugShell.Match.SkinId != skinId) Dress(TugShell.Match.SkinId);
    }

    public void StartPulling() => SetBool(ANIMATION_PULL, true);
    public void WinAnim() => SetBool(ANIMATION_WIN, true);
    public void DanceAnim() => SetBool(ANIMATION_DANCE, true);
    public void MoveForward() => SetBool(ANIMATION_STEP, true);
    public void MoveBackward() => SetBool(ANIMATION_STEP, false);
    public void Slip() => SetBool(ANIMATION_SLIP, true);
    public void StandUpPull() => SetBool(ANIMATION_SLIP, false);
    public void Die() => SetBool(ANIMATION_DIE, true);

    /// <summary>
    /// Starts the fall. The first fall of a counting character counts for its team, but only while the match is
    /// undecided: a fall after the result (the losers dropping, a late slip) changes nothing.
    /// </summary>
    public void Falling()
    {
        SetBool(ANIMATION_FALL, true);
        isFell = true;
        if (!canScream) return;
        canScream = false;
        var mm = matchManager ?? G8_MatchManager.Ins;
        if (mm != null && (isMyTeam || isEnemyTeam)) mm.CountFall(isMyTeam);
        if (soundController != null && TugShell.Match.IsSoundOn) soundController.PlaySound(Rand.Range(0f, 1f) > 0.5f ? 0 : 1);
    }

    void SetBool(string name, bool on)
    {
        if (anim != null) anim.SetBool(name, on);
    }
}
