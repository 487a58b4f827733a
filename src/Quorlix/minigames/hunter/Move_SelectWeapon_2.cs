using Quorlix.Minigames.Kit;
using Quorlix.Engine;
using Quorlix.Screens.Common;

namespace Quorlix.Minigames.Hunter;

/// <summary>
/// The weapon choice before the match: three slots; the first is free, the other two are taken once with a
/// rewarded video and stay free for the match after that. "Go" starts with the look's own weapon.
/// </summary>
public sealed class Move_SelectWeapon_2 : Behaviour
{
    public const string FirstMatchKey = "first_move";
    /// <summary>The weapon the very first match offers in the third slot.</summary>
    public const int FirstMatchWeapon = 12;

    public readonly List<int> lstId = new();
    public bool isViewedAds1, isViewedAds2;
    public int _idSelected = -1;
    public GameObject?[] selectedObj = new GameObject?[3];
    public GameObject?[] adsFaces = new GameObject?[3];
    public Text?[] names = new Text?[3];
    public Image?[] icons = new Image?[3];
    bool done;

    public void Setup(int id1, int id2, int id3)
    {
        // The first real match's gift weapon waits for that match: a practice neither offers nor uses it up.
        if (PlayerPrefs.GetInt(FirstMatchKey, 0) == 0 && !MatchShell.IsPractice)
        {
            PlayerPrefs.SetInt(FirstMatchKey, 1);
            id3 = FirstMatchWeapon;
        }
        isViewedAds1 = isViewedAds2 = false;
        lstId.Clear();
        lstId.AddRange(new[] { id1, id2, id3 });
        for (int i = 0; i < 3; i++)
        {
            var w = HunterLayout.Weapons[Math.Clamp(lstId[i], 0, HunterLayout.Weapons.Length - 1)];
            if (names[i] != null) names[i]!.text = w.Name.ToUpperInvariant();
            if (icons[i] != null) icons[i]!.color = w.Blade;
        }
        _idSelected = -1;
        done = false;
    }

    /// <summary>A slot's button: slot 0 at once; slots 1 and 2 after their video (or at once once taken).</summary>
    public void OnPlayGame(int slot)
    {
        if (slot < 0 || slot > 2 || done) return;
        _idSelected = slot;
        Highlight(slot);
        if (slot == 0 || Viewed(slot)) { AdsDone(); return; }
        ScreenServices.Rewarded("hunter_weapon", AdsDone, null, "rw_weapon", "scene_hunter");
    }

    bool Viewed(int slot) => slot == 1 ? isViewedAds1 : slot == 2 && isViewedAds2;

    void Highlight(int slot)
    {
        for (int i = 0; i < 3; i++) if (selectedObj[i]) selectedObj[i]!.SetActive(i == slot);
    }

    /// <summary>Gives the player the chosen slot's weapon.</summary>
    public void SelectWeaponDone()
    {
        var game = Move_GameManager.Ins;
        if (game == null || _idSelected < 0) return;
        Highlight(_idSelected);
        int id = Math.Clamp(lstId[_idSelected], 0, HunterLayout.Weapons.Length - 1);
        float scale = game.layout.modeId == 1 ? HunterLayout.SlotScaleMelee[_idSelected] : HunterLayout.SlotScaleThrown[_idSelected];
        game.player.SetWeapon(HunterLayout.Weapons[id], scale, HunterLayout.SlotSpeed[_idSelected], game.layout);
        if (_idSelected == 1) isViewedAds1 = true;
        if (_idSelected == 2) isViewedAds2 = true;
        if (adsFaces[_idSelected]) adsFaces[_idSelected]!.SetActive(false);
    }

    /// <summary>The slot is paid for (or free): the weapon, then the tap to start. Once per panel.</summary>
    public void AdsDone()
    {
        if (done) return;
        done = true;
        SelectWeaponDone();
        Move_GameManager.Ins?.GetReadyGo();
        gameObject.SetActive(false);
    }

    /// <summary>"Go": straight to the tap to start with the weapon already in hand.</summary>
    public void GoNow()
    {
        if (done) return;
        done = true;
        _idSelected = 0;
        var game = Move_GameManager.Ins;
        if (game != null && game.player.weapon == null) game.player.SetWeapon(HunterLayout.Weapons[0], HunterLayout.SlotScaleThrown[0], 1f, game.layout);
        game?.GetReadyGo();
        gameObject.SetActive(false);
    }
}
