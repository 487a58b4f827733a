using Quorlix.Engine;

namespace Quorlix.Minigames.Floor;

/// <summary>A burst of snow where a ball hits the ground or an obstacle; free again once its flakes have gone.</summary>
public sealed class Sut_Dat_Burst : Sut_Dat_Pooled
{
    public ParticleEmitter? flakes;
    public int count = 28;

    public void Play()
    {
        isOnProcess = true;
        if (flakes == null) return;
        flakes.Clear();
        flakes.Emit(count);
    }

    protected override void Update()
    {
        if (isOnProcess && (flakes == null || flakes.ParticleCount == 0)) Retire();
    }
}
