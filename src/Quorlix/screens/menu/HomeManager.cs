using System.Numerics;
using Quorlix.Core.Game;
using Quorlix.Core.Helpers;
using Quorlix.Core.Record;
using Quorlix.Core.Screens;
using Quorlix.Core.Sound;
using Quorlix.Engine;
using Quorlix.Screens.Common;
using Quorlix.Services;

namespace Quorlix.Screens.Menu;

/// <summary>
/// The lobby scene's object: opens the main menu when the lobby starts and owns the stage models of the 27 skins
/// (made the first time each is shown).
/// </summary>
public sealed class HomeManager : SingletonScenelet<HomeManager>
{

    /// <summary>Where every stage model rests: in front of the lobby camera.</summary>
    public static readonly Vector3 StageSpot = new(0f, 0f, -3.68f);

    public Transform? cameraTrans;
    public GameObject?[] skins = new GameObject?[PlayerData.SkinCount];
    /// <summary>Parent of the stage models.</summary>
    public Transform? stage;
    /// <summary>Makes the stage model of a skin under the stage; set by the scene.</summary>
    public Func<int, Transform, GameObject>? buildSkin;

    protected override void Awake() => Claim();

    protected override void Start()
    {
        FirebaseManager.Check_EndLoading();
        if (Live.Exists(GameManager.ins)) GameManager.ins.EndPractice();
        UIManager.ins.OpenUI(UIID.UICMainMenu);
        var sm = SoundManager.ins;
        if (Live.Exists(sm) && !sm.backgroundSound.isPlaying && ScreenServices.Record.isMusic) SoundManager.PlayMusicBg(sm.bgMusic);
        ActiveSkin(ScreenServices.Record.idSkin);
        ScreenServices.ShowBanner();
        StartCoroutine(Art.SkinAvatar.MakeAll());
    }

    protected override void OnDestroy()
    {
        Release();
    }

    /// <summary>Hides every stage model and shows skin <paramref name="id"/>'s.</summary>
    public void ActiveSkin(int id)
    {
        foreach (var s in skins)
            if (s) s!.SetActive(false);
        Model(id)?.SetActive(true);
    }

    /// <summary>The stage model of skin <paramref name="id"/>, made on first use; null for an id outside the skins.</summary>
    public GameObject? Model(int id)
    {
        if (id < 0 || id >= skins.Length) return null;
        if (skins[id]) return skins[id];
        if (buildSkin == null) return null;
        var parent = stage ? stage! : transform;
        var model = buildSkin(id, parent);
        model.transform.localPosition = StageSpot;
        model.transform.localRotation = Quaternion.Identity;
        model.SetActive(false);
        skins[id] = model;
        return model;
    }
}
