using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;

namespace Quorlix.Minigames.Candy;

/// <summary>Small pieces of the candy hall: the boxes' number badges.</summary>
public static class TachKeoSceneProps
{
    /// <summary>A round badge lying on the table with <paramref name="number"/> white pips.</summary>
    public static GameObject Badge(int number, Vector3 at, Color color, bool drawn)
    {
        var go = new GameObject("Badge" + number);
        go.transform.position = at;
        if (!drawn) return go;
        PartBuilder.Add(go.transform, "m_badge", MeshFactory.Cylinder(0.2f, 0.03f, 20), new Vector3(0f, 0.015f, 0f), color.Scaled(0.8f));
        for (int i = 0; i < number; i++)
        {
            float x = (i - (number - 1) * 0.5f) * 0.085f;
            PartBuilder.Add(go.transform, "m_pip", MeshFactory.Cylinder(0.03f, 0.01f, 10), new Vector3(x, 0.035f, 0f), Palette.White);
        }
        return go;
    }
}
