using System.Numerics;
using Vartane.Platform;

namespace Vartane.Content.Characters;

/// <summary>
/// Makes clips for one skeleton from poses at key times; tracks address the bones below the character node.
/// <paramref name="aLag"/> (seconds by bone) lets parts of the body follow the rest late in clips that do not loop:
/// their keys come that much later, so a head or a shield arm overlaps the movement of the body.
/// </summary>
public sealed class BipedClipBuilder(BipedSkeleton aSkeleton, Func<BipedBone, float>? aLag = null)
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
            var keys = new List<TransformKey>(aKeys.Length + 2);
            float lag = aWrapMode == WrapMode.Loop || aLag == null ? 0f : aLag(bone);
            for (int i = 0; i < aKeys.Length; i++)
            {
                var position = moves ? rest + aKeys[i].Pose.Hips : rest;
                float time = aKeys[i].Time + (i == 0 ? 0f : lag);
                if (lag > 0f && (time >= aLength || (keys.Count > 0 && time <= keys[^1].Time))) continue;
                keys.Add(new TransformKey(time, position, solved[i][(int)bone], Vector3.One));
            }
            // A late part still ends on the last pose.
            if (lag > 0f) keys.Add(new TransformKey(aLength, moves ? rest + aKeys[^1].Pose.Hips : rest, solved[^1][(int)bone], Vector3.One));
            tracks.Add(new NodeTrack(aSkeleton.PathOf(bone), keys.ToArray()) { AnimatesPosition = moves });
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
