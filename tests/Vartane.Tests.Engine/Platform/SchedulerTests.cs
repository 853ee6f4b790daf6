/*
 * Checks delayed calls and sequences, which belong to a component and advance as the engine runs
 * frames. Setup gives each test an engine with an empty Host component to own them, and Run moves
 * time on in frames of 0.1 s unless told otherwise. The frame counts stop clearly before or after
 * each deadline, so rounding in the summed time does not decide a result.
 */
using Vartane.Platform;

namespace Vartane.Tests.Platform;

[Collection("GameState")]
public class SchedulerTests
{
    sealed class Host : Component { }

    /// <summary>
    /// The caller owns the engine; a deconstruction cannot declare a using, so the tests bind it to
    /// one on the next line.
    /// </summary>
    static (Engine, Host) Setup()
    {
        var engine = new Engine(new HeadlessBackend(), new LayerTable("Default"));
        return (engine, engine.Scene.Create("Host").AddComponent<Host>());
    }

    static void Run(Engine anEngine, int aFrames, float aDelta = 0.1f)
    {
        for (int i = 0; i < aFrames; i++) anEngine.RunFrame(aDelta);
    }

    [Fact]
    public void A_delayed_call_fires_once_after_its_game_time_and_can_be_cancelled()
    {
        var (engine, host) = Setup();
        using var _ = engine;
        int fired = 0, cancelled = 0;
        host.Invoke("Go", () => fired++, 0.35f);
        host.Invoke("Never", () => cancelled++, 0.1f);
        host.CancelInvoke("Never");
        // Three frames make 0.3 s, short of 0.35; the two after them bring it to 0.5, past it.
        Run(engine, 3);
        Assert.Equal(0, fired);
        Assert.True(host.IsInvoking("Go"));
        Run(engine, 2);
        Assert.Equal(1, fired);
        Assert.Equal(0, cancelled);
        Assert.False(host.IsInvoking("Go"));
    }

    [Fact]
    public void Game_time_waits_stop_with_the_game_speed_while_real_time_waits_go_on()
    {
        var (engine, host) = Setup();
        using var _ = engine;
        var log = new List<string>();
        IEnumerator<Wait?> Steps(string aName, Wait aWait)
        {
            yield return aWait;
            log.Add(aName);
        }
        host.StartSequence(Steps("game", Wait.Seconds(0.25f)));
        host.StartSequence(Steps("real", Wait.RealSeconds(0.25f)));
        engine.Time.TimeScale = 0f;
        // At zero game speed these frames add 0.4 s of real time and no game time, so only the
        // real wait of 0.25 s ends.
        Run(engine, 4);
        Assert.Equal(new[] { "real" }, log);
        engine.Time.TimeScale = 1f;
        // Game time now gains 0.3 s, enough for the whole 0.25 s that was still outstanding.
        Run(engine, 3);
        Assert.Equal(new[] { "real", "game" }, log);
    }

    [Fact]
    public void A_sequence_runs_to_its_first_wait_at_once_and_stops_with_its_owner()
    {
        var (engine, host) = Setup();
        using var _ = engine;
        int steps = 0;
        IEnumerator<Wait?> Count()
        {
            while (true) { steps++; yield return null; }
        }
        // The first step runs inside this call, before any frame; each of the two frames below
        // then adds one, giving 3.
        host.StartSequence(Count());
        Assert.Equal(1, steps);
        Run(engine, 2);
        Assert.Equal(3, steps);
        host.Node.Destroy();
        // The first frame after Destroy still runs one step, from 3 to 4, and the other two add
        // none.
        Run(engine, 3);
        Assert.Equal(4, steps);
    }
}
