namespace Quorlix.Engine;

/// <summary>The kinds of ad the local ad network serves.</summary>
public enum AdsFormat { Interstitial, Rewarded, Banner, MRec, AppOpen }
