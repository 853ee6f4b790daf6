/*
 * Feeds WaveManager short scripts written in the tests and follows how it works through them frame
 * by frame. Setup creates a game, puts its own waves and two enemy sets into Data.Shared, pauses
 * the spawners and switches the manager to play. StartNextWave then loads a script, and each frame
 * run afterwards lets the manager take an entry or count down a wait. Since paused spawners keep
 * what they are given, the tests read the result from the queues, from the entries left in
 * waveInfo and from the log.
 */
using Vartane.Config;
using Vartane.Enemies;
using Vartane.State;
using Vartane.Tests.Flow;

namespace Vartane.Tests.Enemies;

[Collection("GameState")]
public class WaveManagerTests
{
    /// <summary>A game at its menu whose waves come from the given text; the spawn points hold their queues.</summary>
    sealed class Setup : IDisposable
    {
        /// <summary>
        /// Initialised before the constructor body runs, so the game is already built when the
        /// test's tables are written over the shipped ones.
        /// </summary>
        public readonly FlowGame Flow = new();

        public Setup(string aWaves)
        {
            TextLoader.LoadText("Waves_Begin\n" + aWaves + "Waves_End\n"
                + "EnemySet_Begin\n\tS1 [Soldier]\n\tS2 [Soldier, 500, Soldier]\nEnemySet_End\n", Data.Shared);
            // A running spawner would empty its queue into the arena, and Queued would miss what
            // was handed out.
            foreach (var spawner in Spawners.Values) spawner.ForceToPausedState();
            Waves.state = WaveManager.State.GAME;
        }

        public WaveManager Waves => Scripts.waveManager!;
        public Dictionary<string, SpawnerScript> Spawners => Waves.nameToSpawner;
        /// <summary>
        /// Names and pauses in queue order, parted by spaces: S2 sent once reads "Soldier 500
        /// Soldier".
        /// </summary>
        public string Queued(string aLetter) => string.Join(" ", Spawners[aLetter].queue.Select(e => e.type == DicEntry.EntryType.INT ? e.i.ToString() : e.s));

        public void Dispose() => Flow.Dispose();
    }

    [Fact]
    public void It_finds_the_three_spawn_points_and_registers_with_the_gates()
    {
        using var s = new Setup("");
        Assert.Equal(new[] { "A", "B", "C" }, s.Spawners.Keys.OrderBy(k => k));
        Assert.All(s.Spawners, pair => Assert.Equal("SpawnPoint" + pair.Key, pair.Value.Name));
        Assert.NotNull(Scripts.arenaGateManager);
        Assert.Equal("Managers", s.Waves.Node.Parent!.Name);
    }

    [Fact]
    public void A_script_hands_out_one_entry_a_frame_and_waits_in_milliseconds_of_game_time()
    {
        using var s = new Setup("\tWave1 [S1:A, 1500, S2:B]\n");
        // Raises the count at once but hands out nothing; the first entry goes out with the next
        // frame.
        s.Waves.StartNextWave();
        Assert.Equal(1, WaveManager.wave);

        s.Flow.Game.Frames(1);
        Assert.Equal("Soldier", s.Queued("A"));
        // The pause is next in the list but has not begun, because the first frame was spent on
        // S1:A.
        Assert.Equal(WaveManager.NO_WAIT, s.Waves.tTimer);
        // The wait counts from the frame the soldiers were handed out, its own first frame too, by 1/60 s, fraction
        // and all (cut to whole milliseconds, waits grew longer the higher the frame rate): 90 frames make 1.5 s.
        s.Flow.Game.Frames(1);
        Assert.Equal(1500f - 1000f / 60f, s.Waves.tTimer, 0.01f);
        // With the frame before, 89 frames have been counted off, so one frame's worth, about 16.7
        // ms, is left.
        s.Flow.Game.Frames(88);
        Assert.Equal(1500f - 89 * 1000f / 60f, s.Waves.tTimer, 0.05f);
        Assert.Equal("", s.Queued("B"));
        // The 90th frame only ends the wait. S2:B is still in the list, so the wave is not done
        // until the frame after.
        s.Flow.Game.Frames(1);
        Assert.Equal(WaveManager.NO_WAIT, s.Waves.tTimer);
        Assert.False(s.Waves.IsWaveDone());
        s.Flow.Game.Frames(1);
        Assert.Equal("Soldier 500 Soldier", s.Queued("B"));
        Assert.True(s.Waves.IsWaveDone());
        // The configuration is read, never consumed.
        Assert.Equal(3, Data.Shared["Waves"].d["Wave1"].l.Count);
    }

    [Theory]
    [InlineData("[0]", 1, "", "")]
    [InlineData("[-250]", 1, "", "")]
    [InlineData("[Crate:Health]", 1, "", "SpawnCrateByType : Health")]
    [InlineData("[S1:D]", 1, "", "Error: Spawner D was not found!")]
    [InlineData("[S1]", 1, "", "Error: " + WaveManager.FORMAT_ERROR)]
    [InlineData("[S1:A:B]", 1, "", "Error: " + WaveManager.FORMAT_ERROR)]
    [InlineData("[S2:C, S1:C]", 2, "Soldier 500 Soldier Soldier", "")]
    public void Entries_that_are_done_in_a_frame_or_two_and_the_ones_that_go_wrong(string aScript, int aFrames, string aQueuedAtC, string aLogged)
    {
        using var s = new Setup("\tWave1 " + aScript + "\n");
        s.Waves.StartNextWave();
        // One frame short of the expected number the wave must still be unfinished, which pins the
        // count exactly. A wait of zero or less costs one frame, and so does a faulty entry: it is
        // logged and dropped, and the wave goes on.
        s.Flow.Game.Frames(aFrames - 1);
        Assert.False(s.Waves.IsWaveDone());
        s.Flow.Game.Frames(1);
        Assert.True(s.Waves.IsWaveDone());
        Assert.Equal(aQueuedAtC, s.Queued("C"));
        Assert.Equal("", s.Queued("A"));
        if (aLogged != "") Assert.Contains(aLogged, s.Flow.Log);
    }

    [Fact]
    public void A_wait_for_a_clear_arena_holds_the_wave_while_a_gate_holds_a_name_or_an_enemy_stands()
    {
        using var s = new Setup("\tWave1 [S1:A, " + WaveManager.WAIT_CLEAR + ", S1:B]\n");
        s.Waves.StartNextWave();
        s.Flow.Game.Frames(10);
        // Spawner A is paused, so the name in its queue alone holds the wave here; nobody has come
        // in yet.
        Assert.Equal("Soldier", s.Queued("A"));
        Assert.Equal(WaveManager.WAIT_CLEAR, s.Waves.waveInfo[0].s);

        // Now the name leaves the queue and becomes a standing enemy, the second reason to hold.
        // The two entries left are the wait itself and S1:B.
        s.Spawners["A"].ForceToActiveState();
        s.Flow.Game.RunUntil(() => GameData.enemyList.Count == 1, 1f);
        s.Flow.Game.Frames(10);
        Assert.Equal("", s.Queued("A"));
        Assert.Equal(2, s.Waves.waveInfo.Count);

        GameData.enemyList[0].AttemptHit(false, 3, 100f);
        // Enough for the wait to end and for S1:B to be handed out after it.
        s.Flow.Game.Frames(2);
        Assert.Equal("Soldier", s.Queued("B"));
        Assert.True(s.Waves.IsWaveDone());
    }

    [Fact]
    public void An_entry_neither_text_nor_number_stops_the_wave_there_and_says_so_once()
    {
        using var s = new Setup("\tWave1 [1.5, S1:A]\n");
        s.Waves.StartNextWave();
        s.Flow.Game.Frames(30);
        // The entry is not dropped as a malformed text is: it stays at the front and S1:A is never
        // reached. Thirty frames with a single log line show that the error is not repeated each
        // frame.
        Assert.Equal(2, s.Waves.waveInfo.Count);
        Assert.Single(s.Flow.Log, line => line == "Error: Unknown entry in list Wave 1");
    }

    [Fact]
    public void Past_the_written_waves_the_last_one_is_replayed_while_the_count_goes_on()
    {
        using var s = new Setup("\tWave1 [S1:A]\n\tWave2 [S2:B, 100]\n");
        for (int n = 1; n <= 4; n++)
        {
            s.Waves.StartNextWave();
            Assert.Equal(n, WaveManager.wave);
            // Over the four rounds wave runs 1, 2, 3, 4 while previousWave runs 1, 2, 2, 2.
            Assert.Equal(Math.Min(n, 2), WaveManager.previousWave);
            // A replay starts with both entries of Wave2 again, although the round before used
            // them up.
            Assert.Equal(n == 1 ? 1 : 2, s.Waves.waveInfo.Count);
            // Wave2 needs one frame for S2:B and six for 100 ms at 60 frames a second, so twelve
            // leave room.
            s.Flow.Game.Frames(12);
            Assert.True(s.Waves.IsWaveDone());
        }
        Assert.Equal(2, s.Flow.Log.Count(line => line == "Warning: There are no more waves, repeating last known wave"));
        // Both wave trophies keep the best wave reached.
        Assert.StartsWith("4/", Scripts.medalsManager!.GetMedalProgression((int)Vartane.Pickups.MedalsManager.Medal.WAVEMASTER));
        Assert.StartsWith("4/", Scripts.medalsManager.GetMedalProgression((int)Vartane.Pickups.MedalsManager.Medal.KINGOFTHEHILL));
        // Gate A got its soldier from wave 1 only; gate B got S2 in waves 2, 3 and 4.
        Assert.Equal("Soldier " + string.Join(" ", Enumerable.Repeat("Soldier 500 Soldier", 3)), s.Queued("A") + " " + s.Queued("B"));
    }

    [Fact]
    public void The_manager_works_only_in_play()
    {
        using var s = new Setup("\tWave1 [S1:A]\n");
        s.Waves.state = WaveManager.State.MENU;
        // The wave is accepted in the menu state too, but its entry stays put through five frames
        // and goes out in the first frame of play.
        s.Waves.StartNextWave();
        s.Flow.Game.Frames(5);
        Assert.False(s.Waves.IsWaveDone());
        s.Waves.state = WaveManager.State.GAME;
        s.Flow.Game.Frames(1);
        Assert.True(s.Waves.IsWaveDone());
    }
}
