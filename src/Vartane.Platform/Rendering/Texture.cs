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
}
