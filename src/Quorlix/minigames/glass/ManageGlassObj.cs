using System.Collections;
using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Core.Sound;
using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>
/// One row of the bridge (the start platform carries one too, without panes): two panes side by side, one of which
/// breaks under whoever lands on it, its highlight for the hints, and the row that follows.
/// </summary>
public sealed class ManageGlassObj : Behaviour
{
    public GameObject? glass1, glass2;
    /// <summary>The highlight drawn over each pane when it is lit.</summary>
    public MeshRenderer? hint1, hint2;
    /// <summary>The colour-blind marks of panes 1 and 2: a tick on a lit pane, a cross on the other pane of its row.</summary>
    public GameObject?[] safeMarks = Array.Empty<GameObject?>(), breakMarks = Array.Empty<GameObject?>();
    /// <summary>The player's colour-blind marks setting, read when the match starts.</summary>
    public bool colourMarks;
    public GameObject? nextGround;
    public bool isPerfect = true;
    public bool isGlass1;
    /// <summary>Landing on this row switches the scene's lights off.</summary>
    public bool isTrigger;
    /// <summary>Half the size of a pane on the ground: across (x) and along the bridge (z).</summary>
    public Vector2 paneHalf = new(1.2f, 1.5f);
    /// <summary>The breaking sound, if the row has one.</summary>
    public SoundObject? sound;
    bool drawn;

    public bool HasPanes => glass1 != null && glass2 != null;

    protected override void Start()
    {
        isPerfect = true;
        colourMarks = GlassShell.Match.ColourMarks;
        DrawBreakable();
        GlassGameHandle.OnHintAllGlass += Hint;
    }

    /// <summary>Picks the breaking pane once: the first in 5 of 9 rows, the second in 4 of 9.</summary>
    public void DrawBreakable()
    {
        if (drawn) return;
        drawn = true;
        isGlass1 = Rand.Range(1, 10) > 4;
    }

    public GameObject? GetGlass(bool isGlass1Wanted) => isGlass1Wanted ? glass1 : glass2;

    /// <summary>Pane 1 or 2.</summary>
    public GameObject? Pane(int pane) => pane == 1 ? glass1 : glass2;

    public bool IsBreakable(int pane) => (pane == 1) == isGlass1;

    public int SafePane => isGlass1 ? 2 : 1;

    /// <summary>The pane (1 or 2) still standing whose top covers the ground point <paramref name="p"/>, or 0.</summary>
    public int PaneAt(Vector3 p)
    {
        for (int i = 1; i <= 2; i++)
        {
            var pane = Pane(i);
            if (pane == null || !pane.activeInHierarchy) continue;
            var c = pane.transform.position;
            if (MathF.Abs(p.X - c.X) <= paneHalf.X && MathF.Abs(p.Z - c.Z) <= paneHalf.Y) return i;
        }
        return 0;
    }

    /// <summary>Height of the panes' top surface.</summary>
    public float Top => transform.position.Y;

    /// <summary>Whether a pane's highlight shows right now (what the player sees).</summary>
    public bool IsLit(int pane) => (pane == 1 ? hint1 : hint2) is { enabled: true };

    public void Hint()
    {
        if (HasPanes) StartCoroutine(ActiveHint(SafePane));
    }

    /// <summary>Lights the safe pane and leaves it lit.</summary>
    public void Hint1() => SetLit(SafePane, true);

    /// <summary>The blink: lit 0.4 s, then every 0.2 s on and off, ending unlit after 2 s.</summary>
    public IEnumerator ActiveHint(int pane)
    {
        yield return null;
        SetLit(pane, true);
        for (int i = 0; i < 10; i++)
        {
            yield return Cache.GetWFS(0.2f);
            SetLit(pane, i % 2 == 0);
        }
        SetLit(pane, false);
    }

    void SetLit(int pane, bool on)
    {
        var r = pane == 1 ? hint1 : hint2;
        if (r != null) r.enabled = on;
        if (!colourMarks) return;
        Mark(safeMarks, pane, on);
        Mark(breakMarks, 3 - pane, on);
    }

    static void Mark(GameObject?[] marks, int pane, bool on)
    {
        if (pane - 1 < marks.Length && marks[pane - 1] is { } mark) mark.SetActive(on);
    }

    /// <summary>Whether pane <paramref name="pane"/> shows its tick (safe) or its cross (breaking) right now.</summary>
    public bool ShowsMark(int pane, bool safe) =>
        (safe ? safeMarks : breakMarks) is var marks && pane - 1 < marks.Length && marks[pane - 1] is { activeInHierarchy: true };

    /// <summary>A pane of this row broke: the row is no longer untouched and the glass sounds.</summary>
    public void OnBroke()
    {
        isPerfect = false;
        if (sound != null && GlassShell.Match.IsSoundOn) sound.PlaySound(0, -1f);
    }

    /// <summary>Breaks pane <paramref name="pane"/>: it goes for the rest of the scene, with shards and the sound.</summary>
    public void Break(int pane, bool effects)
    {
        var go = Pane(pane);
        if (go == null || !go.activeSelf) return;
        if (effects) GenGlass.ins?.Shatter(go.transform.position);
        OnBroke();
        GlassGameHandle.RaiseGlassBroke(go.transform);
        go.SetActive(false);
        SetLit(pane, false);
    }

    protected override void OnDestroy() => GlassGameHandle.OnHintAllGlass -= Hint;
}
