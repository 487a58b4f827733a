using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Floor;

/// <summary>The figure that rises out of a fresh hole, watches the player for a moment and sinks back.</summary>
public sealed class sut_dat_pomla : Sut_Dat_Pooled
{
    /// <summary>Seconds to rise or sink, and seconds it stays up.</summary>
    public float timeMove = 0.6f, timeLookAt = 1.6f;
    /// <summary>Heights below the hole's edge: hidden, and up (the head out of the hole).</summary>
    public float hiddenY = -3.2f, upY = -1.1f;
    public float time;
    public bool isLookAt;
    /// <summary>The point it watches (the player).</summary>
    public Transform? player;

    enum Phase { Rising, Watching, Sinking }
    Phase phase;
    float moved;

    public void OnActive()
    {
        isOnProcess = true;
        isLookAt = false;
        phase = Phase.Rising;
        moved = 0f;
        SetHeight(hiddenY);
    }

    protected override void Update()
    {
        if (!isOnProcess) return;
        float dt = Engine.Time.deltaTime;
        Watch();
        switch (phase)
        {
            case Phase.Rising:
                if (Move(dt, hiddenY, upY)) { phase = Phase.Watching; isLookAt = true; time = 0f; }
                break;
            case Phase.Watching:
                time += dt;
                if (time >= timeLookAt) { isLookAt = false; phase = Phase.Sinking; moved = 0f; }
                break;
            case Phase.Sinking:
                if (Move(dt, upY, hiddenY)) Retire();
                break;
        }
    }

    bool Move(float dt, float fromY, float toY)
    {
        moved += dt;
        float t = Math.Clamp(moved / MathF.Max(timeMove, 0.01f), 0f, 1f);
        SetHeight(fromY + (toY - fromY) * EaseCurves.Evaluate(Ease.OutQuad, t));
        if (t < 1f) return false;
        moved = 0f;
        return true;
    }

    void SetHeight(float y)
    {
        var p = transform.position;
        transform.position = new Vector3(p.X, y, p.Z);
    }

    /// <summary>Turns to face the player across the floor.</summary>
    void Watch()
    {
        if (player == null) return;
        var d = player.position - transform.position;
        d.Y = 0f;
        if (d.LengthSquared() < 1e-4f) return;
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(d.X, d.Z));
    }
}
