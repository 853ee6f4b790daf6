namespace Vartane.Platform;

/// <summary>
/// A renderer that can draw the current view (scene and interface) once more off screen at an exact pixel size and
/// write it as a PNG file. The picture is taken during the next drawn frame.
/// </summary>
public interface IViewCapture
{
    void RequestCapture(int aWidth, int aHeight, string aPath);
}
