using Raylib_cs;
using Vartane.Platform;
using Vartane.Replay;
using static Raylib_cs.Raylib;

namespace Vartane.Desktop;

/// <summary>
/// A recording played in the window: 1, 2 and 4 set the speed, Space pauses, and the frames before the kept game run
/// undrawn. At the end, or where play parted from the recording, the last frame stays with the reason over it; one
/// watched from the game leaves a few seconds later, or at once on Escape or the pad's B.
/// </summary>
sealed class ReplayWatch(ReplayPlayer aPlayer, bool aLeavable = false)
{
    // How many undrawn frames a window frame may run while hurrying to the kept game.
    const int HURRY_FRAMES = 240;
    // Long enough to read the line that says how it ended: three seconds of the window's frames.
    const int ENDED_FRAMES = 180;

    ReplayBanner? pBanner;
    int pSpeed = 1;
    bool pPaused;
    bool pReported;
    int pEndedFor;

    /// <summary>The player asked to go back, or the recording ended a moment ago.</summary>
    public bool Left { get; private set; }

    public void Step(Engine anEngine)
    {
        if (IsKeyPressed(KeyboardKey.One)) pSpeed = 1;
        if (IsKeyPressed(KeyboardKey.Two)) pSpeed = 2;
        if (IsKeyPressed(KeyboardKey.Four)) pSpeed = 4;
        if (IsKeyPressed(KeyboardKey.Space)) pPaused = !pPaused;
        // The pad's B steps back as it does on every panel.
        if (aLeavable && (IsKeyPressed(KeyboardKey.Escape) || IsGamepadButtonPressed(0, Raylib_cs.GamepadButton.RightFaceRight))) Left = true;
        pBanner ??= Util.Utils.CreateManagerObject(nameof(ReplayBanner)).AddComponent<ReplayBanner>();
        pShow();

        if (aPlayer.Ended || pPaused)
        {
            if (aPlayer.Ended && ++pEndedFor >= ENDED_FRAMES && aLeavable) Left = true;
            anEngine.Backend.Renderer.Render(anEngine);
            return;
        }
        aPlayer.Drawing = false;
        for (int i = 0; i < HURRY_FRAMES && aPlayer.BeforeTheGame && aPlayer.Next() is float hurried; i++)
            VartaneGame.RunFrame(anEngine, hurried);
        for (int i = 0; i < pSpeed; i++)
        {
            aPlayer.Drawing = i == pSpeed - 1;
            if (aPlayer.Next() is not float delta) break;
            VartaneGame.RunFrame(anEngine, delta);
        }
        aPlayer.Drawing = true;
    }

    void pShow()
    {
        string back = aLeavable ? "    Escape or B: back" : "";
        string text = aPlayer.Parting
            ?? (aPlayer.Ended ? (aLeavable ? "The best run has ended." : "The recording has ended. Close the window to leave.")
            : aPlayer.BeforeTheGame ? "Replay: on the way to the game..."
            : pPaused ? "Replay paused. Space: play on" + back
            : $"Replay {pSpeed}x    1, 2, 4: speed    Space: pause" + back);
        if (text == pBanner!.Text) return;
        pBanner.Text = text;
        pBanner.Alarm = aPlayer.Parting != null;
        if (aPlayer.Ended && !pReported)
        {
            pReported = true;
            Console.Error.WriteLine(aPlayer.Parting ?? $"{aPlayer.Path}: played to its end ({aPlayer.Frame} frames).");
        }
    }
}
