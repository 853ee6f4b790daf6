using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Vartane.Platform;

/// <summary>
/// Keeps the solver's sums finite for bodies with locked axes (a walker held at its height, a dead body that may only
/// sink). The solver divides by each body's give along a contact's normal and tangents, counting only free axes:
/// a normal or tangent that is off a locked axis by a hair (a wall's normal off by 1e-7) leaves a give near zero, its
/// inverse overflows, and the body comes out of the step with a velocity and placement that are not numbers. So, where
/// a body has locks, such hairs are taken off the normal (the tangents follow from it), and a contact the bodies can
/// hardly give way to at all (a dead body knocked into a wall, held but for sinking) is dropped: such a body cannot be
/// pushed out anyway. A contact without a usable normal (not a number, or of no length) is dropped for every body.
/// The world's own filter runs first: it moves the normals of contacts on a mesh's inner edges (the diagonal of the
/// arena wall's quads), and run after the cleaning it handed the solver hairs again.
/// </summary>
internal sealed class AnswerableContactFilter : INarrowPhaseFilter
{
    /// <summary>Components of a normal smaller than this are a wall's or a sweep's rounding, not a slope.</summary>
    const float HAIR = 1e-4f;
    /// <summary>
    /// The least share of their unlocked give along the normal the bodies must keep. At 1 % a body is at most sent ten
    /// times faster along its free axes than the surface pushes it; below that the contact is dropped.
    /// </summary>
    const float LEAST_GIVE = 0.01f;

    readonly INarrowPhaseFilter? pNext;

    public AnswerableContactFilter(INarrowPhaseFilter? aNext) => pNext = aNext;

    public bool Filter(RigidBodyShape aShapeA, RigidBodyShape aShapeB, ref JVector aPointA, ref JVector aPointB, ref JVector aNormal, ref float aPenetration)
    {
        // Shapes met in a degenerate way (middles nearly one on the other) can come out of the collision test with no
        // direction at all; the solver would carry that into both bodies' motion.
        // The world's own filter first (it mends contacts on a mesh's inner edges, moving the normal): what goes to
        // the solver is what is checked here.
        if (pNext != null && !pNext.Filter(aShapeA, aShapeB, ref aPointA, ref aPointB, ref aNormal, ref aPenetration)) return false;
        if (!IsAnswerable(aPointA, aPointB, aNormal, aPenetration)) return false;
        if (aShapeA.RigidBody is { } bodyA && aShapeB.RigidBody is { } bodyB && (HasLocks(bodyA) || HasLocks(bodyB)))
        {
            aNormal = WithoutHairs(aNormal);
            float unlocked = UnlockedGive(bodyA) + UnlockedGive(bodyB);
            if (unlocked > 0f && Give(bodyA, aPointA, aNormal) + Give(bodyB, aPointB, aNormal) < LEAST_GIVE * unlocked) return false;
        }
        return true;
    }

    static bool IsAnswerable(in JVector aPointA, in JVector aPointB, in JVector aNormal, float aPenetration)
    {
        float sum = aPointA.X + aPointA.Y + aPointA.Z + aPointB.X + aPointB.Y + aPointB.Z + aPenetration;
        float length = aNormal.LengthSquared();
        return float.IsFinite(sum) && length > 0.25f && length < 2.25f;
    }

    static bool HasLocks(JBody aBody) => aBody.MotionType == MotionType.Dynamic && aBody.AllowedMotion != MotionAxes.All;

    static JVector WithoutHairs(JVector aNormal)
    {
        var cleaned = new JVector(
            MathF.Abs(aNormal.X) < HAIR ? 0f : aNormal.X,
            MathF.Abs(aNormal.Y) < HAIR ? 0f : aNormal.Y,
            MathF.Abs(aNormal.Z) < HAIR ? 0f : aNormal.Z);
        float length = cleaned.Length();
        return length > 0.5f ? cleaned * (1f / length) : aNormal;
    }

    static float UnlockedGive(JBody aBody) => aBody.MotionType == MotionType.Dynamic ? 1f / aBody.Mass : 0f;

    /// <summary>The body's inverse mass along the normal at the point, locks included, as the solver sees it.</summary>
    static float Give(JBody aBody, in JVector aPoint, in JVector aNormal)
    {
        ref RigidBodyData data = ref aBody.Data;
        var turn = JVector.Cross(aPoint - data.Position, aNormal);
        return JVector.Dot(JVector.Multiply(aNormal, data.InverseMassVector), aNormal)
            + JVector.Dot(JVector.Transform(turn, data.InverseInertiaWorld), turn);
    }
}
