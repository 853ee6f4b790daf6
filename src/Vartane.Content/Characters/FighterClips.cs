using Vartane.Platform;

namespace Vartane.Content.Characters;

/// <summary>Every clip of a sword-and-shield fighter, for the skeleton it is built for.</summary>
public static class FighterClips
{
    public static List<AnimationClip> Build(BipedSkeleton aSkeleton)
    {
        var build = new BipedClipBuilder(aSkeleton);
        var poses = new FighterPoses(aSkeleton.Proportions);
        return FighterMoveClips.Build(build, poses)
            .Concat(FighterAttackClips.Build(build, poses))
            .Concat(FighterDefenceClips.Build(build, poses))
            .Concat(FighterReactionClips.Build(build, poses))
            .ToList();
    }
}
