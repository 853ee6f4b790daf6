using System.Numerics;
using Vartane.Content.Models.Arena;
using Vartane.Platform;
using static Vartane.Content.Effects.EffectKit;

namespace Vartane.Content.Effects;

/// <summary>
/// "Arena/ArenaBloodStreamsFX": blood pouring out of the side-wall spouts down the arena's stream falls and splashing
/// into the pool below. The level flow places it at the arena's origin and the arena dressing shows it only once the
/// pool has risen over the floor, so the splashes sit a little above the sand, where the pool then stands.
/// </summary>
public static class ArenaBloodStreamsEffect
{
    const string NAME = "ArenaBloodStreamsFX";
    /// <summary>How far in from the wall face the falls hang: the tip of each spout.</summary>
    const float SPOUTREACH = 0.42f;
    const float MOUTHDROP = 0.12f;
    const float SPLASHHEIGHT = 0.3f;

    public static void Register(AssetStore aStore)
    {
        var blood = Blended("BloodPour", EffectTextures.PUFF);
        Add(aStore, "Arena/" + NAME, () =>
        {
            var root = NodeWith(NAME);
            for (int i = 0; i < ArenaLayout.SPOUTS.Length; i++)
            {
                var spout = ArenaLayout.SPOUTS[i];
                var mouth = spout - new Vector3(MathF.Sign(spout.X) * SPOUTREACH, MOUTHDROP, 0f);
                var stream = Child(root, "Stream" + (i + 1), pPour(blood.Value), mouth);
                // The splash hangs under the fall, so both move if the stream node is moved.
                Child(stream, "Splash", pSplash(blood.Value), new Vector3(0f, SPLASHHEIGHT - mouth.Y, 0f));
                Child(stream, "Foam", pFoam(blood.Value), new Vector3(0f, SPLASHHEIGHT - mouth.Y, 0f));
            }
            return root;
        });
    }

    /// <summary>Gobs close enough to run together, leaving the mouth slowly and falling freely, living just as long as the fall to the pool takes.</summary>
    static ParticleEmitter pPour(Material aBlood) => new()
    {
        Material = aBlood, RatePerSecond = 32f, MaxParticles = 22, MinLifetime = 0.6f, MaxLifetime = 0.68f,
        MinSpeed = 0.6f, MaxSpeed = 1f, Direction = -Vector3.UnitY, SpreadDegrees = 5f, Radius = 0.04f,
        MinSize = 0.2f, MaxSize = 0.28f, EndSizeFactor = 1.2f, Gravity = new Vector3(0f, -9.8f, 0f),
        StartColor = new Color(0.5f, 0.02f, 0.02f, 0.95f), EndColor = new Color(0.42f, 0.01f, 0.01f, 0.55f),
    };

    static ParticleEmitter pSplash(Material aBlood) => new()
    {
        Material = aBlood, RatePerSecond = 10f, MaxParticles = 5, MinLifetime = 0.25f, MaxLifetime = 0.4f,
        MinSpeed = 0.8f, MaxSpeed = 1.6f, SpreadDegrees = 40f, Radius = 0.08f,
        MinSize = 0.06f, MaxSize = 0.1f, EndSizeFactor = 0.7f, Gravity = new Vector3(0f, -9.8f, 0f),
        StartColor = new Color(0.55f, 0.03f, 0.03f, 0.95f), EndColor = new Color(0.4f, 0f, 0f, 0.2f),
    };

    static ParticleEmitter pFoam(Material aBlood) => new()
    {
        Material = aBlood, RatePerSecond = 5f, MaxParticles = 3, MinLifetime = 0.4f, MaxLifetime = 0.6f,
        MinSpeed = 0.1f, MaxSpeed = 0.3f, SpreadDegrees = 60f, Radius = 0.1f,
        MinSize = 0.3f, MaxSize = 0.42f, EndSizeFactor = 1.8f,
        StartColor = new Color(0.55f, 0.05f, 0.04f, 0.5f), EndColor = new Color(0.45f, 0.02f, 0.02f, 0f),
    };
}
