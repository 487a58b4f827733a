namespace Quorlix.Engine;

/// <summary>
/// A full-screen house ad on screen: it counts down in real time; a rewarded one pays its reward once, when the
/// countdown ends, and closing it earlier forfeits the reward. An interstitial can be closed once its countdown ends.
/// </summary>
public sealed class AdsHouseAd
{
    public AdsInfo Info { get; }
    public float Countdown { get; private set; }
    public bool IsRewarded { get; }
    public bool RewardGranted { get; private set; }
    public bool IsClosed { get; private set; }
    /// <summary>A rewarded ad may be closed at any moment (without its reward before the end); others only after the countdown.</summary>
    public bool CanClose => !IsClosed && (IsRewarded || Countdown <= 0f);

    internal Action? Rewarded;
    internal Action? Clicked;
    internal Action? Closed;

    internal AdsHouseAd(AdsInfo info, float countdown, bool rewarded)
    {
        Info = info;
        Countdown = countdown;
        IsRewarded = rewarded;
    }

    internal void Tick(float dt)
    {
        if (IsClosed) return;
        Countdown = Math.Max(0f, Countdown - dt);
        if (Countdown > 0f) return;
        if (IsRewarded && !RewardGranted)
        {
            RewardGranted = true;
            Rewarded?.Invoke();
        }
        if (AdsNetwork.AutoClose) Close();
    }

    /// <summary>The player taps the ad itself.</summary>
    public void Click() { if (!IsClosed) Clicked?.Invoke(); }

    /// <summary>Closes the ad (its close button, or the autopilot); false when it cannot be closed yet.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        IsClosed = true;
        AdsNetwork.Dismiss(this);
        Closed?.Invoke();
        return true;
    }
}
