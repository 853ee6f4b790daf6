using Vartane.Platform;

namespace Vartane.UI;

/// <summary>The game-over panel's two labels; the results panel does the showing.</summary>
public sealed class GameOverPanel : Component
{
    public UiLabel waveLabel = null!;
    public UiLabel scoreLabel = null!;
}
