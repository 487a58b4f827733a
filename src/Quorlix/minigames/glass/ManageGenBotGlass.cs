using System.Collections;
using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>Keeps exactly the level's number of bots: any surplus in the scene is hidden, one every 0.1 s.</summary>
public sealed class ManageGenBotGlass : Behaviour
{
    public int numOfBot;
    public readonly List<ManageBotGlass> bots = new();

    protected override void Start() => StartCoroutine(HideSurplus());

    IEnumerator HideSurplus()
    {
        yield return null;
        yield return Cache.GetWFS(0.5f);
        int surplus = bots.Count - numOfBot;
        Log.Info("+++++++++++++++" + surplus);
        foreach (var bot in bots)
        {
            if (surplus <= 0) yield break;
            if (bot == null || !bot.gameObject.activeSelf) continue;
            bot.gameObject.SetActive(false);
            surplus--;
            yield return Cache.GetWFS(0.1f);
        }
    }

    /// <summary>The bots shown now.</summary>
    public int Shown => bots.Count(b => b != null && b.gameObject.activeInHierarchy);
}
