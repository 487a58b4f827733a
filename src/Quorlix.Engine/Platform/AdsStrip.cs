namespace Quorlix.Engine;

/// <summary>A banner or medium rectangle of the local ad network: created once at a position, then shown and hidden.</summary>
public sealed class AdsStrip
{
    readonly Dictionary<string, string> extras = new();

    public AdsFormat Format { get; }
    public string AdUnitId { get; private set; } = "";
    public bool IsCreated { get; private set; }
    public bool IsVisible { get; private set; }
    public Color Background { get; private set; } = Color.Black;
    public IReadOnlyDictionary<string, string> Extras => extras;
    public int Impressions { get; private set; }

    internal AdsStrip(AdsFormat format) { Format = format; }

    /// <summary>Creates the ad at the bottom centre of the screen, hidden.</summary>
    public void Create(string adUnitId)
    {
        AdUnitId = adUnitId;
        IsCreated = true;
    }

    public void SetExtraParameter(string key, string value) => extras[key] = value;
    public void SetBackgroundColor(Color color) => Background = color;

    public void Show()
    {
        if (!IsCreated) { Log.Warning($"ad network: {Format} shown before it was created"); return; }
        if (IsVisible) return;
        IsVisible = true;
        Impressions++;
        AdsNetwork.StripChanged(this);
    }

    public void Hide()
    {
        if (!IsVisible) return;
        IsVisible = false;
        AdsNetwork.StripChanged(this);
    }

    internal void Reset()
    {
        extras.Clear();
        AdUnitId = "";
        IsCreated = IsVisible = false;
        Background = Color.Black;
        Impressions = 0;
    }
}
