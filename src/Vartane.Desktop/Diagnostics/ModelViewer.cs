using System.Numerics;
using Vartane.Content;
using Vartane.Content.Characters;
using Vartane.Content.Weapons;
using Vartane.Platform;

namespace Vartane.Desktop.Diagnostics;

/// <summary>
/// "--view-model PATH [--clip NAME] [--armour NAME]": one model of the "Shared" bundle on a floor, seen from its front;
/// a fighter holds the basic sword and shield and loops the clip.
/// </summary>
static class ModelViewer
{
    const string NAME = "ModelViewer";

    public static void Load(Engine anEngine, string aModelPath, string? aClip, string? anArmour)
    {
        CharacterAssets.Register(anEngine.Assets);
        WeaponAssets.Register(anEngine.Assets);
        anEngine.RegisterScene(NAME, s => Build(s, aModelPath, aClip, anArmour));
        anEngine.LoadSceneNow(NAME);
    }

    static void Build(Scene aScene, string aModelPath, string? aClip, string? anArmour)
    {
        var assets = aScene.Engine.Assets;
        var model = assets.Load<ModelAsset>(SharedBundle.Prefab(aModelPath))
            ?? throw new ArgumentException($"--view-model: no model \"{aModelPath}\" in the Shared bundle.");
        TestProps.Camera(aScene, new Vector3(1.2f, 1.6f, -3.4f), new Vector3(0, 1.0f, 0));
        TestProps.Sun(aScene, new Vector3(45, -30, 0));
        TestProps.Prop(aScene, "Floor", TestProps.Cube(), new Material("Floor", new Color(0.75f, 0.65f, 0.48f)), new Vector3(0, -0.05f, 0), new Vector3(8, 0.1f, 8));

        var instance = model.Instantiate();
        aScene.Add(instance);
        var skeleton = CharacterAssets.ZADUZU;
        if (instance.Find(skeleton.PathOf(BipedBone.RHand)) is { } right)
            right.AddChild(assets.Load<ModelAsset>(SharedBundle.Prefab("Weapons/MeleeSwordBasic"))!.Instantiate());
        if (instance.Find(skeleton.PathOf(BipedBone.LHand)) is { } left)
            left.AddChild(assets.Load<ModelAsset>(SharedBundle.Prefab("Weapons/ShieldBasic"))!.Instantiate());
        if (anArmour != null && instance.GetComponentInChildren<SkinnedMeshRenderer>() is { } body)
            body.Material = assets.Load<Material>(SharedBundle.Material(PlayerMaterials.PathOf(anArmour)))
                ?? throw new ArgumentException($"--armour: no armour \"{anArmour}\".");
        if (aClip != null)
        {
            var clip = FighterClips.Build(skeleton).FirstOrDefault(c => c.Name == aClip)
                ?? throw new ArgumentException($"--clip: no clip \"{aClip}\".");
            instance.AddComponent(new ClipLooper { Clip = clip });
        }
    }

    /// <summary>Loops a clip by setting the keyed placements directly, for looking at it without an animation player.</summary>
    sealed class ClipLooper : Component, IFrameStep
    {
        public AnimationClip Clip { get; init; } = null!;
        float pTime;

        public void Update()
        {
            pTime = (pTime + Time.DeltaTime) % Clip.Length;
            foreach (var track in Clip.Tracks)
            {
                var node = Node.Find(track.Path);
                if (node == null) continue;
                var keys = track.Keys;
                int next = Array.FindIndex(keys, k => k.Time >= pTime);
                if (next <= 0) next = next < 0 ? keys.Length - 1 : 0;
                var a = keys[Math.Max(0, next - 1)];
                var b = keys[next];
                float t = b.Time > a.Time ? (pTime - a.Time) / (b.Time - a.Time) : 1f;
                node.LocalRotation = Quaternion.Slerp(a.Rotation, b.Rotation, Math.Clamp(t, 0f, 1f));
                if (track.AnimatesPosition) node.LocalPosition = Vector3.Lerp(a.Position, b.Position, Math.Clamp(t, 0f, 1f));
            }
        }
    }
}
