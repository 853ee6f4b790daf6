using System.Numerics;
using Vartane.Cameras;
using Vartane.Enemies;
using Vartane.Platform;
using Vartane.State;
using EState = Vartane.Enemies.EnemyBaseScript.State;
using TState = Vartane.Enemies.EnemyTrexScript.TrexState;

namespace Vartane.Tests.Enemies;

[Collection("GameState")]
public sealed class EnemyTrexScriptTests
{
    /// <summary>The boss standing at the middle of the arena, facing the camera (its local -Z), with the fighter placed first.</summary>
    sealed class Setup : IDisposable
    {
        public readonly EnemyFixture Fixture = new(TrexTestModel.Register);
        public readonly EnemyTrexScript Trex;

        public Setup(Vector3 aFighter)
        {
            // Bitten again and again, the fighter must live through the test.
            Fixture.Player.godMode = true;
            Fixture.PlacePlayer(aFighter, 0f);
            Fixture.Game.Frames(1);
            Trex = Fixture.Spawn<EnemyTrexScript>("Trex", Vector3.Zero);
        }

        /// <summary>Runs frames until the boss is in the state; the states it passed through, in order, without repeats.</summary>
        public List<TState> RunUntil(TState aState, float aLimit, Action? anEachFrame = null)
        {
            var seen = new List<TState>();
            for (float t = 0f; t < aLimit && Trex.trexState != aState; t += EnemyFixture.FRAME)
            {
                anEachFrame?.Invoke();
                Fixture.Game.Frames(1);
                if (seen.Count == 0 || seen[^1] != Trex.trexState) seen.Add(Trex.trexState);
            }
            Assert.Equal(aState, Trex.trexState);
            return seen;
        }

        public void Dispose() => Fixture.Dispose();
    }

    [Fact]
    public void In_front_and_in_reach_it_bites_or_stomps_without_a_wind_up_lands_once_and_rests_two_seconds()
    {
        using var s = new Setup(new Vector3(0f, 0f, -1.5f));
        var attacks = new HashSet<TState>();
        for (int round = 0; round < 6; round++)
        {
            s.RunUntil(TState.WAIT, 6f, () =>
            {
                if (s.Trex.trexState is TState.ATTACK or TState.ATTACKSTOMP) attacks.Add(s.Trex.trexState);
            });
            Assert.Equal(EState.SPECIFIC, s.Trex.state);
            Assert.True(s.Trex.attackLanded);
            s.Fixture.Seconds(1.9f);
            Assert.Equal(TState.WAIT, s.Trex.trexState);
            s.Fixture.Seconds(0.15f);
            Assert.Equal(TState.NONE, s.Trex.trexState);
            Assert.Equal(EState.IDLE, s.Trex.state);
        }
        Assert.Equal(new[] { TState.ATTACK, TState.ATTACKSTOMP }, attacks.Order());
        Assert.True(Vector3.Distance(Vector3.Zero, s.Trex.Node.Position) < 0.05f);
    }

    [Fact]
    public void Far_in_front_it_walks_at_the_fighter_without_readying_an_attack()
    {
        using var s = new Setup(new Vector3(0f, 0f, -8f));
        s.Fixture.Seconds(2f);
        Assert.Equal(TState.IDLE, s.Trex.trexState);
        Assert.Equal(0f, s.Trex.attackReadiness);
        var velocity = s.Trex.GetComponent<Rigidbody>()!.Velocity;
        Assert.True(velocity.Z < -0.9f * s.Trex.moveSpeed, velocity.ToString());
    }

    [Fact]
    public void Behind_it_taunts_turns_slowly_and_sweeps_its_tail_at_a_fighter_who_stays_behind()
    {
        using var s = new Setup(new Vector3(0f, 0f, 3f));
        var trex = s.Trex;
        s.Fixture.Game.Frames(2);
        Assert.Equal(TState.PRETURN, trex.trexState);
        Assert.Equal(EState.SPECIFIC, trex.state);
        s.RunUntil(TState.TURN, TrexTestModel.Length("Taunt1"));

        // The fighter keeps three units behind it while it comes round.
        var facing = trex.Node.Forward;
        void KeepBehind() => s.Fixture.PlacePlayer(trex.Node.Position + trex.Node.Forward * 3f, 0f);
        s.Fixture.Game.Frames(1);
        // A hundredth of the way round a frame: under two degrees of the half turn it has to make.
        Assert.InRange(MathUtil.Angle(facing, trex.Node.Forward), 1f, 2f);
        var seen = s.RunUntil(TState.ATTACKTAIL, 2.2f, KeepBehind);
        Assert.Equal(new[] { TState.TURN, TState.ATTACKTAIL }, seen.Distinct());
        s.RunUntil(TState.WAIT, TrexTestModel.Length("AttackTail") + 0.1f);
        Assert.True(trex.attackLanded);
    }

    /// <summary>
    /// The fighter raises his shield towards the boss a quarter of a second before its jaws, foot or tail strike (held
    /// longer, it would charge, and a charging shield blocks from every side): the blow is blocked.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_raised_shield_facing_the_boss_blocks_its_bite_stomp_and_tail(bool aInFront)
    {
        // In front, where the boss stops to strike (its jaws and foot come down half-way to him).
        using var s = new Setup(aInFront ? new Vector3(0f, 0f, -1.7f) : new Vector3(0f, 0f, 3f));
        var player = s.Fixture.Player;
        player.godMode = false;
        Scripts.levelScript!.AcceptUserInput();
        float attackTime = 0f;
        Vartane.Player.PlayerScript.State? struckIn = null;
        s.RunUntil(TState.WAIT, 12f, () =>
        {
            if (s.Trex.attackLanded) struckIn ??= player.state;
            // His front is his -Z side: in front of the boss he turns about to face it; behind it he keeps its facing.
            if (aInFront) player.Node.Rotation = MathUtil.FromEuler(0f, 180f, 0f);
            else
            {
                s.Fixture.PlacePlayer(s.Trex.Node.Position + s.Trex.Node.Forward * 3f, 0f);
                player.Node.Rotation = s.Trex.Node.Rotation;
            }
            float strike = s.Trex.trexState switch
            {
                TState.ATTACK => EnemyTrexScript.BITE_MOMENT * TrexTestModel.Length("AttackBite") / s.Trex.attackSpeed,
                TState.ATTACKSTOMP => EnemyTrexScript.STOMP_MOMENT * TrexTestModel.Length("AttackStomp") / s.Trex.attackSpeed,
                TState.ATTACKTAIL => EnemyTrexScript.TAIL_MOMENT1 * TrexTestModel.Length("AttackTail"),
                _ => float.MaxValue,
            };
            attackTime = strike == float.MaxValue ? 0f : attackTime + EnemyFixture.FRAME;
            if (attackTime > strike - 0.25f) s.Fixture.Game.Backend.Press(Vartane.Platform.Key.LeftShift);
        });
        Assert.True(s.Trex.attackLanded);
        Assert.Equal(Vartane.Player.PlayerScript.State.SHIELD, struckIn);
        Assert.Equal(3, player.health);
    }

    [Fact]
    public void A_fighter_who_steps_in_front_during_the_turn_ends_it_without_an_attack()
    {
        using var s = new Setup(new Vector3(3f, 0f, 0f));
        s.RunUntil(TState.TURN, 2f);
        s.Fixture.PlacePlayer(new Vector3(0f, 0f, -2.5f), 0f);
        s.Fixture.Game.Frames(1);
        Assert.Equal(TState.NONE, s.Trex.trexState);
        Assert.Equal(EState.IDLE, s.Trex.state);
    }

    [Fact]
    public void Blows_never_knock_it_back_or_make_it_reel_and_the_last_one_kills_it_at_once()
    {
        using var s = new Setup(new Vector3(0f, 0f, -1.5f));
        var trex = s.Trex;
        Scripts.cameraScript!.currentTrexAmount = 1;
        s.Fixture.Seconds(1f);
        float readiness = trex.attackReadiness;
        Assert.True(readiness > 0.3f);
        Assert.False(trex.AttemptHit(false, 0, 1f));
        s.Fixture.Seconds(0.3f);
        Assert.Equal(trex.maxHealth - 1f, trex.health);
        Assert.NotEqual(EState.HIT, trex.state);
        Assert.True(trex.attackReadiness > readiness || trex.state == EState.SPECIFIC);
        Assert.True(trex.Node.Position.Length() < 0.05f);

        trex.AttemptHit(false, 3, trex.health);
        Assert.Equal(EState.DEAD, trex.state);
        Assert.Equal(0, Scripts.cameraScript.currentTrexAmount);
    }

    [Fact]
    public void Its_entrance_walks_it_out_of_the_gate_in_a_second_with_heavy_steps_and_a_roar_under_the_boss_shot()
    {
        using var s = new Setup(new Vector3(0f, 0f, -4f));
        s.Trex.Node.Destroy();
        GameData.enemyList.Clear();
        var camera = Scripts.cameraScript!;
        camera.currentTrexAmount = 0;
        var spawner = Scripts.waveManager!.nameToSpawner["B"];
        spawner.SpawnEnemy("Trex");
        var trex = Assert.IsType<EnemyTrexScript>(GameData.enemyList[^1]);
        Assert.Equal(1, camera.currentTrexAmount);
        Assert.Equal("SpawnPointBTrex", camera.currentEnemyCamera);
        Assert.Equal(CameraScript.State.ENEMYINTRODUCTION, camera.state);
        Assert.Equal(EState.SPECIFIC, trex.state);
        Assert.Equal(TState.INTRO, trex.trexState);

        s.Fixture.Seconds(0.1f);
        Assert.True(camera.IsShaking);
        s.Fixture.Seconds(0.4f);
        var halfway = Vector3.Lerp(trex.introFromPosition, trex.introToPosition, 0.5f);
        Assert.True(Vector3.Distance(halfway, trex.Node.Position) < 0.05f);
        Assert.Equal(Quaternion.Identity, trex.Node.Rotation);
        s.Fixture.Seconds(TrexTestModel.Length("Greet") - 0.1f - 0.5f + 0.05f);
        Assert.Equal(TState.GREET, trex.trexState);
        Assert.Equal(trex.introToPosition, trex.Node.Position);
        Assert.True(trex.GetComponent<Animator>()!.IsPlaying("Attack1"));

        // The camera lets go of the arena: the boss stops whatever it was doing and joins the fight.
        s.Fixture.Seconds(Data.Shared["Misc"].d["EnemyIntroTime"].f - TrexTestModel.Length("Greet") + 0.2f);
        Assert.Equal(CameraScript.State.GAME, camera.state);
        Assert.Equal(TState.NONE, trex.trexState);
        Assert.NotEqual(EState.SPECIFIC, trex.state);
    }
}
