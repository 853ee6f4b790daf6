using System.Numerics;
using Vartane.Platform;

namespace Vartane.Content.Characters;

/// <summary>Makes clips for one skeleton from poses at key times; tracks address the bones below the character node.</summary>
public sealed class BipedClipBuilder(BipedSkeleton aSkeleton)
{
    public AnimationClip Build(string aName, float aLength, WrapMode aWrapMode, params (float Time, BipedPose Pose)[] aKeys)
    {
        var solved = aKeys.Select(k => BipedPoseSolver.LocalRotations(k.Pose)).ToArray();
        var tracks = new List<NodeTrack>();
        foreach (var bone in BipedSkeleton.BONES)
        {
            if (bone == BipedBone.Root) continue;
            var rest = aSkeleton.BindOffset(bone);
            bool moves = bone == BipedBone.Bip;
            var keys = new TransformKey[aKeys.Length];
            for (int i = 0; i < aKeys.Length; i++)
            {
                var position = moves ? rest + aKeys[i].Pose.Hips : rest;
                keys[i] = new TransformKey(aKeys[i].Time, position, solved[i][(int)bone], Vector3.One);
            }
            tracks.Add(new NodeTrack(aSkeleton.PathOf(bone), keys) { AnimatesPosition = moves });
        }
        return new AnimationClip(aName, aLength, tracks, aWrapMode);
    }

    /// <summary>A looping clip whose poses are spread evenly and which ends on its first pose.</summary>
    public AnimationClip Loop(string aName, float aLength, params BipedPose[] aPoses)
    {
        var keys = new (float, BipedPose)[aPoses.Length + 1];
        for (int i = 0; i < aPoses.Length; i++) keys[i] = (aLength * i / aPoses.Length, aPoses[i]);
        keys[^1] = (aLength, aPoses[0]);
        return Build(aName, aLength, WrapMode.Loop, keys);
    }

    /// <summary>A clip played once that holds its last pose.</summary>
    public AnimationClip Once(string aName, float aLength, params (float Time, BipedPose Pose)[] aKeys) =>
        Build(aName, aLength, WrapMode.ClampForever, aKeys);
}
