/*
 * Checks the easing curves and the tweens that use them to change colour, position, scale and
 * alpha. A tween is added to a widget, its public fields are set, and the fixture then steps the
 * engine by 0.1 seconds at a time. The fields are set before the first step, so the play runs on
 * the test's values.
 */
using System.Numerics;
using Vartane.Platform;

namespace Vartane.Tests.UI;

[Collection("GameState")]
public class UiTweenTests
{
    [Theory]
    [InlineData(UiEasing.Linear)]
    [InlineData(UiEasing.EaseIn)]
    [InlineData(UiEasing.EaseOut)]
    [InlineData(UiEasing.EaseInOut)]
    [InlineData(UiEasing.BounceIn)]
    [InlineData(UiEasing.BounceOut)]
    public void EveryEasingStartsAtZeroEndsAtOneAndStaysInRange(UiEasing anEasing)
    {
        Assert.Equal(0f, UiEasings.Evaluate(anEasing, 0f), 5);
        Assert.Equal(1f, UiEasings.Evaluate(anEasing, 1f), 5);
        // Looks between the ends, where a bouncing curve could leave the range. The tolerance
        // allows for float rounding only.
        for (float t = 0f; t <= 1f; t += 0.01f)
            Assert.InRange(UiEasings.Evaluate(anEasing, t), -1e-5f, 1f + 1e-5f);
    }

    [Fact]
    public void TweenRunsItsDurationEndsExactlyAndSendsItsMessageOnceEachPlay()
    {
        using var ui = new UiFixture();
        var receiver = ui.Engine.Scene.Create("Interface");
        int finished = 0;
        receiver.OnMessage("StartGame", () => finished++);
        var sprite = ui.Add<UiSprite>("Fade", null, s => s.SpriteName = "White");
        var tween = sprite.AddComponent<TweenColor>();
        tween.from = Color.Black with { a = 0f };
        tween.to = Color.Black;
        tween.duration = 0.5f;
        tween.method = UiEasing.EaseIn;
        tween.eventReceiver = receiver;
        tween.callWhenFinished = "StartGame";

        // 0.3 of 0.5 seconds, so the fade is under way. The range is left wide because EaseIn does
        // not move evenly.
        ui.Step(3);
        Assert.InRange(sprite.Color.a, 0.01f, 0.99f);
        Assert.Equal(0, finished);
        ui.Step(2);
        // Exact equality: the last step has to set the end value itself, not something close to
        // it.
        Assert.Equal(Color.Black, sprite.Color);
        Assert.Equal(1, finished);
        // The tween switches itself off when done, and the five further steps must not send the
        // message again.
        Assert.False(tween.Enabled);
        ui.Step(5);
        Assert.Equal(1, finished);

        // Writes the start value at once, without a step. PlayForward then sets it going again,
        // and the message comes a second time.
        tween.ResetToBeginning();
        Assert.Equal(0f, sprite.Color.a);
        tween.PlayForward();
        ui.Step(6);
        Assert.Equal(2, finished);
    }

    [Fact]
    public void DelayWaitsAndTweensRunOnRealTimeUnlessTheyFollowTheGameSpeed()
    {
        using var ui = new UiFixture();
        // Game time stands still from here on, so anything that moves does so on real time.
        ui.Engine.Time.TimeScale = 0f;
        var real = ui.Add<UiWidget>("Real").AddComponent<TweenPosition>();
        real.to = new Vector3(100, 0, 0);
        real.duration = 0.2f;
        real.delay = 0.3f;
        var scaled = ui.Add<UiWidget>("Scaled").AddComponent<TweenScale>();
        scaled.to = new Vector3(2, 2, 1);
        scaled.ignoreTimeScale = false;

        // Three steps use up just the 0.3 second delay, and the next two cover the 0.2 seconds of
        // movement.
        ui.Step(3);
        Assert.Equal(Vector3.Zero, real.Node.LocalPosition);
        ui.Step(2);
        Assert.Equal(new Vector3(100, 0, 0), real.Node.LocalPosition);
        Assert.Equal(Vector3.One, scaled.Node.LocalScale);
    }

    [Fact]
    public void ADisabledTweenWaitsUntilEnabledThenPlaysFromItsStart()
    {
        using var ui = new UiFixture();
        var panel = ui.Add<UiPanel>("Overlay");
        var tween = panel.AddComponent<TweenAlpha>();
        tween.from = 1f;
        tween.to = 0f;
        // With no duration the whole tween is over in the first step it is enabled for.
        tween.duration = 0f;
        tween.Enabled = false;

        ui.Step(3);
        Assert.Equal(1f, panel.Alpha);
        tween.Enabled = true;
        ui.Step();
        Assert.Equal(0f, panel.Alpha);
    }
}
