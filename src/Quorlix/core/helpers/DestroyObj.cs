using Quorlix.Engine;

namespace Quorlix.Core.Helpers;

/// <summary>Removes its object (or hides it, with <see cref="isDisable"/>) <see cref="lifeTime"/> seconds after it becomes active.</summary>
public sealed class DestroyObj : Behaviour
{
    public float lifeTime = 1f;
    public bool isDisable;

    protected override void OnEnable()
    {
        if (isDisable) Invoke(() => gameObject.SetActive(false), lifeTime);
        else Destroy(gameObject, lifeTime);
    }

    protected override void OnDisable() => CancelInvoke();
}
