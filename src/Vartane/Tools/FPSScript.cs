using System.Globalization;
using System.Numerics;
using Vartane.Platform;

namespace Vartane.Tools;

/// <summary>A small frame-rate box in the top-left corner.</summary>
public sealed class FPSScript : Component, IFrameStep, IInterfaceDrawer
{
    int pFrameCounter;
    float pTimeCounter;
    float pLastFramerate;
    // Formatted only when the rate changes, so the box allocates nothing frame to frame.
    string pText = "0.0";
    public float refreshTime = 0.5f;

    public int DrawOrder => 1000;

    public void Update()
    {
        if (pTimeCounter < refreshTime)
        {
            pTimeCounter += Time.DeltaTime;
            pFrameCounter++;
        }
        else
        {
            pLastFramerate = pFrameCounter / pTimeCounter;
            pText = pLastFramerate.ToString("F1", CultureInfo.InvariantCulture);
            pFrameCounter = 0;
            pTimeCounter = 0f;
        }
    }

    public void Draw(IPainter2D aPainter)
    {
        aPainter.Rectangle(new RectF(0, 0, 80, 30), new Color(0, 0, 0, 0.6f));
        aPainter.Text(pText, new Vector2(6, 6), 18, Color.White);
    }
}
