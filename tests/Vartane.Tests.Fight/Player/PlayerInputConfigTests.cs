/*
 * Tests how a player record turns the configured input sets into getters, and what is logged when
 * the configuration is wrong. Record loads a small shared table and then builds PlayerData, which
 * looks up the player's entry, follows its Input names to the sets and adds a getter for each kind
 * it knows. The console sink is replaced by a list for the length of a test, and static state is
 * reset before and after.
 */
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;

namespace Vartane.Tests.Player;

[Collection("GameState")]
public sealed class PlayerInputConfigTests : IDisposable
{
    const string GLOBALS = "Platform PC\r\n";
    readonly List<string> pLog = new();
    /// <summary>
    /// Taken by the field initialiser, which runs before the constructor body puts in the test's
    /// own sink; Dispose gives it back.
    /// </summary>
    readonly Action<LogLevel, string> pOldSink = EngineConsole.Sink;

    public PlayerInputConfigTests()
    {
        StaticState.Reset();
        // Comes after the reset, which could otherwise undo it.
        GameData.enableLogging = true;
        EngineConsole.Sink = (level, text) => pLog.Add(level + ": " + text);
    }

    public void Dispose()
    {
        EngineConsole.Sink = pOldSink;
        StaticState.Reset();
    }

    static PlayerData Record(string aShared)
    {
        // The tables must be in place first, because the PlayerData constructor reads the sets as
        // it runs.
        Data.Globals = new();
        Data.Shared = new();
        Vartane.Config.TextLoader.LoadText(aShared, Data.Shared);
        return new PlayerData("Player1");
    }

    /// <summary>
    /// SteeringWheel is a kind with no getter, there to test that a well-formed set can still be
    /// refused.
    /// </summary>
    const string SETS = "Input_Begin\r\n"
        + "\tKeys [#Type:Keyboard, #Attack:Space]\r\n"
        + "\tClicks [#Type:Mouse, #Attack:0]\r\n"
        + "\tPad [#Type:Gamepad, #Attack:face down]\r\n"
        + "\tWheel [#Type:SteeringWheel, #Right:turn]\r\n"
        + "Input_End\r\n";

    [Fact]
    public void A_list_of_sets_adds_one_getter_per_known_kind_in_order()
    {
        // Four names give three getters: Wheel is skipped with a warning, and Clicks after it is
        // still added, in list order.
        var record = Record("Player [#Player1PC:[#Input:[Pad, Keys, Wheel, Clicks]]]\r\n" + SETS);
        Assert.Equal(new[] { typeof(GamepadInputGetter), typeof(KeyboardInputGetter), typeof(MouseInputGetter) },
            record.input.InputGetters.Select(g => g.GetType()));
        Assert.Contains("Warning: PlayerBaseData::AddInputSetSpecific is not overridden by child.", pLog);
        Assert.Same(record, GameData.playerList[0]);
        Assert.Equal(0, record.index);
    }

    [Fact]
    public void A_single_set_name_adds_that_set()
    {
        var record = Record("Player [#Player1PC:[#Input:Keys]]\r\n" + SETS);
        Assert.IsType<KeyboardInputGetter>(Assert.Single(record.input.InputGetters));
    }

    [Theory]
    [InlineData("Player [#Player2PC:[#Input:Keys]]\r\n", "Error: Player1PC was not found in SharedData.txt -> Player", 0)]
    [InlineData("", "Error: Player1PC was not found in SharedData.txt -> Player", 0)]
    [InlineData("Player [#Player1PC:[#Keys:Keys]]\r\n", "Error: Player1 input property was not found in SharedData.txt -> Player -> Input", 0)]
    [InlineData("Player [#Player1PC:[#Input:[Keys, Joystick, Clicks]]]\r\n", "Error: Unable to find property Joystick in SharedData.txt -> Input", 2)]
    public void Configuration_faults_are_logged_and_leave_fewer_sets(string aPlayerLine, string anError, int aSets)
    {
        // A missing player entry or Input property leaves no sets at all; a single unknown name,
        // Joystick, costs only itself, so Keys and Clicks remain.
        var record = Record(aPlayerLine + SETS);
        Assert.Contains(anError, pLog);
        Assert.Equal(aSets, record.input.InputGetters.Count);
    }

    [Fact]
    public void Unknown_key_names_and_mouse_buttons_are_reported_and_read_as_zero()
    {
        var record = Record("Player [#Player1PC:[#Input:[Keys, Clicks]]]\r\n"
            + "Input_Begin\r\n\tKeys [#Type:Keyboard, #Attack:spacebar]\r\n\tClicks [#Type:Mouse, #Attack:7]\r\nInput_End\r\n");
        Assert.Contains("Error: Unknown key name \"spacebar\" for the action Attack in SharedData.txt -> Input", pLog);
        Assert.Contains("Error: Unknown mouse button 7 for the action Attack in SharedData.txt -> Input", pLog);
        using var engine = new Engine(new HeadlessBackend(), new LayerTable("Default"));
        engine.RunFrame(1f / 60f);
        // The refresh has to get through the unknown key and button without throwing, after which
        // Attack reads 0.
        record.input.UpdateInput();
        Assert.Equal(0f, record.input["Attack"]);
    }

    [Fact]
    public void The_shipped_sets_bind_arrows_wasd_mouse_and_pad()
    {
        var store = new AssetStore();
        Vartane.Content.ContentTexts.Register(store);
        var record = Record(store.Load<TextAsset>(Vartane.Content.ContentTexts.SHARED_PATH)!.Text);
        Assert.Equal(4, record.input.InputGetters.Count);
        Assert.DoesNotContain(pLog, l => l.StartsWith("Error") || l.StartsWith("Warning"));

        var backend = new HeadlessBackend();
        using var engine = new Engine(backend, new LayerTable("Default"));
        foreach (var (key, action) in new[] { (Key.LeftArrow, "Left"), (Key.W, "Up"), (Key.Space, "Attack"), (Key.K, "Alt") })
        {
            backend.Press(key);
            engine.RunFrame(1f / 60f);
            record.input.UpdateInput();
            Assert.Equal(1f, record.input[action]);
            backend.Release(key);
        }
        // K was released at the end of the loop, so Alt can now only come from mouse button 1, and
        // Right from the stick.
        backend.Devices.GamepadAxes[(int)GamepadAxis.LeftX] = 1f;
        backend.SetMouseButton(1, true);
        engine.RunFrame(1f / 60f);
        record.input.UpdateInput();
        Assert.Equal(1f, record.input["Right"]);
        Assert.Equal(1f, record.input["Alt"]);
    }
}
