using System.Numerics;
using Vartane.Content.Characters;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;
using static Vartane.Content.Effects.EffectKit;

namespace Vartane.Content.Effects;

/// <summary>
/// The boss's effects. Each attack effect is placed at the boss's feet and turned with it (its front is -Z). From the
/// attack's start the ground it will strike glows red (the bite's and stomp's reach in front, the tail's wedge behind);
/// on the impact the glow goes out and flash, embers and thrown sand arrive on the frame of the hit. Danger is red and
/// orange, blended rather than added, so it stays red on the bright sand. "WalkDustLarge" trails its steps.
/// </summary>
public static class TrexEffects
{
    static readonly Color ZONE = new(0.95f, 0.1f, 0.02f, 0f);
    static readonly Color FLASH = new(1f, 0.8f, 0.45f, 0.95f);
    static readonly Color EMBER = new(1f, 0.45f, 0.05f, 1f);
    static readonly Color EMBERFADE = new(0.85f, 0.08f, 0.02f, 0f);
    // Darker than the arena floor, so the sand thrown up reads against it. Puffs start well above the floor: a
    // camera-facing puff that grows into the floor shows a hard edge there.
    static readonly Color DUST = new(0.6f, 0.48f, 0.32f, 0.8f);
    static readonly Color DUSTFADE = new(0.7f, 0.6f, 0.45f, 0f);
    const float LIFE = 3.5f;
    /// <summary>The bite and the stomp strike at 1.5 in front and reach 3 from there; the tail reaches 4 behind, 45 degrees either side.</summary>
    const float STRIKE_AHEAD = 1.5f, STRIKE_REACH = 3f, TAIL_REACH = 4f, TAIL_HALF_ANGLE = 45f;

    public static void Register(AssetStore aStore)
    {
        var glow = Glowing("TrexGlow", EffectTextures.GLOW);
        var ember = Blended("TrexEmber", EffectTextures.SPARK);
        var puff = Blended("TrexDust", EffectTextures.PUFF);
        var disc = new Lazy<Mesh>(() => new MeshBuilder().AddCylinder(Part.At(Vector3.Zero, Color.White), STRIKE_REACH, STRIKE_REACH, 0.02f, 20).Build("TrexDangerDisc"));
        var wedge = new Lazy<Mesh>(() => pWedge().Build("TrexDangerWedge"));

        Add(aStore, "WalkDustLarge", () => NodeWith("WalkDustLarge", new ParticleEmitter
        {
            Material = puff.Value, RatePerMetre = 3f, MaxParticles = 60, MinLifetime = 0.9f, MaxLifetime = 1.5f, MinSpeed = 0.3f, MaxSpeed = 0.9f,
            SpreadDegrees = 45f, Radius = 1.1f, MinSize = 0.5f, MaxSize = 0.8f, EndSizeFactor = 2.6f, Gravity = new Vector3(0, 0.25f, 0),
            StartColor = DUST.WithAlpha(0.6f), EndColor = DUSTFADE,
        }, new Vector3(0, 0.5f, 0)));

        Add(aStore, "TrexAttackBite", () =>
        {
            var (root, cue) = pRoot("TrexAttackBite");
            pZone(root, disc.Value, new Vector3(0, 0.05f, -STRIKE_AHEAD), TrexAttackClips.BITE_IMPACT);
            var jaws = new Vector3(0, 1.1f, -1.8f);
            pFlash(root, cue, glow.Value, jaws, 2.6f, TrexAttackClips.BITE_IMPACT);
            pEmbers(root, cue, ember.Value, jaws, new Vector3(0, 0.4f, -1f), 40, 60f, TrexAttackClips.BITE_IMPACT);
            pDust(root, cue, puff.Value, "Sand", new Vector3(0, 0.7f, -STRIKE_AHEAD), Vector3.UnitY, 45f, 24, 3f, TrexAttackClips.BITE_IMPACT);
            return root;
        });

        Add(aStore, "TrexAttackStomp", () =>
        {
            var (root, cue) = pRoot("TrexAttackStomp");
            pZone(root, disc.Value, new Vector3(0, 0.05f, -STRIKE_AHEAD), TrexAttackClips.STOMP_IMPACT);
            var foot = new Vector3(-0.6f, 0.2f, -1.1f);
            pFlash(root, cue, glow.Value, foot + new Vector3(0, 0.4f, 0), 4.5f, TrexAttackClips.STOMP_IMPACT);
            // A ring of sand thrown out flat along the floor eight ways, stones and embers flung up.
            for (int i = 0; i < 8; i++)
            {
                float angle = i * MathF.PI / 4f;
                pDust(root, cue, puff.Value, "Ring" + i, foot + new Vector3(0, 0.5f, 0), new Vector3(MathF.Cos(angle), 0.12f, MathF.Sin(angle)), 14f, 5, 6.5f, TrexAttackClips.STOMP_IMPACT);
            }
            pHeld(cue, root, "Stones", new ParticleEmitter
            {
                Material = puff.Value, Burst = 18, MaxParticles = 18, MinLifetime = 0.6f, MaxLifetime = 0.9f, MinSpeed = 3f, MaxSpeed = 6f,
                SpreadDegrees = 40f, Radius = 0.5f, MinSize = 0.12f, MaxSize = 0.2f, Gravity = new Vector3(0, -14f, 0),
                StartColor = new Color(0.36f, 0.27f, 0.18f, 1f), EndColor = new Color(0.36f, 0.27f, 0.18f, 0.6f),
            }.Once(LIFE), foot, TrexAttackClips.STOMP_IMPACT);
            pEmbers(root, cue, ember.Value, foot, Vector3.UnitY, 34, 45f, TrexAttackClips.STOMP_IMPACT);
            return root;
        });

        Add(aStore, "TrexAttackTail", () =>
        {
            var (root, cue) = pRoot("TrexAttackTail");
            pZone(root, wedge.Value, new Vector3(0, 0.05f, 0), TrexAttackClips.TAIL_FIRST);
            // The tail passes behind twice: first towards the beast's right (-X), then back.
            foreach (var (time, sweep) in new[] { (TrexAttackClips.TAIL_FIRST, -1f), (TrexAttackClips.TAIL_SECOND, 1f) })
            {
                foreach (float along in new[] { 2.2f, 3.2f, 4.2f })
                    pDust(root, cue, puff.Value, "Sweep", new Vector3(0, 0.8f, along), new Vector3(sweep, 0.25f, 0.2f), 20f, 7, 4.5f, time);
                pEmbers(root, cue, ember.Value, new Vector3(0, 1.2f, 3.2f), new Vector3(sweep, 0.15f, 0f), 18, 15f, time);
            }
            return root;
        });
    }

    /// <summary>The wedge behind the beast that its tail sweeps, flat on the floor.</summary>
    static MeshBuilder pWedge()
    {
        var outline = new List<Vector2> { Vector2.Zero };
        for (int i = 0; i <= 8; i++)
        {
            float angle = (-TAIL_HALF_ANGLE + 2f * TAIL_HALF_ANGLE * i / 8f) * MathUtil.DEG2RAD;
            outline.Add(new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * TAIL_REACH);
        }
        // Turned flat: the outline's up becomes the beast's back (+Z).
        return new MeshBuilder().AddExtrusion(Part.At(Vector3.Zero, new Vector3(90, 0, 0), Color.White), outline, 0.02f);
    }

    static void pZone(Node aRoot, Mesh aMesh, Vector3 aPosition, float anImpact)
    {
        var zone = NodeWith("DangerZone", null, aPosition);
        aRoot.AddChild(zone);
        var material = new Material("TrexDangerZone", ZONE) { Blend = BlendMode.Alpha, ShaderName = "Unlit", DoubleSided = true };
        zone.AddComponent(new MeshRenderer { Mesh = aMesh, Material = material, CastShadows = false });
        zone.AddComponent(new TrexDangerZone { Impact = anImpact });
    }

    /// <summary>An emitter under the root that waits for its beat.</summary>
    static void pHeld(TrexEffectCue aCue, Node aRoot, string aName, ParticleEmitter anEmitter, Vector3 aPosition, float aDelay)
    {
        Child(aRoot, aName, anEmitter, aPosition);
        aCue.Hold(anEmitter, aDelay);
    }

    static (Node Root, TrexEffectCue Cue) pRoot(string aName)
    {
        var root = NodeWith(aName);
        return (root, root.AddComponent<TrexEffectCue>());
    }

    static void pFlash(Node aRoot, TrexEffectCue aCue, Material aGlow, Vector3 aPosition, float aSize, float anImpact) =>
        pHeld(aCue, aRoot, "Flash", new ParticleEmitter
        {
            Material = aGlow, Burst = 1, MaxParticles = 1, MinLifetime = 0.2f, MaxLifetime = 0.2f, MaxSpeed = 0f,
            MinSize = aSize, MaxSize = aSize, EndSizeFactor = 1.5f, StartColor = FLASH, EndColor = EMBERFADE,
        }.Once(LIFE), aPosition, anImpact);

    static void pEmbers(Node aRoot, TrexEffectCue aCue, Material anEmber, Vector3 aPosition, Vector3 aDirection, int aCount, float aSpread, float anImpact) =>
        pHeld(aCue, aRoot, "Embers", new ParticleEmitter
        {
            Material = anEmber, Burst = aCount, MaxParticles = aCount, MinLifetime = 0.35f, MaxLifetime = 0.7f, MinSpeed = 3f, MaxSpeed = 6.5f,
            Direction = aDirection, SpreadDegrees = aSpread, Radius = 0.5f, MinSize = 0.24f, MaxSize = 0.4f, Gravity = new Vector3(0, -6f, 0),
            StartColor = EMBER, EndColor = EMBERFADE,
        }.Once(LIFE), aPosition, anImpact);

    static void pDust(Node aRoot, TrexEffectCue aCue, Material aPuff, string aName, Vector3 aPosition, Vector3 aDirection, float aSpread, int aCount, float aSpeed, float anImpact) =>
        pHeld(aCue, aRoot, aName, new ParticleEmitter
        {
            Material = aPuff, Burst = aCount, MaxParticles = aCount, MinLifetime = 0.7f, MaxLifetime = 1.3f, MinSpeed = aSpeed * 0.5f, MaxSpeed = aSpeed,
            Direction = aDirection, SpreadDegrees = aSpread, Radius = 0.5f, MinSize = 0.7f, MaxSize = 1.1f, EndSizeFactor = 2.6f,
            Gravity = new Vector3(0, 0.35f, 0), StartColor = DUST, EndColor = DUSTFADE,
        }.Once(LIFE), aPosition, anImpact);
}
