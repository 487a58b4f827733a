using Quorlix.Engine;

namespace Quorlix.Minigames.Candy;

/// <summary>Draws the crack lines that go with the shape's material: none when intact, one set once cracked, both twice.</summary>
public sealed class CandyCrackLook : Behaviour
{
    public MeshRenderer? shape;
    public GameObject? firstCrack, secondCrack;

    protected override void LateUpdate()
    {
        int cracks = CandyLooks.CracksOf(shape?.material);
        Show(firstCrack, cracks >= 1);
        Show(secondCrack, cracks >= 2);
    }

    static void Show(GameObject? go, bool on)
    {
        if (go != null && go.activeSelf != on) go.SetActive(on);
    }
}
