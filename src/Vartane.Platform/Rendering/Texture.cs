namespace Vartane.Platform;

/// <summary>An RGBA8 image made by code; the backend uploads it on first use.</summary>
public sealed class Texture(string aName, int aWidth, int aHeight, byte[] aPixels)
{
    public string Name { get; } = aName;
    public int Width { get; } = aWidth;
    public int Height { get; } = aHeight;
    /// <summary>Rows from the top, 4 bytes a pixel.</summary>
    public byte[] Pixels { get; } = aPixels;
    public bool Repeat { get; init; } = true;
    public bool Smooth { get; init; } = true;
    public object? BackendHandle;

    /// <summary>The colour at a texture coordinate (v = 0 is the top row), blended from the four nearest pixels.</summary>
    public Color SampleBilinear(float u, float v)
    {
        float x = u * Width - 0.5f, y = v * Height - 0.5f;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        var top = Color.Lerp(pPixel(x0, y0), pPixel(x0 + 1, y0), fx);
        var bottom = Color.Lerp(pPixel(x0, y0 + 1), pPixel(x0 + 1, y0 + 1), fx);
        return Color.Lerp(top, bottom, fy);
    }

    Color pPixel(int x, int y)
    {
        x = Repeat ? ((x % Width) + Width) % Width : Math.Clamp(x, 0, Width - 1);
        y = Repeat ? ((y % Height) + Height) % Height : Math.Clamp(y, 0, Height - 1);
        int i = (y * Width + x) * 4;
        const float TOFLOAT = 1f / 255f;
        return new Color(Pixels[i] * TOFLOAT, Pixels[i + 1] * TOFLOAT, Pixels[i + 2] * TOFLOAT, Pixels[i + 3] * TOFLOAT);
    }
}
