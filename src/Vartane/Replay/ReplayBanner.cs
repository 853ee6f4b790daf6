using System.Numerics;
using Vartane.Platform;

namespace Vartane.Replay;

/// <summary>The line over a replay in the window: its speed and keys, the pause, or how it ended.</summary>
public sealed class ReplayBanner : Component, IInterfaceDrawer
{
    public string Text = "";
    public bool Alarm;

    public int DrawOrder => 1001;

    public void Draw(IPainter2D aPainter)
    {
        aPainter.Rectangle(new RectF(0, 0, 24 + 9.5f * Text.Length, 30), Alarm ? new Color(0.5f, 0, 0, 0.8f) : new Color(0, 0, 0, 0.6f));
        aPainter.Text(Text, new Vector2(8, 6), 18, Color.White);
    }
}
