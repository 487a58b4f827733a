using System.Collections;
using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;
using Quorlix.Screens.Shop;

namespace Quorlix.Minigames.Candy;

/// <summary>
/// The choice of one of the four boxes by a tap. The <see cref="box"/> list holds, per box, a number card and a
/// tap zone; only the tap zones (positions 1, 3, 5 and 7) react, each turning its box's card.
/// </summary>
public sealed class ChooseBox : SingletonScenelet<ChooseBox>
{

    public bool box1Check, box2Check, box3Check, box4Check;
    public bool boxChecked;
    public GameObject? lastHit;
    public GameObject? chooseBox;
    public List<GameObject> box = new();
    public bool _canClick;

    /// <summary>Seconds after control is given until a box can be chosen (about the camera's opening flight).</summary>
    public float waitBeforeClick = 4f;

    static readonly Vector3 CardTurn = new(-20f, 180f, 0f);

    protected override void Awake() => Claim();

    protected override void OnDestroy()
    {
        Release();
    }

    protected override void Start() => StartCoroutine(ie_WaitForControl());

    IEnumerator ie_WaitForControl()
    {
        while (!MatchShell.CanControl) yield return null;
        box1Check = box2Check = box3Check = box4Check = boxChecked = false;
        _canClick = false;
        yield return Cache.GetWFS(waitBeforeClick);
        _canClick = true;
    }

    protected override void Update()
    {
        if (!_canClick || !Input.GetMouseButtonDown(0) || ShopSuporter.IsShown || EventSystem.IsPointerOverUI()) return;
        var cam = Camera.main;
        if (cam == null || !Physics.Raycast(cam.ScreenPointToRay(Input.mousePosition), out var hit, 200f)) return;
        var go = hit.collider.gameObject;
        lastHit = go;
        Choose(box.IndexOf(go));
    }

    /// <summary>The box list's position <paramref name="position"/> was tapped.</summary>
    public void Choose(int position)
    {
        int card;
        switch (position)
        {
            case 1: card = 0; box1Check = true; break;
            case 3: card = 2; box2Check = true; break;
            case 5: card = 6; box4Check = true; break;
            case 7: card = 4; box3Check = true; break;
            default: return;
        }
        if (chooseBox != null) chooseBox.SetActive(false);
        if (card < box.Count && box[card] != null) box[card].transform.DORotate(CardTurn, 0.5f);
        for (int i = 0; i < box.Count; i++)
            if (i != card && box[i] != null) box[i].SetActive(false);
        boxChecked = true;
    }

    /// <summary>The chosen box, 1 to 4, or 0 before the choice.</summary>
    public int ChosenBox => box1Check ? 1 : box2Check ? 2 : box3Check ? 3 : box4Check ? 4 : 0;
}
