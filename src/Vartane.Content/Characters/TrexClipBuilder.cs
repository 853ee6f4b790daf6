using Vartane.Platform;

namespace Vartane.Content.Characters;

/// <summary>Makes the boss's clips from poses at key times; tracks address the bones below the character node.</summary>
public static class TrexClipBuilder
{
    public static AnimationClip Build(string aName, float aLength, WrapMode aWrapMode, params (float Time, TrexPose Pose)[] aKeys)
    {
        var tracks = new List<NodeTrack>();
        foreach (var bone in TrexSkeleton.BONES)
        {
            if (bone == TrexBone.Root) continue;
            var rest = TrexSkeleton.BindOffset(bone);
            bool moves = bone == TrexBone.Bip;
            var keys = aKeys.Select(k => new TransformKey(k.Time, moves ? rest + k.Pose.Hips : rest,
                MathUtil.FromEuler(k.Pose.TurnOf(bone)), System.Numerics.Vector3.One)).ToArray();
            tracks.Add(new NodeTrack(TrexSkeleton.PathOf(bone), keys) { AnimatesPosition = moves });
        }
        return new AnimationClip(aName, aLength, tracks, aWrapMode);
    }

    /// <summary>A looping clip whose poses are spread evenly and which ends on its first pose.</summary>
    public static AnimationClip Loop(string aName, float aLength, params TrexPose[] aPoses)
    {
        var keys = new (float, TrexPose)[aPoses.Length + 1];
        for (int i = 0; i < aPoses.Length; i++) keys[i] = (aLength * i / aPoses.Length, aPoses[i]);
        keys[^1] = (aLength, aPoses[0]);
        return Build(aName, aLength, WrapMode.Loop, keys);
    }

    /// <summary>A clip played once that holds its last pose.</summary>
    public static AnimationClip Once(string aName, float aLength, params (float Time, TrexPose Pose)[] aKeys) =>
        Build(aName, aLength, WrapMode.ClampForever, aKeys);
}
