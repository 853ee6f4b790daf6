using System.Numerics;
using Vartane.Platform;

namespace Vartane.Content.Characters;

/// <summary>
/// A fighter model: the character node holds the skeleton under its model-named root bone and, beside it, the
/// child named like the model that draws the whole body with one skinned mesh. Its animator holds every clip.
/// </summary>
public sealed class FighterModel
{
    readonly BipedSkeleton pSkeleton;
    readonly Mesh pBody;
    readonly Matrix4x4[] pBindPoses;

    /// <param name="aBody">The skinned body; the plain biped body of the skeleton when none is given.</param>
    public FighterModel(BipedSkeleton aSkeleton, IReadOnlyList<AnimationClip> aClips, Mesh? aBody = null)
    {
        pSkeleton = aSkeleton;
        Clips = aClips;
        pBody = aBody ?? new BipedBody(aSkeleton).Build();
        pBindPoses = BipedSkeleton.BONES.Select(b => Matrix4x4.CreateTranslation(-aSkeleton.BindPosition(b))).ToArray();
    }

    public IReadOnlyList<AnimationClip> Clips { get; }

    public Node Instantiate(Material aBodyMaterial)
    {
        var character = new Node(pSkeleton.ModelName);
        var bones = pSkeleton.Build(character);
        var body = new Node(pSkeleton.ModelName);
        character.AddChild(body);
        body.AddComponent(new SkinnedMeshRenderer { Mesh = pBody, Material = aBodyMaterial, Bones = bones, BindPoses = pBindPoses });
        var animator = character.AddComponent<Animator>();
        foreach (var clip in Clips) animator.AddClip(clip);
        return character;
    }
}
