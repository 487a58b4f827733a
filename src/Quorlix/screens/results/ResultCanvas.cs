using Quorlix.Core.Screens;
namespace Quorlix.Screens.Results;

/// <summary>
/// A result screen whose offer settles once per showing: the first button or reward that pays closes the offer,
/// and every later press or late reward does nothing.
/// </summary>
public abstract class ResultCanvas : UICanvas
{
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
