using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>Named parts of a worn runner model.</summary>
public static class SkinParts
{
    public const string Mark = "obj_mark";

    /// <summary>Show or hide the marker that picks out the player's own runner.</summary>
    public static void ShowMark(GameObject model, bool on) => model.transform.FindDeep(Mark)?.gameObject.SetActive(on);
}
