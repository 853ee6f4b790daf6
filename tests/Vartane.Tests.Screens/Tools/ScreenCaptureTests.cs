/*
 * Drives the screenshot tool on a running TestGame, by key presses or direct calls, and looks at
 * the captures its backend recorded, the files and the log. A request only begins the work and
 * later frames draw the pictures, so the tests run frames until xScreenCapture.isBusy is false
 * before they look. The constructor points the static baseFolder at a temporary folder, and
 * Dispose ends the game before deleting it.
 */
using Vartane.Platform;
using Vartane.Tools;

namespace Vartane.Tests.Tools;

[Collection("GameState")]
public sealed class ScreenCaptureTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and each row, so each starts with its own unused
    /// folder and the picture numbers begin at 001.
    /// </summary>
    readonly string pFolder = Path.Combine(Path.GetTempPath(), "vartane-capture-" + Guid.NewGuid().ToString("N"));
    readonly TestGame pGame = new();

    public ScreenCaptureTests()
    {
        xScreenCapture.baseFolder = pFolder;
        pGame.Frames(2);
    }

    public void Dispose()
    {
        pGame.Dispose();
        // A test that takes no picture may leave no folder behind, and deleting a missing one
        // would throw.
        if (Directory.Exists(pFolder)) Directory.Delete(pFolder, true);
    }

    /// <summary>
    /// Gives the game one frame with the key down and one with it up, so a second Tap of the same
    /// key counts as a new press.
    /// </summary>
    void Tap(Key aKey)
    {
        pGame.Backend.Press(aKey);
        pGame.Frames(1);
        pGame.Backend.Release(aKey);
        pGame.Frames(1);
    }

    void PrintScreen()
    {
        Tap(Key.PrintScreen);
        pGame.RunUntil(() => !xScreenCapture.isBusy, 2f);
    }

    [Fact]
    public void Print_screen_writes_the_window_size_into_the_shots_folder_and_never_overwrites()
    {
        // The first press, with no mode chosen: the window's own view.
        PrintScreen();
        PrintScreen();
        var folder = Path.Combine(pFolder, "ScreenShots");
        // The names are sorted first because GetFiles promises no order.
        Assert.Equal(new[] { "Vartane 1280x720 001.png", "Vartane 1280x720 002.png" },
            Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.All(pGame.Backend.Captures, c => Assert.Equal((1280, 720), (c.Width, c.Height)));
        // 0x89 is the first byte of the PNG signature, so the file holds picture data and not just
        // the right name.
        Assert.Equal(0x89, File.ReadAllBytes(pGame.Backend.Captures[0].Path)[0]);
    }

    [Fact]
    public void A_picture_that_could_not_be_written_is_never_reported_saved()
    {
        // The request must create the folder at once, before any frame has run, or the delete
        // below would throw.
        xScreenCapture.TakeScreenShot();
        // The folder goes between the request and the frame that draws the picture.
        Directory.Delete(Path.Combine(pFolder, "ScreenShots"), true);
        pGame.RunUntil(() => !xScreenCapture.isBusy, 2f);
        Assert.Empty(pGame.Backend.Captures);
        // The match respects case, so the "Not saved: " line expected below does not count as
        // "Saved".
        Assert.DoesNotContain(pGame.Log, l => l.Contains("Saved"));
        Assert.Contains(pGame.Log, l => l.StartsWith("Error: ") && l.Contains("could not be written"));
        Assert.Contains(pGame.Log, l => l.StartsWith("Error: ") && l.Contains("Not saved: "));
    }

    /// <summary>
    /// The combined mode must take the pictures of both stores, 3 + 4 = 7. Its store name is empty
    /// because the captures lie in more than one store folder, so that check is skipped.
    /// </summary>
    [Theory]
    [InlineData(xScreenCapture.Modes.Android, "Android", 3)]
    [InlineData(xScreenCapture.Modes.iOS, "iOS", 4)]
    [InlineData(xScreenCapture.Modes.AllMobile, "", 7)]
    public void A_store_set_writes_each_size_into_its_own_folder(xScreenCapture.Modes aMode, string aStore, int aPictures)
    {
        xScreenCapture.currentMode = aMode;
        PrintScreen();
        // Waits for the number of pictures as well, so that a pause between two sizes is not taken
        // for the end of the set.
        pGame.RunUntil(() => pGame.Backend.Captures.Count == aPictures && !xScreenCapture.isBusy, 2f);
        foreach (var (width, height, path) in pGame.Backend.Captures)
        {
            var tag = width + "x" + height;
            Assert.Equal($"Vartane {tag} 001.png", Path.GetFileName(path));
            // The path is checked from its end: file name, then the size folder, then the store
            // folder.
            Assert.Equal(tag, Path.GetFileName(Path.GetDirectoryName(path)));
            if (aStore.Length > 0) Assert.Equal(aStore, Path.GetFileName(Path.GetDirectoryName(Path.GetDirectoryName(path))));
        }
    }

    [Fact]
    public void Shift_tab_steps_through_the_modes_and_shows_each_for_a_second()
    {
        var start = xScreenCapture.currentMode;
        pGame.Backend.Press(Key.LeftShift);
        var seen = new List<xScreenCapture.Modes>();
        for (int i = 0; i < 4; i++)
        {
            Tap(Key.Tab);
            seen.Add(xScreenCapture.currentMode);
        }
        pGame.Backend.Release(Key.LeftShift);
        // Four steps give four different modes and end on the starting one, so the modes form a
        // ring of four.
        Assert.Equal(4, seen.Distinct().Count());
        Assert.Equal(start, xScreenCapture.currentMode);
        Assert.True(xScreenCapture.instance!.showCurrentMode);
        pGame.Frames(61);
        Assert.False(xScreenCapture.instance.showCurrentMode);
        // Shift has been released, and Tab alone must not change the mode.
        Tap(Key.Tab);
        Assert.Equal(start, xScreenCapture.currentMode);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void The_clock_stands_still_while_pictures_are_taken_and_the_game_speed_comes_back(float aSpeed)
    {
        // Covers a paused and a slowed game too: putting the speed back to a fixed 1 would pass
        // the first row and fail the others.
        Time.TimeScale = aSpeed;
        xScreenCapture.currentMode = xScreenCapture.Modes.Android;
        xScreenCapture.TakeCurrentModeScreenShot();
        double before = pGame.Engine.Time.Time;
        pGame.Frames(2);
        // The capture must still be going on here, otherwise the unchanged clock below would prove
        // nothing.
        Assert.True(xScreenCapture.isBusy);
        Assert.Equal(before, pGame.Engine.Time.Time);
        pGame.RunUntil(() => !xScreenCapture.isBusy, 2f);
        Assert.Equal(aSpeed, Time.TimeScale);
    }

    [Fact]
    public void A_malformed_picture_set_names_its_line()
    {
        var fault = Assert.Throws<FormatException>(() =>
            MultipleScreenShotData.Parse("# sizes\nPhone 1920 1080 Landscape\nTablet 2560 wide Landscape\n", "Data/Android"));
        Assert.StartsWith("Data/Android, line 3:", fault.Message);
    }
}
