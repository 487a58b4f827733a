using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Quorlix.Engine;

/// <summary>
/// Decides which shape pairs the solver may push apart: never triggers, never two bodies that cannot move
/// each other, never layers the matrix keeps apart.
/// </summary>
internal sealed class PairFilter : IBroadPhaseFilter
{
    readonly PhysicsWorld physics;
    public PairFilter(PhysicsWorld physics) { this.physics = physics; }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return false;
        if (a.RigidBody == null || b.RigidBody == null) return false;
        if (a.RigidBody.MotionType != MotionType.Dynamic && b.RigidBody.MotionType != MotionType.Dynamic) return false;
        var ca = physics.ColliderOf(a);
        var cb = physics.ColliderOf(b);
        if (ca == null || cb == null) return false;
        return physics.SolidPair(ca, cb);
    }
}
