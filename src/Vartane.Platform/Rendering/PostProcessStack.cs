namespace Vartane.Platform;

/// <summary>Image effects of a camera, drawn by the renderer over its view when enabled and allowed by the quality level.</summary>
public sealed class PostProcessStack : Component
{
    public bool AmbientOcclusion { get; set; }
    public bool MotionBlur { get; set; }
    public bool Bloom { get; set; }
    public bool ColorLookup { get; set; } = true;
    public bool ChromaticAberration { get; set; }
    public bool FilmGrain { get; set; }
}

/// <summary>The cheap glow used on mobile builds instead of the full stack.</summary>
public sealed class MobileBloom : Component { }
