using System.Numerics;

namespace Vartane.Platform;

/// <summary>
/// Text in the game's font, aligned within the widget's rectangle (or about its origin when the size is zero) and
/// centred vertically. A localisation key, when set, supplies the text in the current language.
/// The outline is the text drawn four times, offset diagonally around the glyphs in the outline colour, underneath: the
/// diagonal copies reach as far sideways and up and down as the straight ones would, at half the drawing.
/// The drawn size is the font size times the smaller of the inherited x and y scales, smaller where the text would
/// run past a box of its own.
/// </summary>
public sealed class UiLabel : UiWidget
{
    static readonly Vector2[] OUTLINE_DIRECTIONS = { new(-1, -1), new(1, -1), new(-1, 1), new(1, 1) };

    /// <summary>The smallest text a window's scale may draw, in pixels.</summary>
    public const float MIN_READABLE_PIXELS = 13f;

    public string Text { get; set; } = "";
    /// <summary>Localisation key; empty shows <see cref="Text"/>.</summary>
    public string Key { get; set; } = "";
    public float FontSize { get; set; } = 24f;
    public TextAlign Alignment { get; set; } = TextAlign.Center;
    public Color OutlineColor { get; set; } = Color.Clear;
    /// <summary>In reference units; 0 draws no outline.</summary>
    public float OutlineWidth { get; set; }

    // The shown text split into lines, kept until it changes: a label is painted every frame.
    string? pSplitText;
    string[] pLines = [];
    Vector2[] pExtents = [];

    string[] Lines(string aText)
    {
        if (!ReferenceEquals(aText, pSplitText) && aText != pSplitText)
        {
            pLines = aText.Split('\n');
            pSplitText = aText;
        }
        return pLines;
    }

    int pNumber;
    string? pNumberText;

    /// <summary>Shows a whole number; formatted only when it differs from the last one, for counters set every frame.</summary>
    public void SetNumber(int aValue)
    {
        if (pNumber == aValue && ReferenceEquals(Text, pNumberText)) return;
        pNumber = aValue;
        Text = pNumberText = aValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>What the label shows now.</summary>
    public string ShownText(UiRoot aRoot) =>
        Key.Length == 0 ? Text : aRoot.Localization?.Get(Key) ?? Key;

    protected internal override void Paint(IPainter2D aPainter, UiRoot aRoot, in UiFrame aFrame)
    {
        var color = DrawColor(Color, aFrame);
        var text = ShownText(aRoot);
        float unit = Math.Min(Math.Abs(aFrame.Scale.X), Math.Abs(aFrame.Scale.Y));
        float size = FontSize * unit;
        if (text.Length == 0 || size <= 0.5f) return;
        // A small or tall window scales the canvas down; text stops shrinking where it would stop being readable.
        size = Math.Max(size, Math.Min(FontSize, MIN_READABLE_PIXELS));

        var outline = DrawColor(OutlineColor, aFrame);
        float outlineWidth = OutlineWidth * unit;
        bool outlined = outlineWidth > 0f && outline.a > 0f;
        if (color.a <= 0f && !outlined) return;

        var lines = Lines(text);
        if (pExtents.Length < lines.Length) pExtents = new Vector2[lines.Length];
        var rect = aFrame.PixelRect;
        float height = pMeasure(aPainter, lines, size, out float widest);
        // Text given a box never runs past it: a long translation or a small window draws it smaller.
        if (rect.Width > 1f && widest > rect.Width)
        {
            size *= rect.Width / widest;
            outlineWidth *= rect.Width / widest;
            height = pMeasure(aPainter, lines, size, out _);
        }
        var extents = pExtents;

        float y = rect.Y + (rect.Height - height) / 2f;
        for (int i = 0; i < lines.Length; i++)
        {
            float x = Alignment switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.Right - extents[i].X,
                _ => rect.X + (rect.Width - extents[i].X) / 2f,
            };
            var topLeft = new Vector2(x, y);
            if (outlined)
                foreach (var direction in OUTLINE_DIRECTIONS)
                    aPainter.Text(lines[i], topLeft + direction * outlineWidth, size, outline);
            if (color.a > 0f) aPainter.Text(lines[i], topLeft, size, color);
            y += extents[i].Y;
        }
    }

    float pMeasure(IPainter2D aPainter, string[] aLines, float aSize, out float aWidest)
    {
        float height = 0f;
        aWidest = 0f;
        for (int i = 0; i < aLines.Length; i++)
        {
            pExtents[i] = aPainter.MeasureText(aLines[i], aSize);
            if (pExtents[i].Y <= 0f) pExtents[i].Y = aSize;
            height += pExtents[i].Y;
            aWidest = Math.Max(aWidest, pExtents[i].X);
        }
        return height;
    }
}
