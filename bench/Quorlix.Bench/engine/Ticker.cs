using System.Collections;
using Quorlix.Engine;

namespace Quorlix.Bench;

/// <summary>A behaviour that runs a timed sequence forever: a short wait, a few frames, again.</summary>
public sealed class Ticker : Behaviour
{
    static readonly WaitForSeconds shortWait = new(0.1f);
    public int ticks;

    protected override void Start() => StartCoroutine(Loop());

    IEnumerator Loop()
    {
        while (true)
        {
            yield return shortWait;
            ticks++;
            yield return null;
            yield return null;
        }
    }
}
