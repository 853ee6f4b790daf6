/*
 * Tests how key, mouse and gamepad state turns into action values and how PlayerInput chooses
 * among several getters. The device tests follow one path: change the headless backend, run an
 * engine frame so that the change is taken in, call UpdateInput on the getter, then read
 * GetAction. The PlayerInput tests need no device; they use a getter with fixed values that can
 * also record its calls in a shared list.
 */
using System.Numerics;
using Vartane.Config;
using Vartane.Platform;
using Vartane.Player;
using Vartane.Tests.Config;

namespace Vartane.Tests.Player;

[Collection("GameState")]
public sealed class InputGetterTests : IDisposable
{
    readonly HeadlessBackend pBackend = new();
    readonly Engine pEngine;

    public InputGetterTests() { pEngine = new Engine(pBackend, new LayerTable("Default")); }

    public void Dispose() => pEngine.Dispose();

    /// <summary>
    /// Parses the text as a one-entry configuration named Set and hands back the dictionary under
    /// it, so the text has to be a bracketed list of #key:value pairs.
    /// </summary>
    static OrderedDictionary<string, DicEntry> Set(string aText) => ConfigTree.Read("Set " + aText + "\r\n")["Set"].d;

    void Frame() => pEngine.RunFrame(1f / 60f);

    [Fact]
    public void Keyboard_reads_lower_cased_key_names_only_when_refreshed()
    {
        var getter = new KeyboardInputGetter(Set("[#Type:Keyboard, #Right:RIGHT, #Attack:Space, #Up:w]"));
        pBackend.Press(Key.RightArrow);
        pBackend.Press(Key.Space);
        Frame();
        Assert.Equal(0f, getter.GetAction("Right")); // nothing is polled until the getter is refreshed

        getter.UpdateInput();
        Assert.Equal(1f, getter.GetAction("Right"));
        Assert.Equal(1f, getter.GetAction("Attack"));
        Assert.Equal(0f, getter.GetAction("Up"));
        Assert.Equal(0f, getter.GetAction("Type"));
        Assert.Equal(0f, getter.GetAction("Unknown"));

        pBackend.Release(Key.Space);
        Frame();
        getter.UpdateInput();
        Assert.Equal(0f, getter.GetAction("Attack"));

        // The right arrow is still down here, so the 0 comes from Reset itself and not from a
        // release.
        getter.Reset();
        Assert.Equal(0f, getter.GetAction("Right"));
    }

    [Fact]
    public void Mouse_keeps_its_last_values_while_the_pointer_is_over_the_interface()
    {
        var root = pEngine.Scene.Create("Canvas").AddComponent<UiRoot>();
        root.Atlas = UiDefaultSprites.CreateAtlas();
        var button = new Node("PauseButton");
        root.Node.AddChild(button);
        button.AddComponent(new UiSprite { SpriteName = "Button", Size = new Vector2(200, 200) });
        button.AddComponent<UiButton>();
        var getter = new MouseInputGetter(Set("[#Type:Mouse, #Attack:0, #Alt:1]"));

        pBackend.SetMousePosition(new Vector2(50, 50)); // bottom-left corner, away from the centred button
        pBackend.SetMouseButton(0, true);
        Frame();
        getter.UpdateInput();
        Assert.Equal(1f, getter.GetAction("Attack"));

        // The pointer is now on the button, which is 200 wide and high and so, centred on this
        // point, covers 540 to 740 across and 260 to 460 in height. Mouse buttons 0 and 1 swap
        // meanwhile, but the refresh keeps Attack at 1 and Alt at 0.
        pBackend.SetMousePosition(new Vector2(640, 360));
        pBackend.SetMouseButton(0, false);
        pBackend.SetMouseButton(1, true);
        Frame();
        getter.UpdateInput();
        Assert.Equal(1f, getter.GetAction("Attack"));
        Assert.Equal(0f, getter.GetAction("Alt"));

        pBackend.SetMousePosition(new Vector2(50, 50));
        Frame();
        getter.UpdateInput();
        Assert.Equal(0f, getter.GetAction("Attack"));
        Assert.Equal(1f, getter.GetAction("Alt"));
    }

    [Theory]
    [InlineData(0.8f, 0f, "Right", 0.8f)]
    [InlineData(-0.8f, 0f, "Left", 0.8f)]
    [InlineData(0f, -1f, "Up", 1f)]
    [InlineData(0f, 0.6f, "Down", 0.6f)]
    [InlineData(0.2f, 0f, "Right", 0f)] // inside the dead zone
    [InlineData(0.8f, 0f, "Left", 0f)]
    public void Gamepad_stick_directions_read_as_positive_values(float anX, float aY, string anAction, float anExpected)
    {
        // Stick up is a negative Y: -1 reads as Up 1, and 0.6 as Down 0.6. A direction pushed the
        // other way gives 0 and not a negative number, as X 0.8 does for Left.
        var getter = new GamepadInputGetter(Set(
            "[#Type:Gamepad, #Right:[left stick right, dpad right], #Left:left stick left, #Up:left stick up, #Down:left stick down]"));
        pBackend.Devices.GamepadAxes[(int)GamepadAxis.LeftX] = anX;
        pBackend.Devices.GamepadAxes[(int)GamepadAxis.LeftY] = aY;
        Frame();
        getter.UpdateInput();
        Assert.Equal(anExpected, getter.GetAction(anAction), 5);
    }

    [Fact]
    public void Gamepad_action_takes_the_strongest_of_its_controls()
    {
        var getter = new GamepadInputGetter(Set("[#Type:Gamepad, #Right:[left stick right, dpad right], #Attack:[face left, face down]]"));
        // Right has the stick at 0.5 and the pad at 1, so it reads 1 and not their sum of 1.5;
        // Attack needs just one of its two buttons.
        pBackend.Devices.GamepadButtons.Add(GamepadButton.DPadRight);
        pBackend.Devices.GamepadButtons.Add(GamepadButton.FaceDown);
        pBackend.Devices.GamepadAxes[(int)GamepadAxis.LeftX] = 0.5f;
        Frame();
        getter.UpdateInput();
        Assert.Equal(1f, getter.GetAction("Right"));
        Assert.Equal(1f, getter.GetAction("Attack"));
    }

    [Fact]
    public void Player_input_reads_the_first_getter_above_the_threshold()
    {
        var input = new PlayerInput();
        // 0.01 is too small to count, so Attack falls through to 0.7. The -0.5 does count, and
        // being first it hides the larger 1 of the second getter: order decides, not strength.
        var first = new FixedGetter(("Attack", 0.01f), ("Right", -0.5f));
        var second = new FixedGetter(("Attack", 0.7f), ("Right", 1f), ("Up", 0.3f));
        input.AddInputGetter(first);
        input.AddInputGetter(second);
        Assert.Equal(0.7f, input["Attack"]);
        Assert.Equal(-0.5f, input["Right"]);
        Assert.Equal(0.3f, input["Up"]);
        Assert.Equal(0f, input["Down"]);
    }

    [Fact]
    public void Player_input_refreshes_and_resets_every_getter_in_order()
    {
        var input = new PlayerInput();
        var calls = new List<string>();
        input.AddInputGetter(new FixedGetter(("Attack", 1f)) { Name = "a", Calls = calls });
        input.AddInputGetter(new FixedGetter(("Alt", 1f)) { Name = "b", Calls = calls });
        input.UpdateInput();
        input.Reset();
        Assert.Equal(new[] { "a update", "b update", "a reset", "b reset" }, calls);
        Assert.Equal(0f, input["Attack"]);
        Assert.Equal(0f, input["Alt"]);
    }

    /// <summary>
    /// Getter without a device: values stay as given until Reset sets them to 0, and an action not
    /// in the list reads as 0.
    /// </summary>
    sealed class FixedGetter(params (string Action, float Value)[] aValues) : InputGetter
    {
        readonly Dictionary<string, float> pValues = aValues.ToDictionary(v => v.Action, v => v.Value);
        public string Name = "";
        public List<string>? Calls;

        public override void UpdateInput() => Calls?.Add(Name + " update");
        public override float GetAction(string anAction) => pValues.GetValueOrDefault(anAction);
        public override void Reset()
        {
            Calls?.Add(Name + " reset");
            foreach (var key in pValues.Keys.ToArray()) pValues[key] = 0f;
        }
    }
}
