using System.Collections;
using Quorlix.Core.Transition;
using Quorlix.Engine;

namespace Quorlix.Core.Boot;

/// <summary>Animates the label on the same object: "Loading.", "Loading..", "Loading..." for as long as it is shown.</summary>
public sealed class Loading : Behaviour
{
    public Text? loading;

    protected override void OnEnable()
    {
        loading ??= GetComponent<Text>();
        StartCoroutine(ie_Dots());
    }

    IEnumerator ie_Dots()
    {
        while (true) yield return LoadingDots.Cycles(loading, 1, withBareWord: false);
    }
}
