using Quorlix.Engine;

namespace Quorlix.Screens.Popups;

/// <summary>One star of the rating popup.</summary>
public sealed class Card_Star : Behaviour
{
    public int idCard;
    public GameObject? obj_StarOn;
}
