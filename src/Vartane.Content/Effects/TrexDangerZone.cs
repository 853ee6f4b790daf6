using Vartane.Platform;

namespace Vartane.Content.Effects;

/// <summary>
/// The telegraph of a boss attack: the ground it will strike glows red, deepening and pulsing faster as the blow
/// nears; on the impact it flashes bright and goes out.
/// </summary>
public sealed class TrexDangerZone : Component, IFrameStep
{
    const float START_ALPHA = 0.12f;
    const float PEAK_ALPHA = 0.55f;
    public const float FLASH_TIME = 0.15f;
    static readonly Color FLASH = new(1f, 0.72f, 0.3f, 0.85f);

    float pTime;
    Color pWarning;

    /// <summary>Seconds from the attack's start to its impact.</summary>
    public float Impact { get; init; }

    protected override void OnStart() => pWarning = GetComponent<MeshRenderer>()!.Material!.Color;

    public void Update()
    {
        pTime += Engine.Time.DeltaTime;
        var renderer = GetComponent<MeshRenderer>()!;
        if (pTime >= Impact + FLASH_TIME)
        {
            renderer.Enabled = false;
            return;
        }
        if (pTime >= Impact)
        {
            renderer.Material!.Color = FLASH.WithAlpha(FLASH.a * (1f - (pTime - Impact) / FLASH_TIME));
            return;
        }
        float share = pTime / Impact;
        float pulse = 0.5f + 0.5f * MathF.Sin(share * share * 40f);
        renderer.Material!.Color = pWarning.WithAlpha(START_ALPHA + (PEAK_ALPHA - START_ALPHA) * share * (0.75f + 0.25f * pulse));
    }
}
