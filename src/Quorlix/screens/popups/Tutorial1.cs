using Quorlix.Engine;

namespace Quorlix.Screens.Popups;

/// <summary>A hint picture: the whole hint and the hand on it, for screens that show or hide them.</summary>
public sealed class Tutorial1 : Behaviour
{
    public GameObject? obj_All;
    public GameObject? obj_Hand;
}
