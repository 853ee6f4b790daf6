using System.Numerics;
using Vartane.Platform;

namespace Vartane.Content.Characters;

/// <summary>
/// The boss: the model "Characters/Trex" (the character node holds the skeleton under "TrexRoot" and, beside it,
/// the child "Trex" that draws the whole beast with one skinned mesh; its animator holds every clip) and its
/// material "Enemies/Trex".
/// </summary>
public static class TrexAssets
{
    public const string MODELPATH = "Characters/" + TrexSkeleton.MODEL;
    public const string MATERIALPATH = "Enemies/" + TrexSkeleton.MODEL;

    public static void Register(AssetStore aStore)
    {
        aStore.Register(SharedBundle.Material(MATERIALPATH), Material);
        var shared = new Lazy<(Mesh Body, Matrix4x4[] BindPoses, List<AnimationClip> Clips)>(() => (
            new TrexBody().Build(),
            TrexSkeleton.BONES.Select(b => Matrix4x4.CreateTranslation(-TrexSkeleton.BindPosition(b))).ToArray(),
            TrexClips.Build()));
        aStore.Register(SharedBundle.Prefab(MODELPATH), () => new ModelAsset(TrexSkeleton.MODEL, () =>
        {
            var (body, bindPoses, clips) = shared.Value;
            var character = new Node(TrexSkeleton.MODEL);
            var bones = TrexSkeleton.Build(character);
            var skin = new Node(TrexSkeleton.MODEL);
            character.AddChild(skin);
            skin.AddComponent(new SkinnedMeshRenderer { Mesh = body, Material = aStore.Load<Material>(SharedBundle.Material(MATERIALPATH))!, Bones = bones, BindPoses = bindPoses });
            var animator = character.AddComponent<Animator>();
            foreach (var clip in clips) animator.AddClip(clip);
            return character;
        }));
    }

    /// <summary>
    /// The hide is painted in the mesh's vertex colours, so the material is white. "_Hit" drives the flash towards
    /// "HitColor"; "_Height" is how far blood covers the body under the gore shader, which the gore switch swaps.
    /// </summary>
    static Material Material()
    {
        var material = new Material(TrexSkeleton.MODEL, Color.White) { ShaderName = EnemyMaterials.GORESHADER };
        material.SetFloat("_Hit", 0f);
        material.SetFloat("_Height", 0f);
        material.SetColor("HitColor", Color.White);
        return material;
    }
}
