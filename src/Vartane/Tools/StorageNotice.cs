using System.Numerics;
using Vartane.Platform;
using Vartane.Util;

namespace Vartane.Tools;

/// <summary>
/// Tells the player, once, that progress cannot be saved and where (the storage has said so on standard error), and
/// that part of the stored progress could not be read as it was: a line each along the bottom of the screen for a
/// while. Play goes on either way.
/// </summary>
public sealed class StorageNotice : Component, IFrameStep, IInterfaceDrawer
{
    const string CLASS_NAME = "StorageNotice";
    const float SHOW_SECONDS = 12f;
    const float TEXT_SIZE = 18f;
    const float MARGIN = 12f;

    double pShownSince = -1;
    bool pDone;

    /// <summary>The text on screen while the notice shows, a line each; empty otherwise.</summary>
    public string Message { get; private set; } = "";
    bool pSaidNotice;

    public int DrawOrder => 2000;

    public static StorageNotice Create() => Utils.CreateManagerObject(CLASS_NAME).AddComponent<StorageNotice>();

    public void Update()
    {
        if (pDone) return;
        if (pShownSince < 0)
        {
            var failure = Engine.Storage.WriteFailure;
            bool notice = !pSaidNotice && State.UserData.Notice != "";
            pSaidNotice = true;
            // Asked every frame until there is something to say: only then is anything built.
            if (!notice && failure == null) return;
            var lines = new List<string>();
            if (notice) lines.Add(State.UserData.Notice);
            if (failure != null) lines.Add("Progress cannot be saved: " + failure + ". The game plays on.");
            Message = string.Join("\n", lines);
            pShownSince = Engine.Time.RealTime;
        }
        else if (Engine.Time.RealTime - pShownSince > SHOW_SECONDS)
        {
            Message = "";
            pDone = true;
        }
    }

    public void Draw(IPainter2D aPainter)
    {
        if (Message == "") return;
        float bottom = aPainter.Height - MARGIN;
        foreach (var line in Message.Split('\n').Reverse())
        {
            // Long paths shrink the text rather than run off the screen.
            float size = TEXT_SIZE;
            var extent = aPainter.MeasureText(line, size);
            float room = aPainter.Width - 4 * MARGIN;
            if (extent.X > room)
            {
                size *= room / extent.X;
                extent = aPainter.MeasureText(line, size);
            }
            var box = new RectF(MARGIN, bottom - extent.Y - 2 * MARGIN, extent.X + 2 * MARGIN, extent.Y + 2 * MARGIN);
            aPainter.Rectangle(box, new Color(0.25f, 0.05f, 0.03f, 0.85f));
            aPainter.Text(line, new Vector2(box.X + MARGIN, box.Y + MARGIN), size, new Color(1f, 0.8f, 0.6f));
            bottom = box.Y - MARGIN / 2;
        }
    }
}
