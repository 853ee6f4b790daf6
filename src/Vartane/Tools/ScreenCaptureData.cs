/*
 * Describes the pictures a capture has to take. Parse turns text into entries with a name, size
 * and orientation but no folder; UpdatePaths then gives each entry its folder, and the capture
 * fills in the file name just before it requests the picture. The plain window capture skips the
 * text and uses ScreenShotData.Initialize, which sets size and folder at once.
 */
using System.Globalization;
using Vartane.Platform;

namespace Vartane.Tools;

/// <summary>One picture to take: its size, the folder it goes to and, once written, its file name.</summary>
public sealed class ScreenShotData
{
    public enum Orientation { Landscape = 0, Portrait = 1 }

    public string name = "";
    public int width, height;
    public Orientation orientation;
    public int upscale = 1;
    public string path = "";
    public string fileName = "";

    /// <summary>A picture of the window as it is now, for the plain capture.</summary>
    public void Initialize()
    {
        name = "Default";
        width = Engine.Current.Window.Width;
        height = Engine.Current.Window.Height;
        orientation = Orientation.Landscape;
        upscale = 1;
        path = xScreenCapture.GetScreenShotPath(xScreenCapture.Modes.Default, "");
    }

    /// <summary>
    /// A shallow clone is enough, as the fields are numbers, enums and immutable strings.
    /// </summary>
    public ScreenShotData Copy() => (ScreenShotData)MemberwiseClone();
}

/// <summary>A set of pictures, such as a store's required sizes; read from our own text data.</summary>
public sealed class MultipleScreenShotData
{
    public string folderName = "";
    public bool uniqueFolderNamePerResolution;
    public ScreenShotData.Orientation orientation;
    public List<ScreenShotData> screenShotData = new();

    public void UpdatePaths(xScreenCapture.Modes aMode, bool anUseTag)
    {
        foreach (var shot in screenShotData)
        {
            // With both flags on, a 1080x1920 picture gets the subfolder "1080x1920"; otherwise
            // the pictures share the mode's folder.
            var tag = anUseTag && uniqueFolderNamePerResolution ? shot.width + "x" + shot.height : "";
            shot.path = xScreenCapture.GetScreenShotPath(aMode, tag);
        }
    }

    /// <summary>
    /// Copies each picture too, so new paths in the copy leave this set alone.
    /// </summary>
    public MultipleScreenShotData Copy() => new()
    {
        folderName = folderName, uniqueFolderNamePerResolution = uniqueFolderNamePerResolution, orientation = orientation,
        screenShotData = screenShotData.Select(s => s.Copy()).ToList(),
    };

    /// <summary>Lines "name width height orientation" and "unique-folder-per-resolution true|false"; '#' starts a comment.</summary>
    public static MultipleScreenShotData Parse(string aText, string aFileName)
    {
        var set = new MultipleScreenShotData { folderName = aFileName };
        var lines = aText.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Trim also takes off the carriage return that Windows line ends leave after the
            // split.
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            string Fault(string aCause) => $"{aFileName}, line {i + 1}: {aCause}";
            if (parts[0] == "unique-folder-per-resolution")
            {
                // TryParse writes straight into the set's field; if the setting appears twice, the
                // later line wins.
                if (parts.Length != 2 || !bool.TryParse(parts[1], out set.uniqueFolderNamePerResolution))
                    throw new FormatException(Fault("expected \"unique-folder-per-resolution true\" or \"false\"."));
                continue;
            }
            // NumberStyles.None takes digits alone, so "+1080", "-1080" and "1,080" are refused,
            // as is a number too large for an int. The name must be a single word, since a space
            // in it would make a fifth part.
            if (parts.Length != 4
                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int width) || width <= 0
                || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int height) || height <= 0
                || !Enum.TryParse(parts[3], false, out ScreenShotData.Orientation orientation))
                throw new FormatException(Fault($"expected \"name width height Landscape|Portrait\" with positive sizes, found \"{line}\"."));
            // "Tall 1080 1920 Portrait" becomes width 1080, height 1920.
            set.screenShotData.Add(new ScreenShotData { name = parts[0], width = width, height = height, orientation = orientation });
        }
        return set;
    }
}
