using System.Globalization;

namespace Vartane.Desktop;

/// <summary>A monitor's area on the desktop, in pixels.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height);

/// <summary>
/// Where the window was: its windowed place and size, and whether it was full screen. Stored as one line
/// "x,y,width,height,windowed" (or "fullscreen") under the key <see cref="STORAGE_KEY"/> of the settings file.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    public const string STORAGE_KEY = "Window";
    public const int MIN_WIDTH = 320, MIN_HEIGHT = 240;
    /// <summary>How much of the window's top must lie on a monitor for the player to reach its title bar.</summary>
    const int GRIP_WIDTH = 100, GRIP_HEIGHT = 40;

    public string Format() => string.Join(',', X.ToString(CultureInfo.InvariantCulture), Y.ToString(CultureInfo.InvariantCulture),
        Width.ToString(CultureInfo.InvariantCulture), Height.ToString(CultureInfo.InvariantCulture), FullScreen ? "fullscreen" : "windowed");

    /// <summary>The stored placement, or null with the reason when the text is not one.</summary>
    public static WindowPlacement? Parse(string aText, out string? anError)
    {
        anError = null;
        var parts = aText.Split(',');
        int[] numbers = new int[4];
        if (parts.Length != 5) anError = "\"" + aText + "\" is not \"x,y,width,height,windowed|fullscreen\"";
        else if (parts.Take(4).Select((p, i) => int.TryParse(p.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i])).Any(ok => !ok))
            anError = "\"" + aText + "\" has a place or size that is not a whole number";
        else if (numbers[2] < MIN_WIDTH || numbers[3] < MIN_HEIGHT)
            anError = $"the size {numbers[2]}x{numbers[3]} is below {MIN_WIDTH}x{MIN_HEIGHT}";
        else if (parts[4].Trim() is not ("windowed" or "fullscreen"))
            anError = "\"" + parts[4].Trim() + "\" is neither windowed nor fullscreen";
        return anError == null ? new WindowPlacement(numbers[0], numbers[1], numbers[2], numbers[3], parts[4].Trim() == "fullscreen") : null;
    }

    /// <summary>
    /// This placement where the player can reach it: no larger than the largest monitor, and centred on the first one
    /// when its top no longer lies on any (a monitor unplugged, a resolution lowered).
    /// </summary>
    public WindowPlacement OnMonitors(IReadOnlyList<MonitorArea> aMonitors)
    {
        if (aMonitors.Count == 0) return this;
        int width = Math.Min(Width, aMonitors.Max(m => m.Width)), height = Math.Min(Height, aMonitors.Max(m => m.Height));
        var placed = this with { Width = width, Height = height };
        foreach (var monitor in aMonitors)
            if (pOverlap(X, monitor.X, width, monitor.Width) >= Math.Min(GRIP_WIDTH, width) &&
                pOverlap(Y, monitor.Y, GRIP_HEIGHT, monitor.Height) >= GRIP_HEIGHT) return placed;
        return placed.CentredOn(aMonitors[0]);
    }

    public WindowPlacement CentredOn(MonitorArea aMonitor)
    {
        int width = Math.Min(Width, aMonitor.Width), height = Math.Min(Height, aMonitor.Height);
        return this with { X = aMonitor.X + (aMonitor.Width - width) / 2, Y = aMonitor.Y + (aMonitor.Height - height) / 2, Width = width, Height = height };
    }

    static int pOverlap(int aStart, int anOtherStart, int aLength, int anOtherLength) =>
        Math.Min(aStart + aLength, anOtherStart + anOtherLength) - Math.Max(aStart, anOtherStart);
}
