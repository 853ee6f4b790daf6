namespace Vartane.Platform;

/// <summary>Scene-wide look: fog and ambient light, and the quality switches the options map onto.</summary>
public sealed class RenderSettings
{
    public bool Fog { get; set; }
    public Color FogColor { get; set; } = new(0.7f, 0.65f, 0.55f);
    /// <summary>Exponential-squared fog density.</summary>
    public float FogDensity { get; set; } = 0.01f;
    public Color AmbientLight { get; set; } = new(0.35f, 0.33f, 0.3f);

    public bool AntiAliasing { get; set; } = true;
    public bool PostEffects { get; set; } = true;
    public bool Shadows { get; set; } = true;
}
