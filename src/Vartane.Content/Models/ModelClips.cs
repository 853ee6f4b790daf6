using Vartane.Platform;

namespace Vartane.Content.Models;

/// <summary>The animation clips that come with a model, kept on its root for the animation player to take up.</summary>
public sealed class ModelClips : Component
{
    public ModelClips(params AnimationClip[] aClips) { Clips = aClips; }

    public IReadOnlyList<AnimationClip> Clips { get; }

    public AnimationClip? Find(string aName) => Clips.FirstOrDefault(c => c.Name == aName);
}
