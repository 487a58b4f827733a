namespace Quorlix.Engine;

/// <summary>
/// Fades and switches off a whole branch of the interface: <see cref="alpha"/> multiplies into every element below,
/// <see cref="interactable"/> false makes the buttons below ignore input, <see cref="blocksRaycasts"/> false lets the
/// pointer pass through to whatever lies underneath. Groups multiply down the tree unless <see cref="ignoreParentGroups"/>.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;
}
