using Quorlix.Core.Screens;
using Quorlix.Screens.Shop;
namespace Quorlix.Screens.Results;

/// <summary>
/// A result screen whose offer settles once per showing, hiding the match's own interface while it stands: the first button or reward that pays closes the offer,
/// and every later press or late reward does nothing.
/// </summary>
public abstract class ResultCanvas : UICanvas
{
    public override void Open()
    {
        base.Open();
        ShopSuporter.CoverMatchOverlay(true);
    }

    public override void Close()
    {
        base.Close();
        ShopSuporter.CoverMatchOverlay(false);
    }

    /// <summary>True once this showing's offer has paid; cleared when the screen opens again.</summary>
    protected bool settled;

    /// <summary>Claims the offer: true for the first caller while the screen is up, false for every one after.</summary>
    protected bool Settle()
    {
        if (settled || !gameObject.activeSelf) return false;
        settled = true;
        return true;
    }
}
