using System.Numerics;
using Vartane.Platform;
using Vartane.Tools;

namespace Vartane.UI;

/// <summary>
/// Scales the listed panels by the window's smaller side, re-evaluated whenever the window's size changes, so resizing
/// or turning a device re-scales them on the next frame. The bands are widths of a wide (16:9) window; any other
/// shape is read as the wide window of the same smaller side, so a tall window is not scaled as a narrow one.
/// </summary>
public sealed class ResizePanels : Component, IFrameStep
{
    /// <summary>Upper width of each band and its scale; wider windows get 1.</summary>
    static readonly (int MaxWidth, float Scale)[] SCALE_BY_WIDTH =
    {
        (639, 0.25f), (854, 0.35f), (960, 0.4f), (1280, 0.5f), (1600, 0.6f), (1920, 0.75f),
    };

    public string currentScreenResolution = "";
    public int screenWidth;
    public int screenHeight;
    public float panelSize;
    public List<Node> resizePanels = new();

    protected override void OnStart() => UpdateInterfaceSize();

    public void Update()
    {
        if (Engine.Window.Width != screenWidth || Engine.Window.Height != screenHeight) UpdateInterfaceSize();
    }

    public static float ScaleForSize(int aWidth, int aHeight) =>
        ScaleForWidth((int)MathF.Round(Math.Min(aWidth, aHeight) * WIDE_ASPECT));

    const float WIDE_ASPECT = 16f / 9f;

    public static float ScaleForWidth(int aWidth)
    {
        foreach (var (maxWidth, scale) in SCALE_BY_WIDTH)
            if (aWidth <= maxWidth) return scale;
        return 1f;
    }

    public void UpdateInterfaceSize()
    {
        screenWidth = Engine.Window.Width;
        screenHeight = Engine.Window.Height;
        currentScreenResolution = screenWidth + " x " + screenHeight;
        Debug.Log("Update interface size. Current width is : " + screenWidth);
        SetPanelSize(ScaleForSize(screenWidth, screenHeight));
    }

    public void SetPanelSize(float size)
    {
        Debug.Log("SetPanelSize called with size: " + size);
        panelSize = size;
        foreach (var panel in resizePanels) panel.LocalScale = new Vector3(size, size, size);
    }
}
