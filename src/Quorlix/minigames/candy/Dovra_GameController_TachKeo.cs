using System.Collections;
using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Core.Sound;
using Quorlix.Engine;

namespace Quorlix.Minigames.Candy;

/// <summary>
/// The cutting game: builds the candy when its object is shown, judges every tap on it, tracks the cracks of the
/// current life, offers the revive while time is left, and runs the monster ending.
/// </summary>
public sealed class Dovra_GameController_TachKeo : SingletonScenelet<Dovra_GameController_TachKeo>
{

    public GameObject? candy;
    public GameObject? candyInSide;
    public Material[] full = Array.Empty<Material>(), crack1 = Array.Empty<Material>(), crack2 = Array.Empty<Material>();
    public GameObject? lastHit;
    public GameObject[] outSide = Array.Empty<GameObject>();
    public Template[] candies = Array.Empty<Template>();
    public GameObject? warning;
    public GameObject? instruction;
    public SoundObject? crackSound;
    public List<GameObject> vien = new();
    public Animator? animGrumbo;
    public Animator? animPlayer;
    public GameObject? Blood;

    public static bool isPlayable;
    public static bool isEnd;
    public static bool isWin;
    public static bool isRevive;
    public static int missCount;
    public static bool canShowRev;
    public static int deadCount;
    public static int ran;

    /// <summary>Where the candy of each box lies (box 1 to 4).</summary>
    public static readonly Vector3[] CandyPlaces =
    {
        new(120f, 244.5f, 0f), new(123f, 244.5f, 0f), new(120f, 244.5f, -2.5f), new(123f, 244.5f, -2.5f),
    };

    /// <summary>Seconds a revive needs left on the clock.</summary>
    public const int ReviveMinSeconds = 3;

    /// <summary>How long a knocked-out piece lingers (falling) before it is cleared away.</summary>
    public float fallenLifetime = 1.8f;

    bool endStarted;
    GameObject? prepared;

    protected override void Awake() => Claim();

    protected override void OnDestroy()
    {
        Release();
    }

    protected override void OnEnable() => SetUpMatch();

    /// <summary>Candy for this match, at the chosen box's place, and the judging state of a fresh life.</summary>
    void SetUpMatch()
    {
        candy = prepared ?? MakeCandy();
        prepared = null;
        if (candy != null)
        {
            candy.transform.position = CandyPlaces[ChosenBoxIndex()];
            candy.SetActive(true);
            candyInSide = candy.transform.childCount > 0 && candy.transform.GetChild(0).childCount > 0
                ? candy.transform.GetChild(0).GetChild(0).gameObject : null;
        }
        SetShapeMaterial(full);
        isRevive = isWin = isEnd = false;
        canShowRev = true;
        missCount = 0;
        deadCount = CandyShell.Match.Season == 0 ? 3 : 2;
        isPlayable = false;
        endStarted = false;
        vien.Clear();
        vien.AddRange(GameObject.FindGameObjectsWithTag(CandyTags.Vien));
    }

    /// <summary>
    /// Draws the match's shape and builds its candy ahead, while the scene loads: a candy is a few hundred
    /// pieces, too much to build in the middle of play. It waits hidden, costing nothing per frame, until the match
    /// moves it under the chosen box and shows it.
    /// </summary>
    public void PrepareCandy()
    {
        prepared ??= MakeCandy();
        prepared?.SetActive(false);
    }

    GameObject? MakeCandy()
    {
        ran = Rand.Range(0, 4);
        // The smooth shape shown after a win is cut now, with the candy, rather than in the frame of the win.
        CandyShapeOutline.Get(ran);
        return candies.Length > ran && candies[ran] != null ? Instantiate(candies[ran], CandyPlaces[0], Quaternion.Identity) : null;
    }

    static int ChosenBoxIndex()
    {
        var choice = ChooseBox.ins;
        if (choice == null) return 0;
        if (choice.box2Check) return 1;
        if (choice.box3Check) return 2;
        if (choice.box4Check) return 3;
        return 0;
    }

    protected override void Update()
    {
        if (isWin) return;
        if (vien.Count == 0)
        {
            Win();
            return;
        }
        if (isEnd || !CountDownv2.isCounting) return;
        if (Input.GetMouseButtonDown(0) && isPlayable && !EventSystem.IsPointerOverUI()) JudgeTap(Input.mousePosition);
        ShowCracks();
        if (missCount >= deadCount) LoseLife();
    }

    void JudgeTap(Vector2 pointer)
    {
        var cam = Camera.main;
        if (cam == null || !Physics.Raycast(cam.ScreenPointToRay(pointer), out var hit, 100f)) return;
        Log.Info("Something Hit");
        var go = hit.transform.gameObject;
        lastHit = go;
        switch (go.tag)
        {
            case CandyTags.Vien:
                go.tag = CandyTags.Fallen;
                vien.Remove(go);
                crackSound?.PlaySound(1, -1f);
                Release(go, pop: true);
                // The last piece wins at once, in the frame of the tap: a clock running out later in this frame finds the match won.
                if (vien.Count == 0) Win();
                break;
            case CandyTags.Out:
                crackSound?.PlaySound(1, -1f);
                go.tag = CandyTags.Fallen;
                Release(go, pop: true);
                break;
            case CandyTags.InSide:
                missCount++;
                crackSound?.PlaySound(2, -1f);
                ShowWarning();
                CandyShell.Vibrate(20);
                break;
        }
    }

    void ShowWarning()
    {
        if (warning == null) return;
        warning.SetActive(true);
        var shown = warning;
        Invoke(() => shown.SetActive(false), 0.5f);
    }

    /// <summary>The shape's look for the cracks of this life.</summary>
    void ShowCracks()
    {
        if (missCount == 0) SetShapeMaterial(full);
        else if (missCount == 1) SetShapeMaterial(crack1);
        else if (missCount == 2 && deadCount == 3) SetShapeMaterial(crack2);
    }

    void SetShapeMaterial(Material[] set)
    {
        if (candyInSide == null || ran >= set.Length) return;
        var r = candyInSide.GetComponent<MeshRenderer>();
        if (r != null) r.material = set[ran];
    }

    /// <summary>
    /// The life is lost. With time left a revive is offered once per life; without it, or when no offer can be
    /// made, the failure screen opens at once, so the match never sits ended without a result.
    /// </summary>
    void LoseLife()
    {
        SetShown(instruction, false);
        isEnd = true;
        if (CountDownv2.temp >= ReviveMinSeconds && canShowRev)
        {
            canShowRev = false;
            StartCoroutine(ie_OfferRevive());
        }
        else CandyShell.Match.OpenFail();
    }

    /// <summary>
    /// The offer comes up a frame after the breaking tap, so the finger that broke the candy does not also
    /// press the button that opens under it.
    /// </summary>
    IEnumerator ie_OfferRevive()
    {
        yield return null;
        CandyShell.Match.OpenRevive(ReviveTachKeo, EndGame);
    }

    /// <summary>The revive screen's reward: a fresh life on the same candy, the clock going on where it stood.</summary>
    public void ReviveTachKeo()
    {
        if (CandyShell.Match.Outcome != null) return;
        SetShown(instruction, true);
        missCount = 0;
        isEnd = false;
        isRevive = true;
        SetShapeMaterial(full);
    }

    void Win()
    {
        if (isWin || endStarted) return;
        isWin = true;
        SetShown(instruction, false);
        var left = GameObject.FindGameObjectsWithTag(CandyTags.Out);
        outSide = left;
        foreach (var piece in left) Release(piece, pop: false);
        ShowFreedShape();
        Invoke(CandyShell.Match.OpenVictory, 1f);
    }

    /// <summary>
    /// With the candy around it gone, the shape shows its real outline: while it lay in the candy its rim was hidden
    /// under the outline pieces, and its cells only follow the outline in steps.
    /// </summary>
    void ShowFreedShape()
    {
        var r = candyInSide?.GetComponent<MeshRenderer>();
        if (r == null || ran < 0 || ran >= CandyShapes.Count) return;
        r.mesh = CandyShapeOutline.Get(ran);
        // The groove pressed along the outline went with the pieces; what lay on the shape's own rim goes too.
        var shape = candyInSide!.transform;
        for (int i = 0; i < shape.childCount; i++)
            if (shape.GetChild(i).gameObject.name == CandyGroove.Name) shape.GetChild(i).gameObject.SetActive(false);
    }

    /// <summary>A piece lets go of the candy: it loses its collider and falls away, popped up when tapped.</summary>
    void Release(GameObject piece, bool pop)
    {
        var collider = piece.GetComponent<Collider>();
        if (collider != null)
        {
            collider.enabled = false;
            Destroy(collider);
        }
        var crumb = piece.GetComponent<CandyCrumb>() ?? piece.AddComponent<CandyCrumb>();
        crumb.lifetime = fallenLifetime;
        if (pop)
        {
            crumb.velocity = new Vector3(Rand.Range(-0.8f, 0.8f), Rand.Range(2.2f, 3f), Rand.Range(-0.8f, 0.8f));
            crumb.spin = new Vector3(Rand.Range(-8f, 8f), Rand.Range(-4f, 4f), Rand.Range(-8f, 8f));
        }
        else
        {
            var out2d = piece.transform.position - (candy?.transform.position ?? piece.transform.position);
            crumb.velocity = new Vector3(out2d.X, 0f, out2d.Z) * 0.8f;
            crumb.spin = new Vector3(out2d.Z, 0f, -out2d.X) * 1.5f;
        }
    }

    /// <summary>The monster ending: on the time-out, or when the revive offer is turned down.</summary>
    public void EndGame()
    {
        if (endStarted || isWin || CandyShell.Match.Outcome != null) return;
        endStarted = true;
        isEnd = true;
        StartCoroutine(ie_EndGame());
    }

    IEnumerator ie_EndGame()
    {
        CameraMoving.Ins?.MoveCameraEnd();
        yield return Cache.GetWFS(1.5f);
        animGrumbo?.SetTrigger("attack");
        yield return Cache.GetWFS(0.5f);
        SetShown(Blood, true);
        animPlayer?.SetTrigger("die");
        yield return Cache.GetWFS(0.5f);
        CandyShell.Match.OpenFail();
    }

    static void SetShown(GameObject? go, bool on)
    {
        if (go != null) go.SetActive(on);
    }
}
