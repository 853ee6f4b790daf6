namespace Vartane.Content.Characters;

/// <summary>Lengths and girths of a biped in metres; the skeleton and the body mesh are both built from them.</summary>
public sealed record BipedProportions
{
    public float HipHeight { get; init; } = 0.98f;
    public float SpineRise { get; init; } = 0.08f;
    public float BellyLength { get; init; } = 0.24f;
    public float ChestLength { get; init; } = 0.30f;
    public float NeckLength { get; init; } = 0.08f;
    public float HeadSize { get; init; } = 0.125f;
    public float ShoulderHalfWidth { get; init; } = 0.22f;
    public float ClavicleDrop { get; init; } = 0.05f;
    public float UpperArmLength { get; init; } = 0.29f;
    public float ForearmLength { get; init; } = 0.26f;
    public float HipHalfWidth { get; init; } = 0.10f;
    public float ThighLength { get; init; } = 0.45f;
    public float CalfLength { get; init; } = 0.42f;
    public float ChestHalfWidth { get; init; } = 0.19f;
    public float WaistHalfWidth { get; init; } = 0.15f;
    public float TorsoDepth { get; init; } = 0.12f;
    /// <summary>Scales the radius of arms and legs.</summary>
    public float LimbGirth { get; init; } = 1f;

    public static readonly BipedProportions Fighter = new();
}
