/*
 * Checks where widgets land on the screen and what they draw. Each test builds widgets in a
 * UiFixture, calls Draw and inspects the images, texts and clips recorded by the painter. Canvas
 * units run y up from the window's centre, while recorded rectangles run y down from its top left,
 * so most expected numbers are a conversion between the two. Unless a test gives a size, the
 * window is 1280 x 720, with its centre at (640, 360) and a scale of 1.
 */
using System.Numerics;
using Vartane.Platform;

namespace Vartane.Tests.UI;

[Collection("GameState")]
public class UiLayoutTests
{
    // Reference 1280 x 720: the scale is the window's smaller side over 720. 1920 x 1080 and the ultra-wide
    // 2560 x 1080 scale by 1.5, 1024 x 768 by 768 / 720, and the tall 405 x 720 and 600 x 900 by their widths over 720
    // (not by 405 / 1280, which drew the display at a third of its size).
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(2560, 1080, 1.5f)]
    [InlineData(1024, 768, 768f / 720f)]
    [InlineData(405, 720, 405f / 720f)]
    [InlineData(600, 900, 600f / 720f)]
    public void AnchoredWidgetsHoldToTheWindowCornersAndCentre(int aWidth, int aHeight, float aScale)
    {
        // No depth is set on the three sprites, and their images are read in the order they are
        // added.
        using var ui = new UiFixture(aWidth, aHeight);
        ui.Add<UiSprite>("TopRight", null, s =>
        {
            s.SpriteName = "White"; s.Anchor = UiAnchor.TopRight; s.Pivot = new Vector2(1, 1); s.Size = new Vector2(100, 50);
            // Relative to the anchored corner: 10 units to the left and 20 down, as y points up.
            s.Node.LocalPosition = new Vector3(-10, -20, 0);
        });
        ui.Add<UiSprite>("BottomLeft", null, s =>
        {
            s.SpriteName = "White"; s.Anchor = UiAnchor.BottomLeft; s.Pivot = Vector2.Zero; s.Size = new Vector2(40, 40);
        });
        ui.Add<UiSprite>("Centre", null, s => { s.SpriteName = "White"; s.Size = new Vector2(200, 100); s.Node.LocalPosition = new Vector3(0, 50, 0); });

        var images = ui.Draw().Images;

        // The left edge is 10 + 100 units in from the right. At 1920 x 1080 that gives x = 1920 -
        // 165 = 1755, y = 30 and a size of 150 x 75.
        AssertRect(new RectF(aWidth - 110 * aScale, 20 * aScale, 100 * aScale, 50 * aScale), images[0].Destination);
        AssertRect(new RectF(0, aHeight - 40 * aScale, 40 * aScale, 40 * aScale), images[1].Destination);
        // y up: +50 units moves it up the screen.
        AssertRect(new RectF(aWidth / 2f - 100 * aScale, aHeight / 2f - 100 * aScale, 200 * aScale, 100 * aScale), images[2].Destination);
        // The window's top-right corner, in screen pixels from the bottom-left, back in canvas units.
        Assert.Equal(new Vector2(aWidth, aHeight) / (2f * aScale), ui.Root.ScreenToCanvas(new Vector2(aWidth, aHeight)));
    }

    [Fact]
    public void ScaleAndAlphaPassDownWhileAnchorsUnderAScaledGroupStillFindTheEdges()
    {
        using var ui = new UiFixture();
        // The group halves sizes below it, but the sprite's corner must still be the window's
        // corner and not that of a half-size area around the centre.
        var group = new Node("Panel") { LocalScale = new Vector3(0.5f, 0.5f, 1) };
        ui.Root.Node.AddChild(group);
        var faded = ui.Add<UiPanel>("Faded", group, p => p.Alpha = 0.5f);
        ui.Add<UiSprite>("Corner", faded.Node, s =>
        {
            s.SpriteName = "White"; s.Anchor = UiAnchor.TopLeft; s.Pivot = new Vector2(0, 1); s.Size = new Vector2(100, 100);
            s.Color = new Color(1, 0, 0, 0.8f);
        });

        var image = ui.Draw().Images.Single();

        AssertRect(new RectF(0, 0, 50, 50), image.Destination);
        // Alpha multiplies down the tree, 0.5 * 0.8 = 0.4, while the red channel is left as it
        // was.
        Assert.Equal(0.4f, image.Tint.a, 4);
        Assert.Equal(1f, image.Tint.r);
    }

    [Fact]
    public void DepthOrdersSiblingsAndInactiveNodesDrawNothing()
    {
        using var ui = new UiFixture();
        // Added first but drawn last because of its depth, so the expected order cannot come from
        // the order of adding.
        ui.Add<UiSprite>("Front", null, s => { s.SpriteName = "IconStar"; s.Depth = 5; });
        ui.Add<UiSprite>("Back", null, s => { s.SpriteName = "Frame"; s.Size = new Vector2(300, 200); });
        // Its sprite must be missing from the list altogether, not drawn transparent.
        ui.Add<UiSprite>("Hidden", null, s => s.SpriteName = "IconSkull").Node.SetActive(false);

        var images = ui.Draw().Images;

        Assert.Equal(new[] { "Frame", "IconStar" }, images.Select(i => i.Sprite));
        Assert.Equal(64f, images[1].Destination.Width); // zero size takes the image's own
    }

    [Fact]
    public void ClippingPanelPushesItsRangeAndSlicedBarsKeepTheirBorder()
    {
        using var ui = new UiFixture();
        // The range is a centre and a size: the centre is 100 right of the window's, at (740,
        // 360), so the clip runs from x 640 and y 310 over 200 x 100.
        var panel = ui.Add<UiPanel>("Clip", null, p => { p.Clipping = true; p.ClipRange = new Vector4(100, 0, 200, 100); });
        // Centred in the window, the full bar would run from 540 to 740. Half filled, it ends at
        // 640.
        ui.Add<UiSprite>("Bar", panel.Node, s => { s.SpriteName = "BarFill"; s.Sliced = true; s.Size = new Vector2(200, 16); s.FillAmount = 0.5f; });

        var painter = ui.Draw();

        AssertRect(new RectF(640, 310, 200, 100), painter.Clips.Single());
        // A sliced sprite is drawn as nine pieces: corners, edges and middle.
        Assert.Equal(9, painter.Images.Count);
        Assert.Equal(540f, painter.Images.Min(i => i.Destination.X), 3);
        Assert.Equal(640f, painter.Images.Max(i => i.Destination.Right), 3); // half filled
        // The border piece keeps its 7 pixels although the bar is filled only halfway. Scaling the
        // whole image would have narrowed it.
        Assert.Equal(7f, painter.Images[0].Destination.Width, 3);
    }

    [Fact]
    public void UnknownSpriteDrawsNothingAndIsLoggedOnce()
    {
        var lines = new List<string>();
        // The sink is static, so the old one is kept and put back in the finally block even when
        // an assertion throws.
        var sink = EngineConsole.Sink;
        EngineConsole.Sink = (_, text) => lines.Add(text);
        try
        {
            using var ui = new UiFixture();
            ui.Add<UiSprite>("Missing", null, s => s.SpriteName = "NoSuchSprite");
            Assert.Empty(ui.Draw().Images);
            // The second draw meets the unknown name again and must add no line, otherwise the log
            // would grow with each frame.
            ui.Draw();
            Assert.Single(lines, l => l.Contains("NoSuchSprite"));
        }
        finally { EngineConsole.Sink = sink; }
    }

    [Fact]
    public void LabelsDrawTheirOutlineUnderTheTextAndAlignAboutTheirOrigin()
    {
        using var ui = new UiFixture();
        ui.Add<UiLabel>("Score", null, l =>
        {
            l.Text = "1234"; l.FontSize = 20; l.Alignment = TextAlign.Right; l.Color = Color.White;
            l.OutlineColor = Color.Black; l.OutlineWidth = 2;
        });

        var texts = ui.Draw().Texts;

        // Four outline copies come first and the text itself last, so that it lies on top.
        Assert.Equal(5, texts.Count);
        Assert.All(texts.Take(4), t => Assert.Equal(Color.Black, t.Color));
        // The recorded y is 350 because the 20 pixel line is centred on 360.
        Assert.Equal(new Vector2(640 - 40, 350), texts[4].TopLeft); // 4 characters of 10 pixels end at the origin
        Assert.Equal(Color.White, texts[4].Color);
    }

    [Fact]
    public void ALabelDrawsItsCurrentTextAndNumberFrameAfterFrame()
    {
        using var ui = new UiFixture();
        // Each line of the text is recorded as a draw of its own.
        var label = ui.Add<UiLabel>("Score", null, l => l.Text = "1\n2");
        Assert.Equal(new[] { "1", "2" }, ui.Draw().Texts.Select(t => t.Text));
        label.Text = "3\n4\n5";
        Assert.Equal(new[] { "3", "4", "5" }, ui.Draw().Texts.Select(t => t.Text));

        label.SetNumber(7);
        label.Text = "other";
        // A label that compared the number only with the last one set would skip this call and go
        // on showing "other".
        label.SetNumber(7); // the same number again, after the text was set elsewhere
        Assert.Equal(new[] { "7" }, ui.Draw().Texts.Select(t => t.Text));
    }

    [Fact]
    public void ALabelWithABoxDrawsSmallerRatherThanRunPastIt()
    {
        using var ui = new UiFixture();
        // 20 characters of half the size each: 240 pixels at 24, in a box of 120.
        ui.Add<UiLabel>("Boxed", null, l => { l.Text = new string('x', 20); l.FontSize = 24; l.Size = new Vector2(120, 40); });
        // Without a size there is no box to fit, so the same text keeps its 24.
        ui.Add<UiLabel>("Free", null, l => { l.Text = new string('x', 20); l.FontSize = 24; });
        var texts = ui.Draw().Texts;
        // The size shrinks by box over text width: 24 * 120 / 240 = 12. The text is then 120 wide
        // and centred, so it starts 60 left of 640.
        Assert.Equal(12f, texts[0].Size, 3);
        Assert.Equal(640f - 60f, texts[0].TopLeft.X, 3);
        Assert.Equal(24f, texts[1].Size, 3);
    }

    // A card of 820 x 520 inside windows of every shape: it keeps its size where it fits, shrinks where it does not,
    // and always lies inside the window with the margin; one placed off centre moves in rather than shrinking to nothing.
    [Theory]
    [InlineData(1280, 720, 0f)]
    [InlineData(405, 720, 0f)]
    [InlineData(600, 900, 0f)]
    [InlineData(2560, 1080, 0f)]
    [InlineData(405, 720, 300f)]
    public void ACardThatFitsItsParentStaysInsideTheWindow(int aWidth, int aHeight, float anX)
    {
        using var ui = new UiFixture(aWidth, aHeight);
        var panel = ui.Add<UiPanel>("Panel", null, p => p.Anchor = UiAnchor.Stretch);
        ui.Add<UiSprite>("Card", panel.Node, s =>
        {
            // The offset applies to the last row alone. There the card must be moved back inside
            // and still have the width of the centred one.
            s.SpriteName = "White"; s.Size = new Vector2(820, 520); s.FitsParent = true; s.Node.LocalPosition = new Vector3(anX, 0, 0);
        });

        var card = ui.Draw().Images[0].Destination;

        // The margin is in canvas units, so it is scaled to window pixels before it is compared
        // with the drawn card.
        float scale = ui.Root.ScaleFor(aWidth, aHeight), margin = UiWidget.FIT_MARGIN * scale;
        Assert.InRange(card.X, margin - 0.01f, aWidth - margin + 0.01f);
        Assert.InRange(card.Right, margin - 0.01f, aWidth - margin + 0.01f);
        Assert.InRange(card.Y, margin - 0.01f, aHeight - margin + 0.01f);
        Assert.InRange(card.Bottom, margin - 0.01f, aHeight - margin + 0.01f);
        // At 2560 x 1080 the scale is 1.5 and the card is 1230 wide, which fits. At 405 x 720 the
        // scale is 0.5625 and 461 pixels do not fit, so the width must be exactly the window less
        // both margins.
        float full = 820 * scale;
        if (full <= aWidth - 2 * margin) Assert.Equal(full, card.Width, 2);
        else Assert.Equal(aWidth - 2 * margin, card.Width, 2);
    }

    /// <summary>
    /// Compares to three decimals, since scales such as 768 / 720 leave rounding errors in the
    /// products.
    /// </summary>
    static void AssertRect(RectF anExpected, RectF anActual)
    {
        Assert.Equal(anExpected.X, anActual.X, 3);
        Assert.Equal(anExpected.Y, anActual.Y, 3);
        Assert.Equal(anExpected.Width, anActual.Width, 3);
        Assert.Equal(anExpected.Height, anActual.Height, 3);
    }
}
