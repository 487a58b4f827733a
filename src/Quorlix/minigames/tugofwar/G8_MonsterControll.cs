using System.Collections;
using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>
/// The big monster at the pit's bottom: it walks a closed loop until the blade has fallen, then goes straight to
/// where the losers land and attacks there.
/// </summary>
public sealed class G8_MonsterControll : SingletonScenelet<G8_MonsterControll>
{
    /// <summary>The scene's instance, or null once it is gone.</summary>
    public static G8_MonsterControll? Ins => ins;

    public const float LapSeconds = 15f, ReachDistance = 3.5f, ApproachSeconds = 2f;

    public Transform[] movePath = Array.Empty<Transform>();
    public Transform? _transform, _targetPos, lookAtTarget;
    public Animator? monsterAnim;
    public Vector3[] movePathPos = Array.Empty<Vector3>();
    public Tween? moveAroundTween;
    public bool isAttackState;
    public string cur_AnimStr = "";
    /// <summary>It has reached the target and attacked.</summary>
    public bool attacked;


    protected override void Start()
    {
        isAttackState = false;
        _transform ??= transform;
        movePathPos = Array.ConvertAll(movePath, t => t.position);
        if (movePathPos.Length >= 2)
            moveAroundTween = _transform.DOPath(movePathPos, LapSeconds, PathType.CatmullRom, 10).SetOptions(true).SetLookAt(0.01f)
                .SetEase(Ease.Linear).SetLoops(-1);
        ChangeAnim("Walk");
    }

    public void StartAttackState()
    {
        if (isAttackState) return;
        StartCoroutine(Attack());
    }

    /// <summary>Leaves the loop from wherever it is (close by or not), walks to the target and attacks once there.</summary>
    IEnumerator Attack()
    {
        isAttackState = true;
        var body = _transform ?? transform;
        moveAroundTween?.Kill();
        if (_targetPos == null) yield break;
        var target = _targetPos.position;
        G8_Facing.FaceFlat(body, target);
        ChangeAnim("Run");
        var move = body.DOMove(target, ApproachSeconds).SetEase(Ease.Linear);
        yield return new WaitUntil(() => Vector3.Distance(body.position, target) < ReachDistance);
        move.Kill();
        if (lookAtTarget != null) G8_Facing.FaceFlat(body, lookAtTarget.position);
        ChangeAnim("Attack");
        attacked = true;
    }

    public void ChangeAnim(string animStr)
    {
        if (animStr == cur_AnimStr) return;
        monsterAnim?.SetTrigger(animStr);
        cur_AnimStr = animStr;
    }
}
