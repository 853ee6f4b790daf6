using System.Numerics;
using Vartane.Content;
using Vartane.Content.Pickups;
using Vartane.Content.Characters;
using Vartane.Content.Effects;
using Vartane.Content.Helmets;
using Vartane.Content.Weapons;
using Vartane.Platform;

namespace Vartane.Desktop.Diagnostics;

/// <summary>
/// "--view-model PATH [--clip NAME [--time T]] [--armour NAME] [--helmet NAME]": one model of the "Shared" bundle on a floor, seen from
/// its front; a fighter holds the basic sword and shield, wears the helmet as the game hangs it and its animator loops the
/// clip; an enemy wears the roster entry given as its armour ("Enemies" lines them all up, see <see cref="EnemyViewer"/>);
/// a particle effect is carried round a circle, so effects that emit as their carrier moves show too. A name it does
/// not know stops it with an <see cref="ArgumentException"/> listing the names it does know.
/// </summary>
static class ModelViewer
{
    const string NAME = "ModelViewer";

    public static void Load(Engine anEngine, string aModelPath, string? aClip, string? anArmour, string? aHelmet, string? aTime = null)
    {
        CharacterAssets.Register(anEngine.Assets);
        HelmetAssets.Register(anEngine.Assets);
        WeaponAssets.Register(anEngine.Assets);
        PlayerEffects.Register(anEngine.Assets);
        EnemyModels.Register(anEngine.Assets);
        EnemyWeapons.Register(anEngine.Assets);
        EnemyEffects.Register(anEngine.Assets);
        PickupAssets.Register(anEngine.Assets);
        anEngine.RegisterScene(NAME, s => Build(s, aModelPath, aClip, anArmour, aHelmet, aTime));
        anEngine.LoadSceneNow(NAME);
    }

    static void Build(Scene aScene, string aModelPath, string? aClip, string? anArmour, string? aHelmet, string? aTime)
    {
        var assets = aScene.Engine.Assets;
        if (aModelPath == EnemyViewer.LINEUP) { EnemyViewer.Lineup(aScene, aClip, aTime); return; }
        if (aModelPath == PickupViewer.LINEUP) { PickupViewer.Lineup(aScene); return; }
        var model = assets.Load<ModelAsset>(SharedBundle.Prefab(aModelPath))
            ?? throw new ArgumentException($"--view-model: no model \"{aModelPath}\" in the Shared bundle.");
        // A helmet is looked at closely, from the front and a little to the side.
        if (aHelmet == null) TestProps.Camera(aScene, new Vector3(1.2f, 1.6f, -3.4f), new Vector3(0, 1.0f, 0));
        else TestProps.Camera(aScene, new Vector3(0.45f, 1.85f, -0.9f), new Vector3(0, 1.72f, 0));
        TestProps.Sun(aScene, new Vector3(45, -30, 0));
        TestProps.Prop(aScene, "Floor", TestProps.Cube(), new Material("Floor", new Color(0.75f, 0.65f, 0.48f)), new Vector3(0, -0.05f, 0), new Vector3(8, 0.1f, 8));

        var instance = model.Instantiate();
        aScene.Add(instance);
        EnemyViewer.HoldGib(instance);
        if (instance.GetComponentInChildren<ParticleEmitter>() != null) instance.AddComponent<CirclingCarrier>();
        var skeleton = CharacterAssets.ZADUZU;
        if (instance.Find(skeleton.PathOf(BipedBone.RHand)) is { } right)
            right.AddChild(assets.Load<ModelAsset>(SharedBundle.Prefab("Weapons/MeleeSwordBasic"))!.Instantiate());
        if (instance.Find(skeleton.PathOf(BipedBone.LHand)) is { } left)
            left.AddChild(assets.Load<ModelAsset>(SharedBundle.Prefab("Weapons/ShieldBasic"))!.Instantiate());
        EnemyViewer.Dress(instance, assets, anArmour);
        if (aHelmet != null)
        {
            var head = instance.Find(skeleton.PathOf(BipedBone.Head)) ?? throw new ArgumentException("--helmet: the model has no head bone.");
            var helmet = assets.Load<ModelAsset>(SharedBundle.Prefab("Helmets/" + aHelmet))?.Instantiate()
                ?? throw new ArgumentException($"--helmet: no helmet \"{aHelmet}\"; helmets: {string.Join(", ", HelmetModels.ALL.Select(h => h.Name))}.");
            helmet.Name = "Helm";
            head.AddChild(helmet);
            helmet.LocalRotation = MathUtil.FromEuler(0, 0, HelmetShaper.MOUNTROLL);
        }
        if (anArmour != null && !EnemyViewer.IsEnemy(instance) && instance.GetComponentInChildren<SkinnedMeshRenderer>() is { } body)
            body.Material = assets.Load<Material>(SharedBundle.Material(PlayerMaterials.PathOf(anArmour)))
                ?? throw new ArgumentException($"--armour: no armour \"{anArmour}\"; armours: {string.Join(", ", ArmourPainter.ARMOURS.Select(a => a.Armour))}.");
        if (aClip != null)
        {
            var animator = instance.GetComponent<Animator>() ?? throw new ArgumentException("--clip: the model has no animator.");
            if (animator[aClip] is not { } state)
                throw new ArgumentException($"--clip: no clip \"{aClip}\"; clips: {string.Join(", ", animator.States.Select(s => s.Name))}.");
            state.WrapMode = WrapMode.Loop;
            animator.Play(aClip);
            Hold(state, aTime);
        }
    }

    /// <summary>"--time T" stops the clip at T seconds, to look at one pose.</summary>
    public static void Hold(AnimationState aState, string? aTime)
    {
        if (aTime == null) return;
        if (!float.TryParse(aTime, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float seconds))
            throw new ArgumentException($"--time needs a number of seconds, not \"{aTime}\".");
        aState.Time = seconds;
        aState.Speed = 0f;
    }
}
