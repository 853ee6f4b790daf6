/*
 * Draws a panel of renderer and input checks over a scene. OnStart gathers the graphics
 * description once, Update feeds the frame-rate meter, and Draw reads both along with the live
 * input state. Text, boxes, clipping and a rotated image are each exercised at fixed places, some
 * measured from the right and bottom edges.
 */
using System.Globalization;
using System.Numerics;
using Vartane.Platform;

namespace Vartane.Desktop.Diagnostics;

/// <summary>2D checks: text sizes, measured boxes, nested clips, a rotated image and the frame rate.</summary>
sealed class TestOverlay : Component, IInterfaceDrawer, IFrameStep
{
    /// <summary>
    /// Passing false keeps the meter from writing log lines; only its Current value is used, which
    /// stays 0 until the first second has passed.
    /// </summary>
    readonly FrameRateMeter pMeter = new(false);

    public int DrawOrder => 0;
    public Texture? Image { get; set; }
    public string Title { get; set; } = "Renderer check";

    string pGraphics = "";

    protected override void OnStart()
    {
        var info = Engine.Backend.Host.SystemInfo();
        pGraphics = string.Join(", ", info.Where(i => i.Label.StartsWith("Graphics", StringComparison.Ordinal)).Select(i => i.Value));
    }

    public void Update() => pMeter.Tick(Engine);

    public void Draw(IPainter2D aPainter)
    {
        aPainter.Rectangle(new RectF(16, 16, 520, 200), new Color(0, 0, 0, 0.55f));
        aPainter.Text(Title, new Vector2(28, 24), 32, Color.White);
        var fps = string.Create(CultureInfo.InvariantCulture, $"{pMeter.Current:F0} fps  {aPainter.Width}x{aPainter.Height}");
        aPainter.Text(fps, new Vector2(28, 64), 18, Color.Yellow);
        aPainter.Text("Red right, blue ahead, green left", new Vector2(28, 90), 14, Color.White);

        var label = "Measured box";
        // Measured at the same size, 24, as the text is drawn below, so the blue box should fit
        // the label exactly.
        var size = aPainter.MeasureText(label, 24);
        aPainter.Rectangle(new RectF(28, 118, size.X, size.Y), new Color(0.2f, 0.4f, 1f, 0.6f));
        aPainter.Text(label, new Vector2(28, 118), 24, Color.White);

        var input = Engine.Input;
        var held = string.Join(" ", Enum.GetValues<Key>().Where(input.GetKey));
        // Each button keeps its own place: left and middle held together show as "L-M".
        var buttons = string.Concat(Enumerable.Range(0, 3).Select(b => input.GetMouseButton(b) ? "LRM"[b] : '-'));
        var pointer = string.Create(CultureInfo.InvariantCulture, $"mouse {input.MousePosition.X:F0},{input.MousePosition.Y:F0} (from bottom-left) {buttons}  keys {held}");
        aPainter.Text(pointer, new Vector2(28, 150), 14, Color.White);
        aPainter.Text(pGraphics, new Vector2(28, 172), 14, Color.Gray);

        // Clip test: the inner clip is the intersection, so only the overlap of both boxes shows the long text.
        aPainter.Rectangle(new RectF(aPainter.Width - 316, 16, 300, 60), new Color(1, 1, 1, 0.2f));
        aPainter.PushClip(new RectF(aPainter.Width - 316, 16, 300, 60));
        // At a width of 1280 the two clips span x 964 to 1264 and 1030 to 1430, leaving 1030 to
        // 1264 across and 16 to 50 down.
        aPainter.PushClip(new RectF(aPainter.Width - 250, 0, 400, 50));
        aPainter.Text("Clipped text that runs out of its box", new Vector2(aPainter.Width - 316, 24), 28, Color.Green);
        // Two pushes need two pops, or the image below would still be clipped.
        aPainter.PopClip();
        aPainter.PopClip();

        // The image is optional; the whole of it is scaled to 96 by 96, whatever its own
        // proportions.
        if (Image != null)
            aPainter.Image(Image, new RectF(0, 0, Image.Width, Image.Height), new RectF(aPainter.Width - 116, aPainter.Height - 116, 96, 96),
                Color.White, 15f);
    }
}
