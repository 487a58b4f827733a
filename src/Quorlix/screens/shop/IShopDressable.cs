namespace Quorlix.Screens.Shop;

/// <summary>A minigame's player that can put on the record's worn skin again after the in-game shop closes.</summary>
public interface IShopDressable
{
    /// <summary>Replace the player's skin model with the record's <c>idSkin</c>; nothing when it is already worn.</summary>
    void ChangeSkin();
}
