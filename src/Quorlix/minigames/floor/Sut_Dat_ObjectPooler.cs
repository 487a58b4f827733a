using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Minigames.Floor;

/// <summary>
/// Recycles the floor's balls, shadows, figures and bursts by tag. Every copy is made when the scene starts; a
/// spawn takes the oldest copy, and never one still at work: with every copy busy it hands out nothing.
/// </summary>
public sealed class Sut_Dat_ObjectPooler : SingletonScenelet<Sut_Dat_ObjectPooler>
{
    public const string Ball = "ObjectDestroy", Shadow = "Shad", Figure = "Pomla", Burst = "VFX", ObstacleBurst = "VFX_1";

    /// <summary>One pool: its tag, how to make a copy, and how many copies.</summary>
    public sealed class Pool
    {
        public string tag = "";
        public Func<Transform, GameObject> prefab = null!;
        public int size;
    }

    public readonly List<Pool> pools = new();
    readonly Dictionary<string, Queue<GameObject>> poolDictionary = new();

    /// <summary>Makes every copy (switched off); called once by the scene builder.</summary>
    public void Fill()
    {
        foreach (var p in pools)
        {
            var queue = new Queue<GameObject>(p.size);
            for (int i = 0; i < p.size; i++)
            {
                var copy = p.prefab(transform);
                copy.SetActive(false);
                queue.Enqueue(copy);
            }
            poolDictionary[p.tag] = queue;
        }
    }

    /// <summary>The oldest free copy of <paramref name="tag"/>, switched on and placed; null for an unknown tag or when every copy is busy.</summary>
    public GameObject? SpawnFromPool(string tag, Vector3 position, Quaternion rotation)
    {
        if (!poolDictionary.TryGetValue(tag, out var queue) || queue.Count == 0) return null;
        for (int tries = 0; tries < queue.Count; tries++)
        {
            var go = queue.Dequeue();
            queue.Enqueue(go);
            if (Busy(go)) continue;
            go.transform.position = position;
            go.transform.rotation = rotation;
            go.SetActive(true);
            return go;
        }
        return null;
    }

    static bool Busy(GameObject go) => go.GetComponent<Sut_Dat_Pooled>() is { isOnProcess: true };

    /// <summary>How many copies of <paramref name="tag"/> are at work now.</summary>
    public int BusyCount(string tag)
    {
        if (!poolDictionary.TryGetValue(tag, out var queue)) return 0;
        int n = 0;
        foreach (var go in queue) if (Busy(go)) n++;
        return n;
    }
}
