using System.Collections;
using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Core.Transition;

/// <summary>The "Loading" label with its growing dots, as a timed sequence any screen can run.</summary>
internal static class LoadingDots
{
    public const string Word = "Loading";
    const float Step = 0.25f;

    /// <summary>"Loading", "Loading.", "Loading..", "Loading..." for <paramref name="cycles"/> cycles (1 s each); ends on "Loading...".</summary>
    public static IEnumerator Cycles(Text? label, int cycles, bool withBareWord = true)
    {
        var wait = Cache.GetWFS(Step);
        for (int c = 0; c < cycles; c++)
        {
            for (int dots = withBareWord ? 0 : 1; dots <= 3; dots++)
            {
                if (label) label!.text = Word + new string('.', dots);
                yield return wait;
            }
        }
    }
}
