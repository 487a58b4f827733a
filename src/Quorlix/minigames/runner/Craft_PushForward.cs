using Quorlix.Engine;

namespace Quorlix.Minigames.Runner;

/// <summary>Hands the contacts of a pusher's head to its <see cref="Craft_PushTrap"/>.</summary>
public sealed class Craft_PushForward : Behaviour
{
    public Craft_PushTrap? pusher;

    public override void OnTriggerEnter(Collider other) => pusher?.Shove(other.GetComponent<Craft_IPush>());
}
