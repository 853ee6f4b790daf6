namespace Vartane.Platform;

/// <summary>A named set of the renderer's switches.</summary>
public sealed record QualityLevel(string Name, bool AntiAliasing, bool PostEffects, bool Shadows);

/// <summary>The quality levels the game offers and the one in force.</summary>
public sealed class QualitySettings(RenderSettings aRenderSettings)
{
    public List<QualityLevel> Levels { get; } = new();
    public QualityLevel? Current { get; private set; }

    /// <summary>Selects the level by name and applies it at once; false when no level has that name.</summary>
    public bool Select(string aName)
    {
        var level = Levels.Find(l => l.Name == aName);
        if (level == null) return false;
        Current = level;
        aRenderSettings.AntiAliasing = level.AntiAliasing;
        aRenderSettings.PostEffects = level.PostEffects;
        aRenderSettings.Shadows = level.Shadows;
        return true;
    }
}
