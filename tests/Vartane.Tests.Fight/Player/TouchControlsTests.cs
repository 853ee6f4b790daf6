/*
 * Presses and drags a simulated mouse over the touch overlay and reads the stick's axes back
 * through the static TouchJoystick.GetAxis. The constructor builds a bare engine with the overlay
 * in it, and Pointer plays one frame of input at a time. A drag therefore takes two calls, a press
 * on the stick and then a move with the button still down.
 */
using System.Numerics;
using Vartane.Platform;
using Vartane.Player;

namespace Vartane.Tests.Player;

[Collection("GameState")]
public sealed class TouchControlsTests : IDisposable
{
    readonly HeadlessBackend pBackend = new();
    readonly Engine pEngine;

    readonly Node pOverlay;

    public TouchControlsTests()
    {
        pEngine = new Engine(pBackend, new LayerTable("Default"));
        pOverlay = TouchControls.Build(pEngine.Scene.Create("Schemes"), null);
    }

    public void Dispose() => pEngine.Dispose();

    void Pointer(float anX, float aY, bool aDown)
    {
        // Position and button are set before the frame runs, so that frame sees both together.
        pBackend.SetMousePosition(new Vector2(anX, aY));
        pBackend.SetMouseButton(0, aDown);
        pEngine.RunFrame(1f / 60f);
    }

    [Fact]
    public void Dragging_the_stick_gives_its_axes_within_the_unit_circle_and_letting_go_centres_it()
    {
        pEngine.RunFrame(1f / 60f);
        // The stick sits 170 units in from the bottom-left corner; at 1280 x 720 a unit is a pixel.
        Pointer(170f, 170f, true);
        Pointer(170f + TouchJoystick.RADIUS / 2f, 170f, true);
        Assert.Equal(0.5f, TouchJoystick.GetAxis("Horizontal"), 3);
        Assert.Equal(0f, TouchJoystick.GetAxis("Vertical"), 3);
        // Three radii up is cut to 1, where half a radius gave 0.5.
        Pointer(170f, 170f + 3f * TouchJoystick.RADIUS, true);
        Assert.Equal(1f, TouchJoystick.GetAxis("Vertical"), 3);

        Pointer(170f, 170f + 3f * TouchJoystick.RADIUS, false);
        Assert.Equal(0f, TouchJoystick.GetAxis("Vertical"));

        pOverlay.SetActive(false);
        Pointer(170f, 170f, true);
        Pointer(250f, 170f, true);
        Assert.Equal(0f, TouchJoystick.GetAxis("Horizontal"));
    }

    [Fact]
    public void A_press_away_from_the_stick_does_not_grab_it()
    {
        Pointer(900f, 170f, true);
        Pointer(950f, 170f, true);
        Assert.Equal(0f, TouchJoystick.GetAxis("Horizontal"));
    }
}
