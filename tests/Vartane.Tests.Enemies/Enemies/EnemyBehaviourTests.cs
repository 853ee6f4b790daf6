/*
 * Steps spawned enemies through their state machine and checks when one state gives way to the
 * next. Each test makes its own fixture, spawns an enemy near the fighter, who stands at the
 * origin, runs the game by seconds or frames, then reads state, clip, readiness or body. Distance
 * decides whether an idle enemy runs or readies a strike, while blows, cut-scenes and the
 * fighter's death break in from outside through method calls. Most timings are bracketed by one
 * check just short of the expected moment and one just past it, and clip lengths come from the
 * test models.
 */
using System.Numerics;
using Vartane.Enemies;
using Vartane.Platform;
using Vartane.State;
using EState = Vartane.Enemies.EnemyBaseScript.State;
using static Vartane.Enemies.EnemyBaseScript;

namespace Vartane.Tests.Enemies;

/// <summary>
/// Enemies join the static GameData.enemyList and read other static game state, so these tests must
/// not run in parallel with others in the collection.
/// </summary>
[Collection("GameState")]
public sealed class EnemyBehaviourTests
{
    const float FRAME = EnemyFixture.FRAME;

    static Animator Clips(EnemyBaseScript anEnemy) => anEnemy.GetComponent<Animator>()!;

    [Fact]
    public void The_set_up_builds_body_equipment_and_joins_the_list()
    {
        using var f = new EnemyFixture();
        var enemy = f.Spawn<EnemyStandardScript>("SoldierVeteran", new Vector3(0f, 0f, 6f));
        Assert.Contains(enemy, GameData.enemyList);
        Assert.Equal(GameData.enemyLayer, enemy.Node.Layer);
        Assert.Equal(2f, enemy.health);
        Assert.Equal(2f, enemy.maxHealth);
        Assert.Equal(20, enemy.score);
        Assert.Equal(new Vector3(1.05f), enemy.Node.LocalScale);
        Assert.Equal(RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY, enemy.GetComponent<Rigidbody>()!.Constraints);
        Assert.Equal("Flavius_BIP R Hand", enemy.Node.FindDeep("EnemySword")!.Parent!.Name);
        Assert.Equal("Flavius_BIP L Hand", enemy.Node.FindDeep("EnemyBuckler")!.Parent!.Name);
        var material = enemy.Node.Find("Flavius")!.GetComponent<MeshRenderer>()!.Material!;
        // The body needs a material of its own: with the loaded asset itself, a colour set for one
        // enemy would show on others using it.
        Assert.NotSame(f.Game.Engine.Assets.Load<Material>("BundleAssets/Shared/Materials/Enemies/SoldierVeteran"), material);
        Assert.Equal(Color.White, material.GetColor("HitColor"));
        Assert.True(Clips(enemy).IsPlaying("Run"));
    }

    [Fact]
    public void The_walk_in_lasts_five_thirds_of_a_second_then_the_greeting_the_taunt_length_and_a_third()
    {
        using var f = new EnemyFixture();
        var enemy = f.Spawn<EnemyStandardScript>("Soldier", new Vector3(0f, 0f, 10f));
        enemy.introFromPosition = new Vector3(0f, 0f, 12f);
        enemy.introToPosition = new Vector3(0f, 0f, 8f);
        enemy.ForceToIntroState();
        // Half of the 5/3 s walk, so the enemy should be midway between z 12 and z 8, at 10.
        f.Seconds(5f / 6f);
        Assert.Equal(EState.INTRO, enemy.state);
        Assert.Equal(10f, enemy.Node.Position.Z, 1);
        f.Seconds(5f / 6f - 0.05f);
        Assert.Equal(EState.INTRO, enemy.state);
        f.Seconds(0.1f);
        Assert.Equal(EState.GREET, enemy.state);
        Assert.True(Clips(enemy).IsPlaying("IdleGreet"));
        // The greeting outlasts the taunt clip by 0.3 s. It began up to 0.05 s before this point,
        // which the margins below allow for.
        float greet = EnemyTestModels.Length("Taunt1") + 0.3f;
        f.Seconds(greet - 0.1f);
        Assert.Equal(EState.GREET, enemy.state);
        f.Seconds(0.15f);
        Assert.Equal(EState.IDLE, enemy.state);
    }

    [Theory]
    [InlineData("Soldier", true)]
    [InlineData("Kamikaze", false)]
    public void Standing_in_reach_readies_a_strike_every_one_over_attack_speed(string anEntry, bool aWindsUp)
    {
        using var f = new EnemyFixture();
        var enemy = anEntry == "Kamikaze"
            ? f.Spawn<EnemyKamikazeScript>(anEntry, new Vector3(0f, 0f, 1.2f))
            : (EnemyBaseScript)f.Spawn<EnemyStandardScript>(anEntry, new Vector3(0f, 0f, 1.2f));
        // Readiness grows by attackSpeed a second, so 0.1 s before it is full it stands at 1 - 0.1
        // * attackSpeed; at a speed of 1 that is 0.9.
        float ready = 1f / enemy.attackSpeed;
        f.Seconds(ready - 0.1f);
        Assert.Equal(EState.IDLE, enemy.state);
        Assert.InRange(enemy.attackReadiness, 0.8f, 1f);
        f.Game.RunUntil(() => enemy.state != EState.IDLE, 0.3f);
        Assert.Equal(EState.PREATTACK, enemy.state);
        Assert.Equal(aWindsUp, Clips(enemy).IsPlaying("Attack1Hold"));
        // The wind-up's own cue, the one a player learns to block on; a kamikaze's run has its own.
        Assert.Equal(aWindsUp, Scripts.audioManager!.Node.GetComponentsInChildren<AudioSource>()
            .Any(s => s.IsPlaying && s.Clip?.Name.StartsWith("WindUp", StringComparison.Ordinal) == true));
        // The raised weapon is held for the entry's wind-up, the warning to block on; the kamikaze gives none.
        float windUp = Data.Shared["Enemies"].d[anEntry].d["WindUp"].f;
        Assert.Equal(aWindsUp, windUp > 0.2f);
        if (aWindsUp)
        {
            f.Seconds(windUp - 0.05f);
            Assert.Equal(EState.PREATTACK, enemy.state);
            f.Seconds(0.05f);
        }
        // The change to ATTACK is made in a frame's update, so one more frame is run once the
        // wind-up is over. For the kamikaze, which skipped the wait above, this single frame is
        // its whole wind-up.
        f.Game.Frames(1);
        Assert.Equal(EState.ATTACK, enemy.state);
        Assert.True(Clips(enemy).IsPlaying(anEntry == "Kamikaze" ? "Attack2" : "Attack1"));

        // The clip runs at 1.6 times its speed with 0.15 s of clip time added before the division.
        // Attack1's length times both rows, although the kamikaze plays Attack2.
        float strike = (EnemyTestModels.Length("Attack1") + 0.15f) / 1.6f;
        f.Seconds(strike - 0.05f);
        Assert.Equal(EState.ATTACK, enemy.state);
        f.Seconds(0.07f);
        Assert.Equal(EState.IDLE, enemy.state);
    }

    [Theory]
    [InlineData(1.2f, 0f, true)]    // strike point 0.45 from the fighter
    [InlineData(1.7f, 0f, true)]    // 0.95
    [InlineData(1.8f, 0f, false)]   // 1.05
    [InlineData(0.5f, 180f, false)] // facing away: the point lands 1.25 beyond him
    [InlineData(1.2f, 45f, true)]   // turned 45°: 0.85 off
    [InlineData(1.2f, 90f, false)]  // turned 90°: 1.41 off
    public void The_strike_reaches_a_fighter_within_one_unit_of_the_point_in_front(float aDistance, float aTurn, bool aReaches)
    {
        using var f = new EnemyFixture();
        var enemy = f.Spawn<EnemyStandardScript>("Soldier", new Vector3(0f, 0f, aDistance));
        // The model looks along -Z: yaw 0 faces the fighter at the origin.
        enemy.Node.Rotation = MathUtil.FromEuler(0f, aTurn, 0f);
        // No frame is run after the turn, so the enemy cannot steer back towards the fighter
        // before the point is read. The point lies 0.75 in front: at distance 1.2, unturned, it is
        // 0.45 from him.
        Assert.Equal(aReaches, EnemyBaseScript.StrikeReaches(enemy.StrikePoint, f.Player.Node.Position));
    }

    /// <summary>
    /// Both the raised shield and the facing are needed for a block; with either missing, the blow
    /// costs one health.
    /// </summary>
    [Theory]
    [InlineData(180f, false, false)] // facing the soldier, shield down
    [InlineData(180f, true, true)]   // facing it with the shield up: blocked
    [InlineData(0f, true, false)]    // shield up but his back to it
    public void The_strike_lands_at_the_strike_moment_and_a_raised_shield_in_front_turns_it(float aPlayerYaw, bool aShield, bool aBlocked)
    {
        using var f = new EnemyFixture();
        // Input has to be accepted before the shield key pressed later can have any effect.
        Scripts.levelScript!.AcceptUserInput();
        f.PlacePlayer(Vector3.Zero, aPlayerYaw); // his front is his -Z side: yaw 180 faces +Z
        var enemy = f.Spawn<EnemyStandardScript>("Soldier", new Vector3(0f, 0f, 1.2f));
        f.Game.RunUntil(() => enemy.state == EState.ATTACK, 3f);
        // Raised as the blow comes: held longer than half a second it would charge and turn blows from every side.
        if (aShield) f.Game.Backend.Press(Key.LeftShift);
        float started = Time.Now;
        int health = f.Player.health;
        // Stops at whichever outcome comes first, lost health or the failed-attack clip, so one
        // measurement serves hit and block alike.
        f.Game.RunUntil(() => f.Player.health < health || Clips(enemy).IsPlaying("AttackFail"), 1f);
        // STRIKE_MOMENT counts back from the end of the strike in clip time, so it is taken off
        // before dividing by the playing speed. The 0.02 s allowed below is just over one frame.
        float strike = (EnemyTestModels.Length("Attack1") + 0.15f - STRIKE_MOMENT) / 1.6f;
        Assert.InRange(Time.Now - started, strike - 0.02f, strike + 0.02f);
        Assert.Equal(aBlocked, Clips(enemy).IsPlaying("AttackFail"));
        Assert.Equal(aBlocked ? health : health - 1, f.Player.health);
        if (!aBlocked) return;
        // A blocked strike plays out at 0.64 of its speed and leaves no readiness for the next one.
        f.Game.RunUntil(() => enemy.state == EState.IDLE, 2f);
        // What is left of the clip at the blow is STRIKE_MOMENT, now played at 0.64, so it lasts
        // STRIKE_MOMENT / 0.64 s more after the strike.
        Assert.InRange(Time.Now - started, strike + STRIKE_MOMENT / 0.64f - 0.03f, strike + STRIKE_MOMENT / 0.64f + 0.03f);
        Assert.True(enemy.attackReadiness < 0.1f);
    }

    [Fact]
    public void Out_of_reach_it_runs_at_the_fighter_without_readiness()
    {
        using var f = new EnemyFixture();
        var enemy = f.Spawn<EnemyStandardScript>("Soldier", new Vector3(0f, 0f, 8f));
        f.Seconds(1f);
        Assert.Equal(EState.RUN, enemy.state);
        Assert.True(Clips(enemy).IsPlaying("Run"));
        // Readiness builds up only within reach; an enemy that arrived with some stored would
        // strike sooner than its attack speed allows.
        Assert.Equal(0f, enemy.attackReadiness);
        var velocity = enemy.GetComponent<Rigidbody>()!.Velocity;
        // The fighter is at the origin and the enemy at positive z, so running at him means a
        // negative z velocity.
        Assert.True(velocity.Z < -2f, $"velocity {velocity}");
        Assert.InRange(enemy.Node.Position.Z, 4f, 7.5f);
        f.Seconds(4f);
        Assert.InRange(enemy.Node.Position.Z, 0.9f, 1.5f); // stopped at the reach of √2
    }

    [Fact]
    public void A_survived_blow_reels_with_alternating_clips_then_recovers_three_seconds()
    {
        using var f = new EnemyFixture();
        var enemy = f.Spawn<EnemyStandardScript>("Brute", new Vector3(0f, 0f, 5f));
        f.Game.Frames(1);
        Assert.False(enemy.AttemptHit(false, 0, 1f));
        Assert.Equal(3f, enemy.health);
        // AttemptHit takes the health at once, but the change to HIT comes with the next frame.
        f.Game.Frames(1);
        Assert.Equal(EState.HIT, enemy.state);
        Assert.True(Clips(enemy).IsPlaying("HitBackwards"));
        enemy.AttemptHit(false, 0, 1f);
        f.Game.Frames(1);
        Assert.Equal(EState.HIT, enemy.state);
        Assert.True(Clips(enemy).IsPlaying("HitBackwardsCombo1"));

        // The reel ends 0.1 s before its clip does. HitBackwards gives the length here, although
        // the second blow plays HitBackwardsCombo1.
        float reel = EnemyTestModels.Length("HitBackwards") - 0.1f;
        f.Seconds(reel - 0.05f);
        Assert.Equal(EState.HIT, enemy.state);
        f.Seconds(0.1f);
        Assert.Equal(EState.RECOVER, enemy.state);
        // Up to 0.05 s of the three seconds of recovery has already passed, so this stops just
        // short of the end and the next step goes over it.
        f.Seconds(2.9f);
        Assert.Equal(EState.RECOVER, enemy.state);
        f.Seconds(0.15f);
        Assert.Equal(EState.IDLE, enemy.state);
    }

    /// <summary>
    /// Both ends of the range, 4 and 8, count as middle distance. Every row spawns the same script
    /// class, so the entry alone decides which kinds hold back.
    /// </summary>
    [Theory]
    [InlineData("Soldier", 3.9f, false)]
    [InlineData("Soldier", 4.0f, true)]
    [InlineData("Soldier", 8.0f, true)]
    [InlineData("Soldier", 8.1f, false)]
    [InlineData("Kamikaze", 6f, false)]
    [InlineData("Archer", 6f, false)]
    [InlineData("Thrower", 6f, false)]
    [InlineData("ShieldBearer", 6f, true)]
    [InlineData("Scared", 6f, true)]
    public void A_swing_of_the_fighter_makes_enemies_at_middle_distance_hesitate(string anEntry, float aDistance, bool aWaits)
    {
        using var f = new EnemyFixture();
        var enemy = f.Spawn<EnemyStandardScript>(anEntry, new Vector3(0f, 0f, aDistance));
        // Called before the test runs any frame, since an enemy that had started to run would no
        // longer be at the row's exact distance.
        enemy.ForceToWait();
        Assert.Equal(aWaits ? EState.RECOVER : EState.IDLE, enemy.state);
    }

    [Fact]
    public void Cut_scenes_freeze_and_release_to_idle_and_the_fighters_death_ends_the_fight()
    {
        using var f = new EnemyFixture();
        var enemy = f.Spawn<EnemyStandardScript>("Soldier", new Vector3(0f, 0f, 6f));
        var body = enemy.GetComponent<Rigidbody>()!;
        f.Seconds(0.5f);
        enemy.OverrideState();
        Assert.Equal(EState.OVERRIDE, enemy.state);
        // The state broken off is kept in oldState, yet the return below goes to IDLE and not back
        // to RUN.
        Assert.Equal(EState.RUN, enemy.oldState);
        Assert.Equal(RigidbodyConstraints.FreezeAll, body.Constraints);
        var frozenAt = enemy.Node.Position;
        f.Seconds(0.5f);
        Assert.Equal(frozenAt, enemy.Node.Position);
        enemy.ReturnToOldState();
        Assert.Equal(EState.IDLE, enemy.state);
        // The release must bring back the set-up's own constraints, since a body left on FreezeAll
        // could not move again.
        Assert.Equal(RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY, body.Constraints);

        enemy.PlayerWasKilled();
        Assert.Equal(EState.FINISH, enemy.state);
        // FINISH has to hold as frames go by, with the fighter still in the scene to run at.
        f.Seconds(0.5f);
        Assert.Equal(EState.FINISH, enemy.state);
    }
}
