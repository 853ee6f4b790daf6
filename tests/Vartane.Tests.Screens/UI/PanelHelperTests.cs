/*
 * Covers four small interface helpers, each attached to a node of a UiFixture and driven by
 * stepping the engine: panel scaling by window size, timed hiding, squeezing of long labels and
 * the mobile control overlay. The fixture's steps move the clock by 0.1 seconds, which the timed
 * test relies on. The control scheme test also uses static state and puts its flag back at the
 * end.
 */
using Vartane.Platform;
using Vartane.State;
using Vartane.UI;

namespace Vartane.Tests.UI;

/// <summary>
/// Shares a collection with the other users of static game state, so they do not run at the same
/// time.
/// </summary>
[Collection("GameState")]
public class PanelHelperTests
{
    // The bands are widths of a 16:9 window; any other shape is read as the 16:9 window of its smaller side, so a tall
    // window scales as the wide one it would be turned on its side.
    [Theory]
    [InlineData(1280, 720, 0.5f)]
    [InlineData(405, 720, 0.35f)]
    [InlineData(720, 405, 0.35f)]
    [InlineData(1024, 576, 0.5f)]
    [InlineData(1024, 768, 0.6f)]
    [InlineData(600, 900, 0.5f)]
    [InlineData(480, 270, 0.25f)]
    [InlineData(1600, 900, 0.6f)]
    [InlineData(2560, 1080, 0.75f)]
    [InlineData(2560, 1440, 1f)]
    public void The_panel_scale_follows_the_smaller_side_and_changes_with_it(int aWidth, int aHeight, float aScale)
    {
        // Worked from the smaller side: 1024 x 768 reads as 768 * 16 / 9 = 1365 wide and gives
        // 0.6, while 600 x 900 reads as 1067 wide and gives 0.5.
        using var ui = new UiFixture();
        var panel = new Node("Panel");
        ui.Root.Node.AddChild(panel);
        var resize = ui.Add<ResizePanels>("Resize", null, r => r.resizePanels.Add(panel));
        ui.Step();
        // The scale at the starting window size. The second step below must then pick up the new
        // size by itself, without the component being added again.
        Assert.Equal(0.5f, resize.panelSize);

        ui.Backend.Width = aWidth;
        ui.Backend.Height = aHeight;
        ui.Step();
        Assert.Equal(aScale, resize.panelSize);
        Assert.Equal(aScale, panel.LocalScale.X);
        Assert.Equal(aScale, panel.LocalScale.Z);
    }

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(0.5f, 0.5f)]
    public void AutoHide_hides_its_object_after_each_showing(float aTime, float aHiddenAfter)
    {
        using var ui = new UiFixture();
        var notice = new Node("Notice");
        ui.Root.Node.AddChild(notice);
        // Hidden before the component is added, so that the first showing is the one made in the
        // loop.
        notice.SetActive(false);
        var hide = notice.AddComponent(new AutoHide { time = aTime });
        // The second round proves that the time is counted afresh at each showing and not once for
        // the component's life.
        for (int showing = 0; showing < 2; showing++)
        {
            hide.Node.SetActive(true);
            // For 0.5 seconds this is 4 steps with the notice still shown, and 2 more bring it
            // past its time. The row with a time of 0 expects 2 seconds, so zero means a default
            // time and not instant hiding.
            ui.Step((int)MathF.Round(aHiddenAfter / 0.1f) - 1);
            Assert.True(hide.Node.ActiveSelf);
            ui.Step(2);
            Assert.False(hide.Node.ActiveSelf);
        }
    }

    [Theory]
    [InlineData("", "A long verdict that runs on", 0.7f)]
    [InlineData("", "Short", 1.2f)]
    [InlineData("English (US)", "A long verdict that runs on", 0.7f)]
    [InlineData("Deutsch", "A long verdict that runs on", 1f)]
    public void A_long_label_is_squeezed_sideways_in_its_languages_only(string aFilter, string aText, float aScaleX)
    {
        using var ui = new UiFixture();
        var localization = ui.Add<Localization>("Localization");
        localization.SetLanguage("English (US)", new Dictionary<string, string>());
        var label = ui.Add<UiLabel>("Label", null, l => l.Text = aText);
        // X and Y differ so that three outcomes can be told apart: a long text takes 0.7, a short
        // one takes Y's 1.2 as its X, and a label whose filter names another language keeps its X
        // of 1.
        label.Node.LocalScale = new System.Numerics.Vector3(1f, 1.2f, 1f);
        // An empty filter applies in the current language too, as the first two rows show.
        label.Node.AddComponent(new ResizeText { languageFilter = aFilter, maxCharLength = 10, resizedX = 0.7f, localization = localization });
        ui.Step();
        Assert.Equal(aScaleX, label.Node.LocalScale.X);
        Assert.Equal(1.2f, label.Node.LocalScale.Y);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Control_schemes_show_their_overlay_on_mobile_only(bool aMobile, bool aShown)
    {
        using var ui = new UiFixture();
        // The reset comes before the flag is set, so that the row's value is the one in force.
        StaticState.Reset();
        GameData.isMobile = aMobile;
        var schemes = new Node("Schemes");
        ui.Root.Node.AddChild(schemes);
        var joystick = new Node("JoystickScheme");
        schemes.AddChild(joystick);
        var script = schemes.AddComponent<InterfaceMobileScript>();
        // Adding the component is enough to hide the overlay, before any step or call.
        Assert.False(joystick.ActiveSelf);

        script.EnableControlScheme();
        Assert.Equal(aShown, joystick.ActiveSelf);
        script.DisableControlScheme(InterfaceMobileScript.ControlSchemes.Joystick);
        Assert.False(joystick.ActiveSelf);
        script.EnableControlScheme(InterfaceMobileScript.ControlSchemes.Tilt);
        // Off mobile the request for Tilt is ignored and the scheme stays Joystick.
        Assert.Equal(aMobile ? InterfaceMobileScript.ControlSchemes.Tilt : InterfaceMobileScript.ControlSchemes.Joystick, script.controlScheme);
        GameData.isMobile = false;
    }
}
