using System.Numerics;
using Vartane.Cameras;
using Vartane.Config;
using Vartane.Enemies;
using Vartane.Flow;
using Vartane.Pickups;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;
using Vartane.Tests.Enemies;
using Vartane.Tests.Pickups;
using Vartane.Tests.Player;
using TState = Vartane.Enemies.EnemyTrexScript.TrexState;

namespace Vartane.Tests.Flow;

/// <summary>
/// The same situation played at 30, 60 and 120 frames a second must come out the same: the desktop aims at 30 and a
/// loaded machine drops lower, so whatever is counted per frame changes the game.
/// </summary>
[Collection("GameState")]
public sealed class FrameRateTests
{
    static readonly float[] RATES = { 30f, 60f, 120f };

    /// <summary>Each behaviour measured at every rate; the outcomes may differ by the tolerance at most.</summary>
    [Theory]
    [InlineData("trex turn", 2f)]
    [InlineData("trex sweeps", 0f)]
    [InlineData("spin multiplier", 0.05f)]
    [InlineData("shockwave reach", 0.02f)]
    [InlineData("fury dash damage", 0.05f)]
    [InlineData("camera settle", 0.05f)]
    [InlineData("wave length", 0.01f)]
    [InlineData("shield burst flight", 0.04f)]
    [InlineData("pellet crate hits", 0f)]
    public void The_outcome_is_the_same_at_every_frame_rate(string aBehaviour, float aTolerance)
    {
        var outcomes = RATES.Select(rate => Measure(aBehaviour, 1f / rate)).ToArray();
        string seen = string.Join(", ", RATES.Zip(outcomes, (r, o) => $"{r} fps: {o:0.###}"));
        Assert.True(outcomes.Max() - outcomes.Min() <= aTolerance, $"{aBehaviour}: {seen}");
    }

    /// <summary>
    /// Paused, the boss's turn, a ring, the rising blood and the camera stand, while a white flash still fades off the
    /// pause panel; slowed, they slow.
    /// </summary>
    [Fact]
    public void A_pause_stops_what_moves_in_game_time_and_slow_motion_slows_it()
    {
        using var f = new EnemyFixture(TrexTestModel.Register);
        f.Player.godMode = true;
        f.PlacePlayer(new Vector3(0f, 0f, 3f), 0f);
        f.Game.Frames(1);
        var trex = f.Spawn<EnemyTrexScript>("Trex", Vector3.Zero);
        f.Seconds(TrexTestModel.Length("Taunt1") + 0.3f);
        Assert.Equal(TState.TURN, trex.trexState);
        var ring = f.Game.Engine.Scene.Create("Ring");
        ring.AddComponent<ShockwaveScript>().Init(20f, 0.2f, 1f);
        f.Game.Frames(1);
        FlashScript.Spawn(FlashScript.WHITE);
        var camera = Scripts.cameraScript!.Node;
        Scripts.arenaBloodManager!.RaiseBlood(0.5f);

        Scripts.levelScript!.PauseGame();
        var facing = trex.Node.Forward;
        var scale = ring.LocalScale;
        var view = camera.Position;
        float blood = ArenaBloodManager.BloodLevel;
        f.Seconds(5f);
        Assert.Equal(blood, ArenaBloodManager.BloodLevel);
        Assert.Equal(0f, MathUtil.Angle(facing, trex.Node.Forward), 3);
        Assert.Equal(scale, ring.LocalScale);
        Assert.Equal(view, camera.Position);
        Assert.Null(f.Game.Engine.Scene.Find(FlashScript.WHITE));
        Scripts.levelScript.UnPauseGame();

        // Slowed (until the flow brings the speed back), the ring grows by the game time that passed, not by the frames.
        Time.TimeScale = 0.3f;
        float start = Time.Now;
        f.Seconds(0.5f);
        float gameTime = Time.Now - start;
        Assert.InRange(gameTime, 0.14f, 0.45f);
        Assert.Equal(scale.X + 0.2f * 60f * gameTime, ring.LocalScale.X, 2);
    }

    static float Measure(string aBehaviour, float aDelta) => aBehaviour switch
    {
        "trex turn" => TrexTurn(aDelta).Degrees,
        "trex sweeps" => TrexTurn(aDelta).Sweeps,
        "spin multiplier" => SpinMultiplier(aDelta),
        "shockwave reach" => ShockwaveReach(aDelta),
        "fury dash damage" => FuryDashDamage(aDelta),
        "camera settle" => CameraSettle(aDelta),
        "wave length" => WaveLength(aDelta),
        "shield burst flight" => ShieldBurstFlight(aDelta),
        "pellet crate hits" => PelletCrateHits(aDelta),
        _ => throw new ArgumentException(aBehaviour),
    };

    static void Run(TestGame aGame, float aSeconds, float aDelta) => aGame.Frames((int)MathF.Round(aSeconds / aDelta), aDelta);

    /// <summary>
    /// The boss with the fighter standing still straight behind it: how far it has come round a second into its turn,
    /// and how many tail sweeps it makes in eight seconds.
    /// </summary>
    static (float Degrees, float Sweeps) TrexTurn(float aDelta)
    {
        using var f = new EnemyFixture(TrexTestModel.Register);
        f.Player.godMode = true;
        f.PlacePlayer(new Vector3(0f, 0f, 3f), 0f);
        f.Game.Frames(1);
        var trex = f.Spawn<EnemyTrexScript>("Trex", Vector3.Zero);
        var facing = trex.Node.Forward;
        Run(f.Game, TrexTestModel.Length("Taunt1") + 1f, aDelta);
        float degrees = MathUtil.Angle(facing, trex.Node.Forward);
        int sweeps = 0;
        var last = trex.trexState;
        for (float t = 0f; t < 8f; t += aDelta)
        {
            f.Game.Frames(1, aDelta);
            if (trex.trexState == TState.ATTACKTAIL && last != TState.ATTACKTAIL) sweeps++;
            last = trex.trexState;
        }
        return (degrees, sweeps);
    }

    /// <summary>The first blow of a spin charged for 0.2 s, as a multiple of the sword's damage.</summary>
    static float SpinMultiplier(float aDelta)
    {
        using var f = new FightFixture();
        var dummy = f.Dummy();
        f.Hold(FightFixture.ATTACK);
        f.Game.RunUntil(() => f.State == PlayerScript.State.ATTACKCHARGE, 3f, aDelta);
        // The frame that sees the key up charges too.
        Run(f.Game, 0.2f - aDelta, aDelta);
        float before = dummy.health;
        f.Release(FightFixture.ATTACK);
        f.Game.RunUntil(() => dummy.health < before, 1f, aDelta);
        return (before - dummy.health) / Data.Shared["PlayerWeapon"].d[GameData.rightHandEquip].d["Damage"].f;
    }

    /// <summary>The diameter a bomb's ring has reached after a fifth of a second.</summary>
    static float ShockwaveReach(float aDelta)
    {
        using var f = new EnemyFixture();
        var ring = f.Game.Engine.Scene.Create("Ring");
        ring.AddComponent<ShockwaveScript>().Init(20f, 0.2f, 1f);
        Run(f.Game, 0.2f, aDelta);
        return ring.LocalScale.X;
    }

    /// <summary>Damage a fury dash does in a second to an enemy that keeps beside the dashing fighter.</summary>
    static float FuryDashDamage(float aDelta)
    {
        using var f = new FightFixture();
        var dummy = f.Dummy();
        foreach (var collider in dummy.Node.GetComponentsInChildren<Collider>()) collider.Enabled = false;
        f.Player.InToFuryMode();
        f.Game.RunUntil(() => f.State == PlayerScript.State.FURYATTACK, 3f, aDelta);
        f.Hold(Key.RightArrow);
        Run(f.Game, 0.3f, aDelta); // up to speed
        float before = dummy.health;
        for (int i = 0; i < (int)MathF.Round(1f / aDelta); i++)
        {
            dummy.Node.Position = f.Player.Node.Position;
            f.Game.Frames(1, aDelta);
        }
        return before - dummy.health;
    }

    /// <summary>Seconds the follow camera takes to come within 5 cm of its place behind a fighter 8 m away.</summary>
    static float CameraSettle(float aDelta)
    {
        using var game = new TestGame();
        game.RunUntil(() => game.Engine.Scene.Name == Vartane.Flow.GameScene.SCENE_NAME, 10f);
        var followed = game.Engine.Scene.Create("Followed");
        followed.Position = new Vector3(3f, 0f, 8f);
        var camera = Scripts.cameraScript!;
        camera.Node.SetParent(null);
        camera.followObject = followed;
        camera.state = CameraScript.State.GAME;
        Run(game, 10f, aDelta);
        var rest = camera.Node.Position;
        camera.Node.Position = Vector3.Zero;
        float t = 0f;
        for (; t < 10f && Vector3.Distance(camera.Node.Position, rest) > 0.05f; t += aDelta) game.Frames(1, aDelta);
        return t;
    }

    /// <summary>Seconds of game time from the shield burst to the landing.</summary>
    static float ShieldBurstFlight(float aDelta)
    {
        using var f = new FightFixture();
        f.Hold(FightFixture.SHIELD);
        f.Game.RunUntil(() => f.State == PlayerScript.State.SHIELDCHARGE, 2f, aDelta);
        Run(f.Game, 0.8f, aDelta);
        f.Release(FightFixture.SHIELD);
        f.Game.RunUntil(() => f.State == PlayerScript.State.SHIELDRELEASE, 1f, aDelta);
        float start = Time.Now;
        f.Game.RunUntil(() => f.State == PlayerScript.State.SHIELDLAND, 5f, aDelta);
        return Time.Now - start;
    }

    /// <summary>Blows one pellet strikes on a crate it flies into.</summary>
    static float PelletCrateHits(float aDelta)
    {
        using var f = new PickupFixture();
        var spot = new Vector3(3f, 0.45f, 3f);
        f.Crate("Magic", spot);
        var pellet = Loader.LoadGameObject("Shared", "Weapons/RangedArrowFly")!;
        pellet.Position = spot - new Vector3(0f, 0f, 5f);
        pellet.AddComponent<BulletScript>().Init(50f);
        Run(f.Game, 0.5f, aDelta);
        return f.Crates.crates.Count == 0 ? 5 : 5 - f.Crates.crates[^1].health;
    }

    /// <summary>Seconds a wave of three waits (2.5 s in all) takes to be handed out.</summary>
    static float WaveLength(float aDelta)
    {
        using var flow = new FlowGame();
        TextLoader.LoadText("Waves_Begin\n\tWave1 [1500, 700, 300]\nWaves_End\n", Data.Shared);
        var waves = Scripts.waveManager!;
        waves.state = WaveManager.State.GAME;
        waves.StartNextWave();
        float t = 0f;
        for (; t < 10f && !waves.IsWaveDone(); t += aDelta) flow.Game.Frames(1, aDelta);
        return t;
    }
}
