using Vartane.Platform;

namespace Vartane.Content.Effects;

/// <summary>
/// The telegraph of a boss attack: the ground it will strike glows red, deepening and pulsing faster as the blow
/// nears, and goes out on the impact, when the hit lands.
/// </summary>
public sealed class TrexDangerZone : Component, IFrameStep
{
    const float START_ALPHA = 0.12f;
    const float PEAK_ALPHA = 0.6f;

    float pTime;

    /// <summary>Seconds from the attack's start to its impact.</summary>
    public float Impact { get; init; }

    public void Update()
    {
        pTime += Engine.Time.DeltaTime;
        var renderer = GetComponent<MeshRenderer>()!;
        if (pTime >= Impact)
        {
            renderer.Enabled = false;
            return;
        }
        float share = pTime / Impact;
        float pulse = 0.5f + 0.5f * MathF.Sin(share * share * 40f);
        renderer.Material!.Color = renderer.Material.Color.WithAlpha(START_ALPHA + (PEAK_ALPHA - START_ALPHA) * share * (0.75f + 0.25f * pulse));
    }
}
