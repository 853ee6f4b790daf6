using System.Numerics;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;
using static Vartane.Content.Effects.EffectKit;

namespace Vartane.Content.Effects;

/// <summary>
/// "Effects/Intro/MenuIntroSkulls": the fighter lands in the menu and skulls fly up out of the sand. All the blood is
/// under the child "BigSplat", which the game removes when gore is off.
/// </summary>
public static class MenuIntroEffects
{
    /// <summary>
    /// The game hangs the effect on the dummy the fighter falls onto, which is turned so that the fighter, turned
    /// 90 degrees about X beneath it, stands upright; each part is turned the same way to stand upright too.
    /// </summary>
    static readonly Quaternion UPRIGHT = MathUtil.FromEuler(90f, 0f, 0f);
    const float DURATION = 2f;

    public static void Register(AssetStore aStore)
    {
        var skull = Blended("Skull", EffectTextures.SKULL);
        var dust = Blended("Dust", EffectTextures.PUFF);
        var drop = Blended("BloodDrop", EffectTextures.PUFF);
        var splat = new Lazy<(Mesh, Material)>(() => (
            new MeshBuilder().AddQuad(Part.At(Vector3.Zero, new Vector3(90, 0, 0), Color.White), new Vector2(2.4f, 2.4f), Vector2.Zero, Vector2.One).Build("BigSplat"),
            new Material("BigSplat", new Color(0.45f, 0.02f, 0.02f, 0.9f)) { MainTexture = EffectTextures.SPLAT.Value, Blend = BlendMode.Alpha, ShaderName = "Unlit", DoubleSided = true }));
        Add(aStore, "Intro/MenuIntroSkulls", () =>
        {
            var root = NodeWith("MenuIntroSkulls");
            var skulls = Child(root, "Skulls", new ParticleEmitter
            {
                // Floaty, and gone about when they come down: particles fall straight through the sand.
                Material = skull.Value, Burst = 12, MaxParticles = 12, MinLifetime = 1f, MaxLifetime = 1.3f,
                MinSpeed = 3f, MaxSpeed = 4.5f, SpreadDegrees = 35f, Radius = 0.5f, MinSize = 0.3f, MaxSize = 0.38f,
                Gravity = new Vector3(0, -6.5f, 0), StartColor = new Color(0.95f, 0.92f, 0.84f, 1f), EndColor = new Color(0.9f, 0.86f, 0.78f, 0.3f),
            }.Once(DURATION), new Vector3(0, 0.1f, 0));
            skulls.LocalRotation = UPRIGHT;
            var puffs = Child(root, "Dust", new ParticleEmitter
            {
                Material = dust.Value, Burst = 16, MaxParticles = 16, MinLifetime = 0.8f, MaxLifetime = 1.4f,
                MinSpeed = 0.8f, MaxSpeed = 2f, SpreadDegrees = 55f, Radius = 0.6f, MinSize = 0.62f, MaxSize = 1f, EndSizeFactor = 2f,
                Gravity = new Vector3(0, -0.5f, 0), StartColor = new Color(0.82f, 0.72f, 0.54f, 0.6f), EndColor = new Color(0.8f, 0.72f, 0.56f, 0f),
            }.Once(DURATION));
            puffs.LocalRotation = UPRIGHT;

            var bigSplat = NodeWith("BigSplat", null, new Vector3(0, 0.02f, 0));
            bigSplat.LocalRotation = UPRIGHT;
            bigSplat.AddComponent(new MeshRenderer { Mesh = splat.Value.Item1, Material = splat.Value.Item2, CastShadows = false });
            root.AddChild(bigSplat);
            Child(bigSplat, "Spatter", new ParticleEmitter
            {
                Material = drop.Value, Burst = 24, MaxParticles = 24, MinLifetime = 0.5f, MaxLifetime = 0.9f,
                MinSpeed = 2f, MaxSpeed = 4f, SpreadDegrees = 40f, Radius = 0.4f, MinSize = 0.11f, MaxSize = 0.21f,
                Gravity = new Vector3(0, -9.8f, 0), StartColor = new Color(0.55f, 0.02f, 0.02f, 1f), EndColor = new Color(0.35f, 0f, 0f, 0f),
            }.Once(DURATION));
            return root;
        });
    }
}
