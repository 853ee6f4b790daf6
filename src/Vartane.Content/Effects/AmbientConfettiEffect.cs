using System.Numerics;
using Vartane.Platform;
using static Vartane.Content.Effects.EffectKit;

namespace Vartane.Content.Effects;

/// <summary>
/// "AmbientConfetti": paper scraps thrown by the crowd, drifting down over the whole floor all game long. The level flow
/// places it at the arena's origin. Clouds over the left, middle and right of the floor, each of a few colours, one
/// emitter a colour; a burst at the start so the air is not empty while the first scraps come down.
/// </summary>
public static class AmbientConfettiEffect
{
    const string NAME = "AmbientConfetti";
    static readonly float[] CLOUDS = [-12f, 0f, 12f];
    static readonly Color[] COLOURS =
    [
        new(0.9f, 0.15f, 0.12f), new(1f, 0.8f, 0.2f), new(0.25f, 0.55f, 0.95f), new(0.3f, 0.8f, 0.35f), new(0.95f, 0.95f, 0.92f),
    ];
    const int COLOURSACLOUD = 4;

    public static void Register(AssetStore aStore)
    {
        var paper = Blended("Confetti", EffectTextures.CONFETTI);
        Add(aStore, NAME, () =>
        {
            var root = NodeWith(NAME);
            for (int c = 0; c < CLOUDS.Length; c++)
                for (int k = 0; k < COLOURSACLOUD; k++)
                {
                    var colour = COLOURS[(c * COLOURSACLOUD + k) % COLOURS.Length];
                    Child(root, "Cloud" + (c + 1) + "_" + (k + 1), new ParticleEmitter
                    {
                        Material = paper.Value, RatePerSecond = 1.3f, Burst = 4, MaxParticles = 9, MinLifetime = 5f, MaxLifetime = 8f,
                        // Paper falls at its own slow pace: a steady sink, no acceleration, and a light breeze.
                        MinSpeed = 0.35f, MaxSpeed = 0.8f, Direction = -Vector3.UnitY, SpreadDegrees = 50f, Radius = 6.5f,
                        MinSize = 0.24f, MaxSize = 0.34f, Gravity = new Vector3(0.05f, 0f, 0.03f),
                        StartColor = colour, EndColor = colour.WithAlpha(0f),
                    }, new Vector3(CLOUDS[c], 8.5f, 0f));
                }
            return root;
        });
    }
}
