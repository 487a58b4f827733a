using System.Collections;
using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Core.Sound;
using Quorlix.Engine;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>
/// The tap gauge: each tap fills it, it drains by itself, and a safe zone beside it jumps every few seconds.
/// While the handle is inside the zone the player's team pulls, outside the enemy does; this sets the match
/// manager's two request flags, colours the gauge, and gives each tap its label, ripple and sound.
/// </summary>
public sealed class G8_InputController : SingletonScenelet<G8_InputController>
{
    /// <summary>The scene's instance, or null once it is gone.</summary>
    public static G8_InputController? Ins => ins;

    public SoundObject? soundController;
    public Slider? statusSlider;
    public Image? fill, fillBg;
    public Color safe = new(0f, 1f, 0f, 1f), unSafe = new(1f, 0f, 0f, 1f);
    public RectTransform? handle, topZone, botZone;
    /// <summary>The band drawn between the two edges.</summary>
    public RectTransform? zoneBand;
    /// <summary>The colour-blind marks: the zone's hatching and bracket, and the handle's badges for inside and outside.</summary>
    public GameObject? zoneMarks, handleInside, handleOutside;
    /// <summary>The player's colour-blind marks setting, read when the match starts.</summary>
    public bool colourMarks;
    public float handlePos;
    public float minZoneDistance = 250f, maxZoneDistance = 400f, timeChangeZone = 3.25f;
    public bool canChangeZone;
    public float maxTop = 460f, mean = 75f, minTop = -310f;
    public float randTop, randBot, zoneDistance;
    public bool switchDistance = true;
    public float currentTop, currentBot, normalizedTop, normalizedBot;
    public bool notTap = true;
    public float increaseSpeed = 12f, decreaseSpeed = 40f;
    public Template? rippleEffect;
    public RectTransform? canvas_trans;
    public G8_MatchManager? matchManager;
    public G8_GameManager? gameManager;

    /// <summary>The gauge's value when the match begins.</summary>
    public const float StartValue = 40f;

    bool inSafeZone, zoneShown;
    public bool InSafeZone { get => inSafeZone; set => inSafeZone = value; }


    protected override void Start()
    {
        matchManager ??= G8_MatchManager.Ins;
        gameManager ??= G8_GameManager.Ins;
        if (statusSlider != null)
        {
            statusSlider.minValue = 0f;
            statusSlider.maxValue = 100f;
            statusSlider.value = StartValue;
        }
        inSafeZone = false;
        colourMarks = TugShell.Match.ColourMarks;
        zoneMarks?.SetActive(colourMarks);
        NormalizedZone();
        if (matchManager != null) matchManager.IsPulled = true;
        currentTop = topZone?.anchoredPosition.Y ?? 0f;
        currentBot = botZone?.anchoredPosition.Y ?? 0f;
        if (fill != null) fill.color = Blend(unSafe, safe);
    }

    /// <summary>The level's gauge columns.</summary>
    public void Apply(G8_LevelRow row)
    {
        minZoneDistance = row.MinZoneDistance;
        maxZoneDistance = row.MaxZoneDistance;
        timeChangeZone = row.TimeChangeZone;
        increaseSpeed = row.IncreaseSpeed;
        decreaseSpeed = row.DecreaseSpeed;
    }

    public float Value => statusSlider?.value ?? 0f;

    public void NormalizedZone()
    {
        float max = statusSlider?.maxValue ?? 100f;
        normalizedTop = G8_SafeZone.Normalized(topZone?.anchoredPosition.Y ?? 0f, maxTop, max);
        normalizedBot = G8_SafeZone.Normalized(botZone?.anchoredPosition.Y ?? 0f, maxTop, max);
        if (zoneBand != null && topZone != null && botZone != null)
        {
            float top = topZone.anchoredPosition.Y, bot = botZone.anchoredPosition.Y;
            zoneBand.anchoredPosition = new Vector2(zoneBand.anchoredPosition.X, (top + bot) * 0.5f);
            zoneBand.sizeDelta = new Vector2(zoneBand.sizeDelta.X, MathF.Max(0f, top - bot));
        }
    }

    protected override void Update()
    {
        var gm = gameManager;
        var mm = matchManager;
        if (gm == null || mm == null || !gm.isStartGame || gm.isEndGame || statusSlider == null) return;
        handlePos = statusSlider.normalizedValue * 100f;
        TestZone(gm, mm);
        if (canChangeZone) NormalizedZone();
        else
        {
            canChangeZone = true;
            StartCoroutine(IE_ChangeZone());
        }
        if (Input.GetMouseButtonDown(0)) Tap(gm, mm, Input.mousePosition);
        else if (Controls.ActionDown) Tap(gm, mm, KeyRipplePoint);
        if (statusSlider.value > 0f) statusSlider.value = MathF.Max(0f, statusSlider.value - decreaseSpeed * Engine.Time.deltaTime);
    }

    /// <summary>Inside, the player's team is asked to pull; outside, the enemy is. A change of side recolours the gauge.</summary>
    void TestZone(G8_GameManager gm, G8_MatchManager mm)
    {
        bool inside = G8_SafeZone.Inside(handlePos, normalizedBot, normalizedTop);
        if (inside != inSafeZone || !zoneShown)
        {
            // The first test of the match shows the side the handle starts on, outside included.
            zoneShown = true;
            inSafeZone = inside;
            if (fill != null) fill.color = inside ? Blend(safe, unSafe) : Blend(unSafe, safe);
            handleInside?.SetActive(colourMarks && inside);
            handleOutside?.SetActive(colourMarks && !inside);
            if (gm.effectRedLightBlur != null) gm.effectRedLightBlur.SetActive(!inside && !mm.IsDecided);
        }
        mm.Pulled = inside;
        mm.IsPulled = !inside;
    }

    /// <summary>Where a pull made with Space (or the pad) ripples: the middle of the lower half, where thumbs tap.</summary>
    static Vector2 KeyRipplePoint => new(Screen.width * 0.5f, Screen.height * 0.7f);

    void Tap(G8_GameManager gm, G8_MatchManager mm, Vector2 at)
    {
        if (notTap)
        {
            notTap = false;
            mm.isPulledDistance = mm.isPulledTmp;
        }
        if (G8_SafeZone.Inside(handlePos, normalizedBot, normalizedTop)) gm.CheckPushText();
        if (statusSlider != null) statusSlider.value = MathF.Min(statusSlider.maxValue, statusSlider.value + increaseSpeed);
        if (TugShell.Match.IsSoundOn) soundController?.PlaySound(0);
        Ripple(at, mm.IsDecided);
    }

    /// <summary>A ring where the finger landed, on the interface canvas (screen y grows downwards there).</summary>
    void Ripple(Vector2 screen, bool decided)
    {
        if (rippleEffect == null || canvas_trans == null) return;
        var ripple = Instantiate(rippleEffect, canvas_trans.transform);
        var rt = ripple.GetComponent<RectTransform>();
        if (rt != null)
        {
            var box = canvas_trans.ScreenRect;
            var local = canvas_trans.rect;
            float u = box.width > 0 ? (screen.X - box.x) / box.width : 0.5f;
            float v = box.height > 0 ? (screen.Y - box.y) / box.height : 0.5f;
            rt.anchoredPosition = new Vector2((u - 0.5f) * local.width, (0.5f - v) * local.height);
        }
        ripple.GetComponent<G8_DestroyEffect>()?.Begin(decided);
    }

    public IEnumerator IE_ChangeZone()
    {
        (randTop, randBot) = G8_SafeZone.Draw(switchDistance, minTop, mean, maxTop, minZoneDistance, maxZoneDistance, Rand.Range);
        zoneDistance = randTop - randBot;
        switchDistance = !switchDistance;
        yield return Cache.GetWFS(timeChangeZone);
        if (topZone == null || botZone == null) { canChangeZone = false; yield break; }
        topZone.DOAnchorPosY(randTop, 0.5f);
        botZone.DOAnchorPosY(randBot, 0.5f).OnComplete(() =>
        {
            canChangeZone = false;
            currentTop = topZone.anchoredPosition.Y;
            currentBot = botZone.anchoredPosition.Y;
        });
    }

    static Color Blend(Color a, Color b) => new(a.r * 0.9f + b.r * 0.1f, a.g * 0.9f + b.g * 0.1f, a.b * 0.9f + b.b * 0.1f, 1f);
}
