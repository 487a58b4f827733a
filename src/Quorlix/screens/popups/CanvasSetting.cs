using Quorlix.Core.Game;
using Quorlix.Core.Helpers;
using Quorlix.Core.Record;
using Quorlix.Core.Screens;
using Quorlix.Core.Sound;
using Quorlix.Engine;
using Quorlix.Screens.Common;
using Quorlix.Services;

namespace Quorlix.Screens.Popups;

/// <summary>
/// The settings popup: music, sound and colour-blind marks switches, the controls card, and in marketing builds a
/// field to jump to a day.
/// </summary>
public sealed class CanvasSetting : UICanvas
{
    public const float SoundOnVolume = 80f;

    public GameObject? obj_onMusic, obj_offMusic;
    public GameObject? obj_onSound, obj_offSound;
    public GameObject? obj_onColourMarks, obj_offColourMarks;
    /// <summary>The card listing the keys and buttons, shown over the settings.</summary>
    public GameObject? obj_controls;
    public GameObject? obj_cheat;
    /// <summary>The card, and its height with and without the marketing builds' day field at its foot.</summary>
    public RectTransform? obj_card;
    public float cardHeightWithCheat, cardHeight;
    public InputField? inputField_level;

    static bool IsMarketing => Live.Exists(AdsManager.Ins) && AdsManager.Ins.isMkt;

    /// <summary>The day field was typed in since the popup opened; only then does closing move the player to that day.</summary>
    bool dayEdited;
    bool watchingDayField;

    public override void Open()
    {
        if (inputField_level != null && !watchingDayField)
        {
            inputField_level.onValueChanged.AddListener(_ => dayEdited = true);
            watchingDayField = true;
        }
        dayEdited = false;
        ScreenServices.SetShown(obj_controls, false);
        ScreenServices.SetShown(obj_cheat, IsMarketing);
        if (obj_card != null && cardHeight > 0f)
            obj_card.sizeDelta = new System.Numerics.Vector2(obj_card.sizeDelta.X, IsMarketing ? cardHeightWithCheat : cardHeight);
        base.Open();
        ScreenServices.ShowMrec();
        ShowSwitches();
    }

    void ShowSwitches()
    {
        var record = ScreenServices.Record;
        ScreenServices.SetShown(obj_onMusic, record.isMusic);
        ScreenServices.SetShown(obj_offMusic, !record.isMusic);
        ScreenServices.SetShown(obj_onSound, record.isSound);
        ScreenServices.SetShown(obj_offSound, !record.isSound);
        ScreenServices.SetShown(obj_onColourMarks, record.isColourBlindMarks);
        ScreenServices.SetShown(obj_offColourMarks, !record.isColourBlindMarks);
    }

    public void Btn_toggleMusic()
    {
        var record = ScreenServices.Record;
        record.isMusic = !record.isMusic;
        ShowSwitches();
        ScreenServices.Click();
        if (record.isMusic) SoundManager.PlayMusicBg(SoundManager.ins.bgMusic);
        else SoundManager.StopMusicBg();
        DataManager.ins.SaveData();
    }

    public void Btn_toggleSound()
    {
        var record = ScreenServices.Record;
        record.isSound = !record.isSound;
        // The volume follows the flag, 80 when on and 0 when off, so both must change together.
        record.volumeSound = record.isSound ? SoundOnVolume : 0f;
        ShowSwitches();
        ScreenServices.Click();
        DataManager.ins.SaveData();
    }

    /// <summary>Turns the colour-blind marks on or off; the minigames read it when their match starts.</summary>
    public void Btn_toggleColourMarks()
    {
        var record = ScreenServices.Record;
        record.isColourBlindMarks = !record.isColourBlindMarks;
        ShowSwitches();
        ScreenServices.Click();
        DataManager.ins.SaveData();
    }

    public bool IsControlsShown => obj_controls != null && obj_controls.activeSelf;

    public void Btn_openControls()
    {
        ScreenServices.Click();
        ScreenServices.SetShown(obj_controls, true);
    }

    public void Btn_closeControls()
    {
        ScreenServices.Click();
        ScreenServices.SetShown(obj_controls, false);
    }

    /// <summary>Back closes the controls card first, then the settings.</summary>
    public override void BackKey()
    {
        if (!gameObject.activeSelf) return;
        if (IsControlsShown) Btn_closeControls();
        else Close();
    }

    public override void Close()
    {
        ScreenServices.ShowBanner();
        base.Close();
        if (dayEdited && IsMarketing) ApplyTypedDay();
        dayEdited = false;
    }

    /// <summary>Moves the player to the typed day, kept within the days of a season; a text that is not a number changes nothing.</summary>
    void ApplyTypedDay()
    {
        if (inputField_level == null || !int.TryParse(inputField_level.text, out int day)) return;
        int kept = Math.Clamp(day, 1, GameManager.DaysPerSeason);
        if (kept != day) Log.Warning($"settings: day {day} is not a day of the season, day {kept} is used");
        ScreenServices.Record.level = kept - 1;
    }
}
