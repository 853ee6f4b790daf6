/*
 * Walks the skeleton from the hips outward, keeping two arrays: each bone's rotation relative to
 * its parent, which is returned, and its accumulated rotation in the body's frame, which children
 * need. Torso bones and clavicles turn by angles on top of their parent, while arms and legs aim
 * at directions in the body's frame, whatever the torso does. A parent must therefore be solved
 * before its children.
 */
using System.Numerics;
using Vartane.Platform;

namespace Vartane.Content.Characters;

/// <summary>Turns a <see cref="BipedPose"/> into local bone rotations, indexed by <see cref="BipedBone"/>.</summary>
public static class BipedPoseSolver
{
    static readonly Vector3 DOWN = -Vector3.UnitY;
    static readonly Vector3 FRONT = -Vector3.UnitZ;

    public static Quaternion[] LocalRotations(BipedPose aPose)
    {
        int count = BipedSkeleton.BONES.Length;
        var local = new Quaternion[count];
        var body = new Quaternion[count];
        local[(int)BipedBone.Root] = Quaternion.Identity;
        local[(int)BipedBone.Bip] = MathUtil.FromEuler(aPose.Body);
        // The body's own turn stays out of the accumulated frame, so limb directions are relative
        // to the turned body and swing with it.
        body[(int)BipedBone.Bip] = Quaternion.Identity;

        void Turn(BipedBone aBone, Vector3 anEuler)
        {
            local[(int)aBone] = MathUtil.FromEuler(anEuler);
            body[(int)aBone] = body[(int)BipedSkeleton.Parent(aBone)!.Value] * local[(int)aBone];
        }

        void Aim(BipedBone aBone, Vector3 aRestDirection, Vector3 aRestSide, Vector3 aDirection, Vector3 aSide)
        {
            var rotation = AimRotation(aRestDirection, aRestSide, aDirection, aSide);
            body[(int)aBone] = rotation;
            // Taking out the parent's accumulated rotation keeps a limb on its aim when the spine
            // or clavicle turns.
            local[(int)aBone] = Quaternion.Normalize(Quaternion.Inverse(body[(int)BipedSkeleton.Parent(aBone)!.Value]) * rotation);
        }

        void Arm(BipedBone anUpper, ArmPose anArm)
        {
            // The bend of the elbow sets the upper arm's roll; a nearly straight arm has no clear
            // bend, so the palm decides instead. The + 1 and + 2 below rely on forearm and hand
            // following the upper arm in the enum.
            var upperSide = Across(anArm.Fore, anArm.Upper, Across(anArm.Palm, anArm.Upper, FRONT));
            Aim(anUpper, DOWN, FRONT, anArm.Upper, upperSide);
            Aim(anUpper + 1, DOWN, FRONT, anArm.Fore, Across(anArm.Palm, anArm.Fore, upperSide));
            Aim(anUpper + 2, DOWN, FRONT, anArm.Hand, Across(anArm.Palm, anArm.Hand, upperSide));
        }

        void Leg(BipedBone aThigh, LegPose aLeg)
        {
            // The knee points away from where the calf folds back.
            var knee = Across(-aLeg.Calf, aLeg.Thigh, Across(aLeg.Foot, aLeg.Thigh, FRONT));
            // With the thigh at (0, -1, 0) and the calf at (0, -0.8, 0.6), the knee comes out as
            // (0, 0, -1), straight ahead.
            Aim(aThigh, DOWN, FRONT, aLeg.Thigh, knee);
            Aim(aThigh + 1, DOWN, FRONT, aLeg.Calf, Across(aLeg.Foot, aLeg.Calf, knee));
            Aim(aThigh + 2, FRONT, DOWN, aLeg.Foot, Across(aLeg.Calf, aLeg.Foot, DOWN));
        }

        Turn(BipedBone.Pelvis, aPose.Pelvis);
        Turn(BipedBone.Spine, aPose.Spine);
        Turn(BipedBone.Spine1, aPose.Spine1);
        Turn(BipedBone.Neck, aPose.Neck);
        Turn(BipedBone.Head, aPose.Head);
        Turn(BipedBone.LClavicle, aPose.LClavicle);
        Turn(BipedBone.RClavicle, aPose.RClavicle);
        Arm(BipedBone.LUpperArm, aPose.LArm);
        Arm(BipedBone.RUpperArm, aPose.RArm);
        Leg(BipedBone.LThigh, aPose.LLeg);
        Leg(BipedBone.RThigh, aPose.RLeg);
        return local;
    }

    /// <summary>The rotation taking a rest direction and side to the wanted ones (the side is made square to the direction).</summary>
    public static Quaternion AimRotation(Vector3 aRestDirection, Vector3 aRestSide, Vector3 aDirection, Vector3 aSide)
    {
        var d = Vector3.Normalize(aDirection);
        var s = Across(aSide, d, Across(aRestSide, d, Perpendicular(d)));
        var from = Basis(aRestDirection, aRestSide);
        var to = Basis(d, s);
        // The transpose serves as an inverse only because the rest direction and side are unit
        // length and square to each other.
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(Matrix4x4.Transpose(from) * to));
    }

    /// <summary>The part of the vector square to the direction, normalised; the fallback when that part is too short.</summary>
    static Vector3 Across(Vector3 aVector, Vector3 aDirection, Vector3 aFallback)
    {
        var d = Vector3.Normalize(aDirection);
        var v = aVector - d * Vector3.Dot(aVector, d);
        // For unit vectors, 0.02 is a squared sine, so the fallback takes over within about 8
        // degrees of parallel. It is returned as given, not squared.
        return v.LengthSquared() > 0.02f ? Vector3.Normalize(v) : aFallback;
    }

    /// <summary>
    /// Switches axis near vertical, where the cross product with Y would shrink towards zero.
    /// </summary>
    static Vector3 Perpendicular(Vector3 aDirection) =>
        Vector3.Normalize(Vector3.Cross(aDirection, MathF.Abs(aDirection.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));

    static Matrix4x4 Basis(Vector3 aDirection, Vector3 aSide)
    {
        var c = Vector3.Cross(aDirection, aSide);
        return new Matrix4x4(
            aDirection.X, aDirection.Y, aDirection.Z, 0,
            aSide.X, aSide.Y, aSide.Z, 0,
            c.X, c.Y, c.Z, 0,
            0, 0, 0, 1);
    }
}
