using Vartane.Platform;

namespace Vartane.Content.Characters;

/// <summary>
/// Every clip of a sword-and-shield fighter, for the skeleton it is built for. None keeps a wrap of its own: the
/// fighter's controller loops every clip by default and plays its deaths once, so each clip is made to read well
/// either looping or held until the controller moves on.
/// </summary>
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
            .Select(c => new AnimationClip(c.Name, c.Length, c.Tracks))
            .ToList();
    }
}
