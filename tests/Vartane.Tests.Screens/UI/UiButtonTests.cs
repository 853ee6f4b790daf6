/*
 * Drives the interface with a simulated mouse and checks which presses reach the controller node.
 * The nested Setup builds a UiFixture with one button and a controller that records the press and
 * release messages in order of arrival. Each test moves the pointer, changes the mouse button and
 * steps the engine, then compares the record. Pointer positions are window pixels from the top
 * left.
 */
using System.Numerics;
using Vartane.Platform;

namespace Vartane.Tests.UI;

[Collection("GameState")]
public class UiButtonTests
{
    /// <summary>
    /// Each test owns one and disposes it, which disposes the fixture as well.
    /// </summary>
    sealed class Setup : IDisposable
    {
        public readonly UiFixture Ui = new();
        public readonly List<(string Message, object? Argument)> Received = new();
        public readonly UiButton Button;

        public Setup()
        {
            var controller = Ui.Engine.Scene.Create("Interface");
            controller.OnMessage(UiButton.PRESS_MESSAGE, a => Received.Add((UiButton.PRESS_MESSAGE, a)));
            controller.OnMessage(UiButton.RELEASE_MESSAGE, a => Received.Add((UiButton.RELEASE_MESSAGE, a)));
            // Buttons send their messages to this node, so without it the record would stay empty.
            Ui.Root.ButtonTarget = controller;
            // 200 x 100 at the top-left corner: window pixels x 0..200, y 0..100 (top-left origin).
            Button = Ui.Add<UiSprite>("AttackButton", null, s =>
            {
                s.SpriteName = "Button"; s.Sliced = true; s.Size = new Vector2(200, 100);
                s.Anchor = UiAnchor.TopLeft; s.Pivot = new Vector2(0, 1);
            }).AddComponent<UiButton>();
            Ui.Step();
        }

        /// <summary>
        /// The step belongs to the change: the engine has to run a frame to notice the new button
        /// state before the test looks.
        /// </summary>
        public void Mouse(bool aDown)
        {
            Ui.Backend.SetMouseButton(0, aDown);
            Ui.Step();
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void PressAndReleaseSendTheButtonNodeToTheController()
    {
        using var s = new Setup();
        s.Ui.PointAt(50, 20);
        s.Mouse(true);
        Assert.True(s.Button.IsPressed);
        s.Ui.PointAt(900, 600); // released elsewhere: still a release
        s.Mouse(false);

        Assert.Equal(new[] { UiButton.PRESS_MESSAGE, UiButton.RELEASE_MESSAGE }, s.Received.Select(r => r.Message));
        // The argument is the button's node, not the UiButton component, so one controller can
        // tell its buttons apart.
        Assert.All(s.Received, r => Assert.Same(s.Button.Node, r.Argument));
    }

    [Fact]
    public void PointerIsOverTheInterfaceOnlyOnActiveWidgetsThatTakeInput()
    {
        using var s = new Setup();
        s.Ui.Add<UiSprite>("Decoration", null, d => { d.SpriteName = "White"; d.Size = new Vector2(100, 100); });
        // Anchored and pivoted at the bottom right, it covers x 1180 to 1280 and y 620 to 720 of
        // the 1280 x 720 window, which is where the point (1250, 700) falls.
        s.Ui.Add<UiPanel>("Blocker", null, p => { p.Anchor = UiAnchor.BottomRight; p.Pivot = new Vector2(1, 0); p.Size = new Vector2(100, 100); p.BlocksPointer = true; });
        s.Ui.Step();

        // Steps after moving the pointer, so that the question is answered for the new position.
        bool OverAt(float x, float y) { s.Ui.PointAt(x, y); s.Ui.Step(); return UiInput.IsPointerOverInterface(s.Ui.Engine); }

        Assert.True(OverAt(150, 90));      // button (y near its bottom edge, so the y flip matters)
        Assert.False(OverAt(150, 110));    // just below it
        Assert.False(OverAt(640, 360));    // a widget that takes no input
        Assert.True(OverAt(1250, 700));    // blocking panel
        // A hidden button no longer counts, though its place under the pointer is the same.
        s.Button.Node.SetActive(false);
        Assert.False(OverAt(150, 90));
    }

    [Fact]
    public void ABlockingPanelOnTopStopsThePressAndAHiddenButtonDropsItsRelease()
    {
        using var s = new Setup();
        // The cover is given no size, yet it blocks the point over the button.
        var cover = s.Ui.Add<UiPanel>("Cover", null, p => p.BlocksPointer = true);
        s.Ui.PointAt(50, 20);
        s.Mouse(true);
        s.Mouse(false);
        Assert.Empty(s.Received);

        // With the cover gone the same press arrives, which shows that it was the cover that held
        // it back.
        cover.Node.SetActive(false);
        s.Mouse(true);
        // Hidden between press and release, the button sends no release. A controller that starts
        // something on the press cannot count on a release to end it.
        s.Button.Node.SetActive(false);
        s.Mouse(false);
        Assert.Equal(new[] { UiButton.PRESS_MESSAGE }, s.Received.Select(r => r.Message));
    }
}
