using Quorlix.Core.Sound;
using Quorlix.Engine;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>A character hanging from the losers' rope: once the blade has cut the rope it lets go and drops into the pit.</summary>
public sealed class G8_CharacterFall : Behaviour
{
    public bool canScream = true;
    public SoundObject? soundController;
    public GameObject? dieCol, effectBlood;
    public G8_PlayerController? anim;
    public G8_Guillotine? guillotine;
    public bool canFall;

    protected override void Start()
    {
        anim ??= GetComponent<G8_PlayerController>();
        if (effectBlood != null) effectBlood.SetActive(false);
        guillotine ??= G8_Guillotine.Ins;
    }

    protected override void Update()
    {
        if (canFall || guillotine == null || !guillotine.finishGuillotine) return;
        canFall = true;
        anim?.Falling();
        G8_PitDeath.Release(gameObject, default);
        if (canScream && soundController != null && TugShell.Match.IsSoundOn) soundController.PlaySound(0);
    }

    public override void OnCollisionEnter(Collision collision) => G8_PitDeath.HitBottom(anim, collision, effectBlood, dieCol);
}
