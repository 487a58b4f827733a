using Quorlix.Engine;
using Quorlix.Minigames.RedLight;

namespace Quorlix.Core.Helpers;

/// <summary>Shared wait objects, one per duration, and the runner found behind each collider.</summary>
public static class Cache
{
    static readonly Dictionary<float, WaitForSeconds> m_WFS = new();
    static readonly Dictionary<Collider, Character?> m_Character = new();

    /// <summary>The shared wait of <paramref name="key"/> seconds of game time.</summary>
    public static WaitForSeconds GetWFS(float key)
    {
        if (!m_WFS.TryGetValue(key, out var wait))
        {
            wait = new WaitForSeconds(key);
            m_WFS[key] = wait;
        }
        return wait;
    }

    /// <summary>The runner on the collider's object, or null; the answer is remembered, also when there is none.</summary>
    public static Character? GetCharacter(Collider key)
    {
        if (!m_Character.TryGetValue(key, out var character))
        {
            character = key.GetComponent<Character>();
            m_Character[key] = character;
        }
        return character;
    }
}
