using Quorlix.Engine;

namespace Quorlix.Art.Gallery;

/// <summary>Turns the gallery doll's head back and forth: four seconds away, a quick turn, three seconds watching.</summary>
public sealed class DollHeadTurner : Behaviour
{
    public Transform? head;
    float clock;

    protected override void Update()
    {
        if (head == null) return;
        clock = (clock + Time.deltaTime) % 7.6f;
        float yaw = clock < 4f ? 0f : clock < 4.3f ? (clock - 4f) / 0.3f * 180f : clock < 7.3f ? 180f : 180f - (clock - 7.3f) / 0.3f * 180f;
        head.localRotation = QuaternionMath.Euler(0f, yaw, 0f);
    }
}
