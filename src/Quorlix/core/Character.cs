using Quorlix.Engine;

namespace Quorlix;

/// <summary>Base of the red light, green light runners (player and bots).</summary>
public class Character : Behaviour
{
}
