using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Minigames.Floor;

/// <summary>Makes the crowd at random places of the floor, sets it walking at the start and dancing at the player's win.</summary>
public sealed class Sut_Dat_BotManager : SingletonScenelet<Sut_Dat_BotManager>
{
    public readonly List<Sut_Dat_BotBehaviour> bots = new();

    public void Create(FloorLayout l, Func<Vector2, bool> free)
    {
        for (int i = 0; i < l.bots; i++)
        {
            var go = new GameObject("Bot_" + i);
            go.transform.position = RandomSpot(l, free);
            var bot = go.AddComponent<Sut_Dat_BotBehaviour>();
            bot.speed = l.botSpeed * Rand.Range(0.85f, 1.15f);
            bots.Add(bot);
        }
    }

    /// <summary>A random point of the floor that <paramref name="free"/> accepts (a few tries, then any).</summary>
    static Vector3 RandomSpot(FloorLayout l, Func<Vector2, bool> free)
    {
        var p = Vector2.Zero;
        for (int tries = 0; tries < 20; tries++)
        {
            p = new Vector2(Rand.Range(l.minX + 1f, l.maxX - 1f), Rand.Range(l.minZ + 1f, l.maxZ - 1f));
            if (free(p)) break;
        }
        return new Vector3(p.X, 0f, p.Y);
    }

    public void BotMove()
    {
        foreach (var b in bots) b.isMove = true;
    }

    public void Bot_Dance()
    {
        foreach (var b in bots) b.Dance();
    }
}
