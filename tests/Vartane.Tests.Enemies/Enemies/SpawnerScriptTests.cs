/*
 * Checks how spawn points turn a queued set of names and waits into enemies, and how those enemies
 * enter through the gates. Setup loads a test's own sets into the shared data, then a test calls
 * SpawnSet, which is worked off over the following frames, or SpawnEnemy, which acts at once.
 * Results are read from GameData.enemyList, the spawner's queue, the camera and the log. A name
 * still in the camera's enemyIntroduction brings on a gate shot that pauses the spawn points, so
 * tests that need an undisturbed run clear that collection first.
 */
using System.Numerics;
using Vartane.Cameras;
using Vartane.Config;
using Vartane.Enemies;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;
using EState = Vartane.Enemies.EnemyBaseScript.State;

namespace Vartane.Tests.Enemies;

/// <summary>
/// Scripts, GameData, Data.Shared and Time are static, and these tests change them; sharing a
/// collection keeps xUnit from running them alongside other tests that do the same.
/// </summary>
[Collection("GameState")]
public sealed class SpawnerScriptTests
{
    /// <summary>The game in play with stand-in enemy models; the spawn points are the test's, the shipped waves held back.</summary>
    sealed class Setup : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the fixture is already built when
        /// the sets are loaded into Data.Shared.
        /// </summary>
        public readonly EnemyFixture Fixture = new();

        public Setup(string aSets)
        {
            // Each set in aSets must end with its own line break, since the closing marker is
            // appended directly after it.
            TextLoader.LoadText("EnemySet_Begin\n" + aSets + "EnemySet_End\n", Data.Shared);
        }

        public TestGame Game => Fixture.Game;
        public CameraScript Camera => Scripts.cameraScript!;
        public SpawnerScript Spawner(string aLetter) => Scripts.waveManager!.nameToSpawner[aLetter];
        public IEnumerable<SpawnerScript> Spawners => Scripts.waveManager!.nameToSpawner.Values;

        public void Dispose() => Fixture.Dispose();
    }

    [Fact]
    public void Names_and_waits_become_enemies_in_order_at_the_gate_each_with_its_kinds_controller()
    {
        using var s = new Setup("\tMixed [Soldier, 500, ShieldBearer, Scared, Kamikaze, Archer, Thrower, Odd]\n");
        // A copy of the soldier's entry with only its Type changed, so the unknown type is the one
        // thing that can make it behave differently, and the soldier's own entry stays as it was.
        var odd = new OrderedDictionary<string, DicEntry>(Data.Shared["Enemies"].d["Soldier"].d) { ["Type"] = new DicEntry("Dragon") };
        Data.Shared["Enemies"].d["Odd"] = new DicEntry(odd);
        s.Camera.enemyIntroduction.Clear();
        var spawner = s.Spawner("C");
        spawner.SpawnSet("Mixed");

        s.Game.Frames(1);
        var first = Assert.Single(GameData.enemyList);
        Assert.IsType<EnemyStandardScript>(first);
        Assert.Equal(spawner.Node.Position, first.Node.Position);
        Assert.True(Scripts.arenaGateManager!.IsOpening("C"));
        Assert.False(Scripts.arenaGateManager.IsOpening("A"));
        // The wait: 30 frames of 1/60 s from the frame it loads, and the next name on the frame after.
        s.Game.Frames(29);
        Assert.Single(GameData.enemyList);
        // One name is worked off per frame. The soldier came on frame 1 and the wait takes frames
        // 2 to 31, so the five names after it come on frames 32 to 36 and Odd is left for frame
        // 37.
        s.Game.Frames(6);
        Assert.Equal(new[] { typeof(EnemyStandardScript), typeof(EnemyShieldScript), typeof(EnemyScaredScript), typeof(EnemyKamikazeScript),
            typeof(EnemyArcherScript), typeof(EnemyThrowerScript) }, GameData.enemyList.Select(e => e.GetType()));
        Assert.Equal("Odd", Assert.Single(spawner.queue).s);
        Assert.DoesNotContain(s.Fixture.Game.Log, l => l.Contains("Unknown enemy type"));
        s.Game.Frames(1);
        // An unknown type falls back to the standard controller with a warning. The enemy keeps
        // its entry name, and the warning is absent from the log until its turn comes.
        Assert.IsType<EnemyStandardScript>(GameData.enemyList[^1]);
        Assert.Equal("Odd", GameData.enemyList[^1].entryName);
        Assert.Contains("Warning: " + SpawnerScript.UNKNOWN_TYPE_WARNING, s.Fixture.Game.Log);
    }

    [Fact]
    public void An_enemy_whose_set_up_fails_is_removed_and_not_spawned_again_and_the_queue_goes_on()
    {
        using var s = new Setup("\tTwo [Broken, Soldier]\n");
        // A kind that passed start-up but cannot be set up: its move speed mistyped.
        var broken = new OrderedDictionary<string, DicEntry>(Data.Shared["Enemies"].d["Soldier"].d);
        // Removed from the copy only; the plain Soldier later in the same set must still find its
        // move speed.
        broken.Remove("MoveSpeed");
        broken["MoveSped"] = new DicEntry(2.6f);
        Data.Shared["Enemies"].d["Broken"] = new DicEntry(broken);
        s.Camera.enemyIntroduction.Clear();
        s.Spawner("B").SpawnSet("Two");

        s.Game.Frames(30);

        // Thirty frames leave ample time for a retry, so a count of one shows that the failed name
        // was taken off the queue.
        Assert.Equal(1, s.Game.Engine.FaultCount);
        // Both the scene and the enemy list are searched, because a half-made enemy could linger
        // in either one.
        var standing = s.Game.Engine.Scene.FindComponents<EnemyBaseScript>();
        Assert.Equal("Soldier", Assert.Single(standing).entryName);
        Assert.Equal("Soldier", Assert.Single(GameData.enemyList).entryName);
        Assert.Empty(s.Spawner("B").queue);
    }

    [Fact]
    public void A_paused_spawn_point_keeps_its_wait_and_a_dead_fighter_gets_no_more_enemies()
    {
        using var s = new Setup("\tTwo [Soldier, 1000, Soldier, Soldier]\n");
        s.Camera.enemyIntroduction.Clear();
        var spawner = s.Spawner("A");
        spawner.SpawnSet("Two");
        s.Game.Frames(12);
        float left = spawner.tTimer;
        // The timer counts milliseconds down. Twelve frames of about 16.7 ms take off 200 at most,
        // hence the lower bound of 800.
        Assert.InRange(left, 800, 1000);
        spawner.ForceToPausedState();
        s.Game.Frames(120);
        Assert.Equal(left, spawner.tTimer);
        spawner.ForceToActiveState();
        s.Game.Frames(1);
        // Exactly one frame's worth is gone, so the 120 paused frames are not made up for on
        // resuming.
        Assert.Equal(left - 1000f / 60f, spawner.tTimer, 0.01f);

        s.Fixture.Player.state = PlayerScript.State.DEAD;
        // 70 frames are about 1167 ms, longer than the wait that was left, so both soldiers would
        // have come out by now. The queue is emptied without spawning them.
        s.Game.Frames(70);
        Assert.Empty(spawner.queue);
        Assert.Single(GameData.enemyList);
    }

    [Theory]
    [InlineData("time")]
    [InlineData("space")]
    [InlineData("click")]
    public void A_newcomer_freezes_the_arena_under_its_gate_shot_until_the_camera_lets_go(string anEnd)
    {
        using var s = new Setup("\tPair [Soldier, Soldier]\n");
        var earlier = s.Fixture.Spawn<EnemyStandardScript>("SoldierVeteran", new Vector3(3f, 0f, 3f));
        // Without its name in the collection the veteran counts as already introduced, which
        // leaves the soldier as the only newcomer.
        s.Camera.enemyIntroduction.Remove("SoldierVeteran");
        // Slow motion is switched on beforehand so that the check for a scale of 1 proves the shot
        // resets it.
        Time.TimeScale = 0.5f;
        var spawner = s.Spawner("A");
        spawner.SpawnSet("Pair");
        s.Game.Frames(1);

        var newcomer = GameData.enemyList[^1];
        Assert.Equal(2, GameData.enemyList.Count);
        Assert.Equal(CameraScript.State.ENEMYINTRODUCTION, s.Camera.state);
        Assert.Equal("SpawnPointA", s.Camera.currentEnemyCamera);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(PlayerScript.State.OVERRIDE, s.Fixture.Player.state);
        // Those already in the arena are put into OVERRIDE, while the newcomer alone gets INTRO
        // and moves between its two intro positions.
        Assert.Equal(EState.OVERRIDE, earlier.state);
        Assert.Equal(EState.INTRO, newcomer.state);
        Assert.Equal(spawner.Node.Position, newcomer.introFromPosition);
        Assert.Equal(spawner.Node.Position + new Vector3(2f, 0f, -3f), newcomer.introToPosition);
        Assert.All(s.Spawners, p => Assert.Equal(SpawnerScript.State.PAUSED, p.state));
        // The name is used up as the shot begins, which is why the second soldier of the pair gets
        // none.
        Assert.DoesNotContain("Soldier", s.Camera.enemyIntroduction);
        Assert.Equal("THE GLADIATOR", Scripts.interfaceScript!.specialChallengerText.Text);
        Assert.True(Scripts.interfaceScript.specialChallengerText.Node.ActiveInHierarchy);

        s.Game.Frames(60);
        // The second soldier is still queued: its spawn point is paused with the others for as
        // long as the shot lasts.
        Assert.Equal(2, GameData.enemyList.Count);
        switch (anEnd)
        {
            // The 60 frames above have already used one second of the intro time, so only the rest
            // is waited for, plus a small margin.
            case "time": s.Fixture.Seconds(Data.Shared["Misc"].d["EnemyIntroTime"].f - 1f + 0.05f); break;
            // The key is held for one whole frame so that the game's update sees it, then released
            // so that it does not act on later frames.
            case "space": s.Fixture.Game.Backend.Press(Key.Space); s.Game.Frames(1); s.Fixture.Game.Backend.Release(Key.Space); break;
            case "click": s.Fixture.Game.Backend.SetMouseButton(0, true); s.Game.Frames(1); s.Fixture.Game.Backend.SetMouseButton(0, false); break;
        }
        Assert.Equal(CameraScript.State.GAME, s.Camera.state);
        Assert.All(s.Spawners, p => Assert.Equal(SpawnerScript.State.ACTIVE, p.state));
        Assert.NotEqual(PlayerScript.State.OVERRIDE, s.Fixture.Player.state);
        Assert.True(earlier.state is EState.IDLE or EState.RUN);
        Assert.False(Scripts.interfaceScript.cinematicPanel.ActiveSelf);

        // The second soldier comes out once the arena moves again, and without a shot of its own.
        s.Game.Frames(2);
        Assert.Equal(3, GameData.enemyList.Count);
        Assert.Equal(CameraScript.State.GAME, s.Camera.state);

        // The next newcomer has its own title on screen again.
        s.Spawner("C").SpawnEnemy("Archer");
        Assert.Equal(CameraScript.State.ENEMYINTRODUCTION, s.Camera.state);
        Assert.Equal("SpawnPointC", s.Camera.currentEnemyCamera);
        Assert.True(Scripts.interfaceScript.specialChallengerText.Node.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("A")]
    [InlineData("B")]
    [InlineData("C")]
    public void An_enemy_let_out_of_a_gate_crosses_the_wall_that_keeps_the_fighter_in(string aGate)
    {
        using var s = new Setup("");
        s.Camera.enemyIntroduction.Clear();
        s.Spawner(aGate).SpawnEnemy("Soldier");
        var soldier = GameData.enemyList[^1];
        // The gates lie beyond z = 12 and the arena on the lower side, so reaching z below 8 means
        // it has passed the wall line.
        Assert.True(soldier.Node.Position.Z > 12f);
        s.Fixture.Seconds(4f);
        Assert.True(soldier.Node.Position.Z < 8f, soldier.Node.Position.ToString());
    }

    [Fact]
    public void A_javelin_man_holding_his_ground_in_the_gateway_is_within_the_fighters_reach()
    {
        using var s = new Setup("");
        s.Camera.enemyIntroduction.Clear();
        // The fighter at the arena's far edge, in front of the middle gate, facing it.
        s.Fixture.PlacePlayer(new Vector3(0f, 0f, 10.8f), 180f);
        s.Spawner("B").SpawnEnemy("Thrower");
        var thrower = GameData.enemyList[^1];
        s.Fixture.Seconds(1f);
        // With the fighter already in range he stops to throw instead of walking in, which leaves
        // him standing in the gateway.
        Assert.True(thrower.Node.Position.Z > 11.5f, thrower.Node.Position.ToString());
        // Each blow knocks him back, but the gateway is closed behind him: he stays within reach.
        for (int blow = 1; blow <= 2; blow++)
        {
            // Full health before each blow keeps him alive through both and lets the next check
            // show that this very blow landed.
            thrower.health = thrower.maxHealth;
            // The point lies 0.75 along the fighter's own -Z, which is ahead of him, so the blow
            // reaches towards the gateway.
            s.Fixture.Player.CheckHits(new Vector3(0f, 0f, -0.75f));
            Assert.True(thrower.health < thrower.maxHealth, "blow " + blow);
            // Gives the knockback time to run out, so the second blow tests where he came to rest.
            s.Fixture.Seconds(1f);
        }
    }

    [Fact]
    public void Once_in_the_arena_an_enemy_knocked_back_against_the_wall_stays_in()
    {
        using var s = new Setup("");
        // Between two gates, the fighter facing the wall and the veteran between him and it.
        s.Fixture.PlacePlayer(new Vector3(5f, 0f, 9f), 180f);
        // The veteran starts inside the arena, unlike enemies let out of a gate, which may cross
        // the wall on their way in.
        var veteran = s.Fixture.Spawn<EnemyStandardScript>("SoldierVeteran", new Vector3(5f, 0f, 10.4f));
        s.Game.Frames(1);
        for (int blow = 0; blow < 3; blow++)
        {
            // Restored each time, so that three blows push him back three times without killing
            // him.
            veteran.health = veteran.maxHealth;
            veteran.AttemptHit(false, 0, 0.5f);
            s.Fixture.Seconds(0.8f);
        }
        Assert.True(veteran.Node.Position.Z < 11.27f, veteran.Node.Position.ToString());
    }
}
