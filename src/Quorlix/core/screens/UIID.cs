namespace Quorlix.Core.Screens;

/// <summary>The screens. Each value's name is also the screen's template name under "UI/".</summary>
public enum UIID
{
    UICGamePlay = 0,
    UICBlockRaycast = 1,
    UICMainMenu = 2,
    UICSetting = 3,
    UICFail = 4,
    UICVictory = 5,
    UICRevive = 6,
    UICLoading2 = 7,
    UICShop = 8,
    UICWinAll = 9,
    UICRate = 10,
    UICVideo = 11,
    UICCheckInternet = 12,
    /// <summary>The lobby's free-play panel: every minigame, played as practice.</summary>
    UICFreePlay = 13,
}
