/*
 * Plays screen fades by preset name and checks their colour, their length, the message they send
 * at the end and when they remove themselves. The constructor registers the fade prefab, then
 * creates the anchor that fades hang under and two receivers that record what reaches them.
 * GenericFunctionsScript.Fade puts the fade in the scene at once, and the tests advance it in
 * steps of 0.01 s. The log sink and logging switch are static, so Dispose puts the old values back
 * for later tests.
 */
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tests.UI;
using Vartane.Util;

namespace Vartane.Tests.Flow;

[Collection("GameState")]
public sealed class FadeTests : IDisposable
{
    const float STEP = 0.01f;

    readonly UiFixture pUi = new();
    readonly List<(string Receiver, string Message, double Time)> pReceived = new();
    readonly List<string> pLog = new();
    readonly Action<LogLevel, string> pOldSink = EngineConsole.Sink;
    readonly bool pOldLogging = GameData.enableLogging;

    public FadeTests()
    {
        FadePrefab.Register(pUi.Engine.Assets);
        pUi.Add<UiWidget>("Anchor");
        foreach (var name in new[] { "Interface", "Loader" })
        {
            var node = pUi.Engine.Scene.Create(name);
            // Both nodes listen for all three messages, so one sent to the wrong receiver is
            // recorded under that name instead of being lost.
            foreach (var message in new[] { "StartGame", "RetryGame", "QuitGame" })
                node.OnMessage(message, () => pReceived.Add((name, message, pUi.Engine.Time.RealTime)));
        }
        GameData.enableLogging = true;
        EngineConsole.Sink = (_, text) => pLog.Add(text);
    }

    public void Dispose()
    {
        EngineConsole.Sink = pOldSink;
        GameData.enableLogging = pOldLogging;
        pUi.Dispose();
    }

    Node? FindFade() => pUi.Engine.Scene.AllNodes().FirstOrDefault(n => n.Name == FadePrefab.INSTANCE_NAME);

    /// <summary>Steps until the fade has sent its message to a receiver or removed itself; the real seconds it took.</summary>
    double RunFade(string aPreset)
    {
        GenericFunctionsScript.Fade(aPreset);
        double start = pUi.Engine.Time.RealTime;
        // A thousand steps of 0.01 s give a fade ten seconds before the test fails.
        for (int i = 0; i < 1000; i++)
        {
            pUi.Step(1, STEP);
            // The message is looked for first, because a fade that sends one is still in the scene
            // at that moment.
            if (pReceived.Count > 0) return pReceived[0].Time - start;
            if (FindFade() == null) return pUi.Engine.Time.RealTime - start;
        }
        throw new Xunit.Sdk.XunitException("The fade neither sent its message nor went away.");
    }

    [Theory]
    [InlineData("FromBlackToZero", "", "", 0.3)]
    [InlineData("FromBlackToMenu", "", "", 1.5)]
    [InlineData("FromZeroToBlackStartGame", "Interface", "StartGame", 1.5)]
    [InlineData("FromZeroToBlackRetry", "Interface", "RetryGame", 0.3)]
    [InlineData("FromZeroToBlackQuit", "Interface", "QuitGame", 0.3)]
    public void EveryPresetEndsWithItsMessageAfterItsFadeAndHold(string aPreset, string aReceiver, string aMessage, double aSeconds)
    {
        double took = RunFade(aPreset);

        // A fade of 0.3 s may take 0.28 to 0.33 s, which allows for whole steps.
        Assert.InRange(took, aSeconds - 2 * STEP, aSeconds + 3 * STEP);
        if (aReceiver == "")
        {
            Assert.Empty(pReceived);
            Assert.Null(FindFade());
        }
        else
        {
            Assert.Equal((aReceiver, aMessage), (pReceived.Single().Receiver, pReceived.Single().Message));
        }
        Assert.DoesNotContain("GenericFunctionsScript Fade preset could not be found.", pLog);
    }

    [Fact]
    public void HoldInKeepsTheStartColourThenFadesAndRemovesItself()
    {
        GenericFunctionsScript.Fade("FromBlackToMenu");
        var sprite = FindFade()!.GetComponent<UiSprite>()!;
        Assert.Equal(Color.Black, sprite.Color);
        // Of the 1.5 s in all, 0.9 s is still pure black, 1.2 s is part way through the fade, and
        // by 1.55 s the node is gone.
        pUi.Step(90, STEP);
        Assert.Equal(Color.Black, sprite.Color);
        pUi.Step(30, STEP);
        Assert.InRange(sprite.Color.a, 0.05f, 0.95f);
        pUi.Step(35, STEP);
        Assert.Null(FindFade());
    }

    [Fact]
    public void HoldOutKeepsTheEndColourAndRemovesTheFadeJustAfterItsMessage()
    {
        GenericFunctionsScript.Fade("FromZeroToBlackStartGame");
        var fade = FindFade()!;
        var sprite = fade.GetComponent<UiSprite>()!;
        Assert.Equal(0f, sprite.Color.a);
        // Black is reached within 1.0 s and then held. The message has come by 1.52 s with the
        // fade still up, and by 1.62 s the fade is destroyed.
        pUi.Step(100, STEP);
        Assert.Equal(Color.Black, sprite.Color);
        Assert.Empty(pReceived);
        pUi.Step(52, STEP);
        Assert.Single(pReceived);
        Assert.False(fade.IsDestroyed);
        pUi.Step(10, STEP);
        Assert.True(fade.IsDestroyed);
    }

    [Fact]
    public void AFadeSitsUnderTheAnchorOnItsLayerOrUnderTheLoaderWithoutOne()
    {
        var anchor = pUi.Engine.Scene.Find("Anchor")!;
        anchor.Layer = 5;
        GenericFunctionsScript.Fade("FromZeroToBlackQuit");
        Assert.Same(anchor, FindFade()!.Parent);
        Assert.Equal(5, FindFade()!.Layer);

        // The first fade has to go, since FindFade returns the first match and would find it
        // again.
        FindFade()!.DestroyNow();
        anchor.DestroyNow();
        GenericFunctionsScript.Fade("FromZeroToBlackQuit");
        Assert.Equal("Loader", FindFade()!.Parent!.Name);
    }

    [Theory]
    [InlineData("")]
    [InlineData("fromBlackToZero")]
    [InlineData("NoSuchFade")]
    public void AnUnknownPresetLogsAndLeavesNothingOnScreen(string aPreset)
    {
        // Names must match in case too: fromBlackToZero is refused although FromBlackToZero
        // exists.
        GenericFunctionsScript.Fade(aPreset);
        pUi.Step(1, STEP);
        Assert.Null(FindFade());
        Assert.Empty(pReceived);
        Assert.Contains("GenericFunctionsScript Fade preset could not be found.", pLog);
    }

    [Fact]
    public void AReceiverWithoutAHandlerLeavesTheFadeAtItsEndColour()
    {
        // Renaming the recording node lets a bare one take the name Interface, so the message
        // finds a receiver that has no handler.
        pUi.Engine.Scene.Find("Interface")!.Name = "Gone";
        pUi.Engine.Scene.Create("Interface");
        GenericFunctionsScript.Fade("FromZeroToBlackQuit");
        // At 0.6 s, twice this preset's length, the fade must still be there and black.
        pUi.Step(60, STEP);
        Assert.Equal(Color.Black, FindFade()!.GetComponent<UiSprite>()!.Color);
    }
}
