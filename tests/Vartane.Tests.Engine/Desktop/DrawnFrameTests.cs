using System.Diagnostics;
using Raylib_cs;

namespace Vartane.Tests.Desktop;

/// <summary>
/// The desktop program draws a frame in a real window and the pixels are read back: what a broken renderer loses first
/// (characters, the display, everything but the clear colour) must be there. Needs a display (CI runs under Xvfb).
/// </summary>
public sealed class DrawnFrameTests : IDisposable
{
    readonly string pFolder = Directory.CreateTempSubdirectory("vartane-drawn-").FullName;

    public void Dispose() => Directory.Delete(pFolder, true);

    [Fact]
    public void A_staged_fight_shows_the_fighter_the_enemies_and_the_hearts()
    {
        using var frame = Draw("fight", 240, "--stage-fight", "--seed", "3");
        // The fighter stands at the centre of the fight: his bare skin is there.
        Assert.True(frame.Share(0.35f, 0.3f, 0.65f, 0.8f, IsSkin) > 0.01f, frame.Describe("skin at the centre"));
        // Enemy kinds wear their own colours (the soldiers' red-orange, the shield bearer's blue, the archer's green,
        // the thrower's purple): most of them show below the walls.
        var kinds = new (string Name, Func<Color, bool> Test)[] { ("red-orange", IsRedCloth), ("blue", IsBlue), ("green", IsGreen), ("purple", IsPurple) };
        var seen = kinds.Where(k => frame.Share(0f, 0.35f, 1f, 1f, k.Test) > 0.002f).Select(k => k.Name).ToList();
        Assert.True(seen.Count >= 3, frame.Describe("enemy colours below the walls (only " + string.Join(", ", seen) + ")"));
        // Three full hearts top left.
        Assert.True(frame.Share(0.09f, 0.04f, 0.2f, 0.1f, IsHeartRed) > 0.1f, frame.Describe("red hearts top left"));
        frame.AssertNotFlat();
    }

    [Fact]
    public void The_menu_draws_the_arena_behind_the_buttons()
    {
        // Late enough for the buttons to have come in.
        using var frame = Draw("menu", 480);
        // The wall's sandstone fills the upper half; the gold title and the buttons' dark brown stand at the left.
        Assert.True(frame.Share(0f, 0.2f, 1f, 0.5f, IsSandstone) > 0.2f, frame.Describe("sandstone walls"));
        Assert.True(frame.Share(0.05f, 0.13f, 0.4f, 0.22f, IsTitleGold) > 0.15f, frame.Describe("gold title"));
        Assert.True(frame.Share(0.08f, 0.5f, 0.35f, 0.75f, IsButtonBrown) > 0.2f, frame.Describe("menu buttons"));
        frame.AssertNotFlat();
    }

    static bool IsSkin(Color c) => c.R > 170 && c.G is > 110 and < 200 && c.B is > 80 and < 170 && c.R > c.G + 20 && c.G > c.B;
    static bool IsBlue(Color c) => c.B > 80 && c.B > c.R + 25 && c.B > c.G + 15;
    // The near corner stands in shade, so the archer's green and the thrower's purple come out dark.
    static bool IsGreen(Color c) => c.G > 30 && c.G > c.R + 5 && c.G > c.B + 20;
    static bool IsPurple(Color c) => c.B > 40 && c.B > c.G + 30 && c.R > c.G + 25;
    static bool IsRedCloth(Color c) => c.R > 150 && c.G < 100 && c.B < 80 && c.R > 2 * c.G;
    static bool IsHeartRed(Color c) => c.R > 180 && c.G < 60 && c.B < 70;
    static bool IsSandstone(Color c) => c.R > 150 && c.G > 110 && c.B > 60 && c.R > c.B + 40;
    static bool IsTitleGold(Color c) => c.R > 220 && c.G is > 170 and < 230 && c.B < 150;
    static bool IsButtonBrown(Color c) => c.R is > 60 and < 140 && c.G is > 40 and < 100 && c.B < 70 && c.R > c.B + 20;

    [Fact]
    public void A_warm_drawn_menu_allocates_nothing_a_frame()
    {
        // The second half of 1,200 steady frames, after the buttons have come in, seeded so the crowd's throws fall
        // alike in every run; the smallest object is 24 bytes, so anything made every frame would show as at least that.
        string output = Run(1200, "--seed", "3");
        var fields = output.Split('\n').Single(l => l.StartsWith("play-frames ", StringComparison.Ordinal)).Split(' ');
        long mainBytes = long.Parse(fields[Array.IndexOf(fields, "main-alloc-per-frame") + 1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(mainBytes < 24, output);
    }

    DrawnFrame Draw(string aName, int aFrames, params string[] anArguments)
    {
        string shot = Path.Combine(pFolder, aName + ".png");
        Run(aFrames, [.. anArguments, "--screenshot", shot]);
        Assert.True(File.Exists(shot), "The program drew no frame: no " + shot);
        return new DrawnFrame(shot);
    }

    /// <summary>The program for that many steady frames in a data folder of its own; its standard output.</summary>
    string Run(int aFrames, params string[] anArguments)
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) Assert.Skip("No display (DISPLAY is unset): run under Xvfb, as CI does, to check drawn frames.");
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Vartane.Desktop"))
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        foreach (string argument in anArguments.Concat(["--steady-frames", "--frames", aFrames.ToString(System.Globalization.CultureInfo.InvariantCulture)])) start.ArgumentList.Add(argument);
        start.Environment["HOME"] = pFolder;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(pFolder, "data");
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(pFolder, "cache");
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3))) process.Kill(true);
        process.WaitForExit();
        string log = $"exit {process.ExitCode}\n{output.Result}\n{errors.Result}";
        Assert.True(process.ExitCode == 0, "The program failed: " + log);
        return output.Result;
    }

    sealed class DrawnFrame : IDisposable
    {
        readonly Image pImage;
        readonly string pPath;

        public DrawnFrame(string aPath)
        {
            pPath = aPath;
            pImage = Raylib.LoadImage(aPath);
            Assert.True(pImage.Width > 0 && pImage.Height > 0, "Unreadable screenshot " + aPath);
        }

        public void Dispose() => Raylib.UnloadImage(pImage);

        /// <summary>The share of pixels in a box (fractions of the width and height) that pass the test.</summary>
        public float Share(float aLeft, float aTop, float aRight, float aBottom, Func<Color, bool> aTest)
        {
            int x0 = (int)(aLeft * pImage.Width), x1 = (int)(aRight * pImage.Width);
            int y0 = (int)(aTop * pImage.Height), y1 = (int)(aBottom * pImage.Height);
            int hits = 0, all = 0;
            for (int y = y0; y < y1; y += 2)
                for (int x = x0; x < x1; x += 2, all++)
                    if (aTest(Raylib.GetImageColor(pImage, x, y))) hits++;
            return all == 0 ? 0f : (float)hits / all;
        }

        /// <summary>A frame of one colour (black, the clear colour, the sky alone) has next to no spread.</summary>
        public void AssertNotFlat()
        {
            var colours = new HashSet<int>();
            for (int y = 0; y < pImage.Height; y += 8)
                for (int x = 0; x < pImage.Width; x += 8)
                {
                    var c = Raylib.GetImageColor(pImage, x, y);
                    colours.Add((c.R >> 4) << 8 | (c.G >> 4) << 4 | c.B >> 4);
                }
            Assert.True(colours.Count > 200, $"Only {colours.Count} colours in {pPath}: a flat frame");
        }

        public string Describe(string aWhat) => $"No {aWhat} in {pPath} ({pImage.Width}x{pImage.Height})";
    }
}
