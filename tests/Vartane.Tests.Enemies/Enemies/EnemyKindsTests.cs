/*
 * Plays enemy and missile behaviour in a running game, frame by frame: the scared runner's rhythm,
 * the archer's and thrower's shots, and the flight of arrows and pellets. Each test builds its own
 * EnemyFixture, puts enemies at chosen distances from the fighter, moves simulated time on with
 * Seconds, Frames or RunUntil, and then reads states, health and nodes. The checks depend on the
 * order of those steps, as each wait adds to the time already played. Missiles are found by
 * looking through the scene's root nodes, either for their script or by node name.
 */
using System.Numerics;
using Vartane.Enemies;
using Vartane.Platform;
using Vartane.State;
using EState = Vartane.Enemies.EnemyBaseScript.State;

namespace Vartane.Tests.Enemies;

/// <summary>
/// Static state such as Time.Now is shared by the whole process. xUnit does not run classes of one
/// collection in parallel, so tests here cannot disturb the clock of others in it.
/// </summary>
[Collection("GameState")]
public sealed class EnemyKindsTests
{
    /// <summary>
    /// Looks at root nodes only, and OfType drops the nulls from roots without an ArrowScript. The
    /// Enabled filter matters: a spent arrow that is kept for the next shot stays in the scene but
    /// must not count as flying.
    /// </summary>
    static List<ArrowScript> Projectiles(EnemyFixture f) =>
        f.Game.Engine.Scene.Roots.Select(n => n.GetComponent<ArrowScript>()).OfType<ArrowScript>().Where(a => a.Enabled).ToList();

    [Fact]
    public void The_scared_runner_walks_four_seconds_first_then_pauses_three_and_walks_one_in_turn()
    {
        using var f = new EnemyFixture();
        var enemy = f.Spawn<EnemyScaredScript>("Scared", new Vector3(12f, 0f, 0f));
        enemy.moveSpeed = 1f; // slow enough never to reach the fighter here
        var body = enemy.GetComponent<Rigidbody>()!;
        // The waits add up: 3.9 s still walking, 4.1 s paused, 6.9 s still paused, 7.2 s walking,
        // 7.9 s still walking, 8.1 s paused again. Each change is thus bracketed around 4, 7 and 8
        // seconds.
        f.Seconds(3.9f);
        Assert.Equal(EnemyScaredScript.ScaredState.WALK, enemy.scaredState);
        Assert.True(body.Velocity.Length() > 0.9f);
        f.Seconds(0.2f);
        Assert.Equal(EnemyScaredScript.ScaredState.IDLE, enemy.scaredState);
        float pausedAt = enemy.Node.Position.X;
        f.Seconds(2.8f);
        Assert.Equal(EnemyScaredScript.ScaredState.IDLE, enemy.scaredState);
        // Precision 0 compares positions rounded to whole units, so a tiny slide passes, while 2.8
        // seconds of walking at speed 1 would not.
        Assert.Equal(pausedAt, enemy.Node.Position.X, 0);
        // Readiness grows while it pauses far away, but it never strikes from there.
        Assert.NotEqual(EState.PREATTACK, enemy.state);
        Assert.NotEqual(EState.ATTACK, enemy.state);
        f.Seconds(0.3f);
        Assert.Equal(EnemyScaredScript.ScaredState.WALK, enemy.scaredState);
        f.Seconds(0.7f);
        Assert.Equal(EnemyScaredScript.ScaredState.WALK, enemy.scaredState);
        f.Seconds(0.2f);
        Assert.Equal(EnemyScaredScript.ScaredState.IDLE, enemy.scaredState);
    }

    [Fact]
    public void The_scared_runner_strikes_once_the_fighter_is_within_reach()
    {
        using var f = new EnemyFixture();
        var enemy = f.Spawn<EnemyScaredScript>("Scared", new Vector3(0f, 0f, 1.2f));
        bool struck = false;
        // Steps a single frame at a time so that even a short ATTACK state is seen; 300 frames
        // allow five seconds.
        for (int i = 0; i < 300 && !struck; i++)
        {
            f.Game.Frames(1);
            struck = enemy.state == EState.ATTACK;
        }
        Assert.True(struck);
    }

    [Theory]
    [InlineData("Archer", 5f, "RangedArrowFly")]
    [InlineData("Thrower", 9f, "RangedJavelinHeavyFly")]
    public void Ranged_kinds_stand_within_their_range_aim_and_loose_when_their_draw_shows_then_taunt_and_idle(string anEntry, float aDistance, string aProjectile)
    {
        using var f = new EnemyFixture();
        EnemyBaseScript enemy = anEntry == "Archer"
            ? f.Spawn<EnemyArcherScript>(anEntry, new Vector3(0f, 0f, aDistance))
            : f.Spawn<EnemyThrowerScript>(anEntry, new Vector3(0f, 0f, aDistance));
        var body = enemy.GetComponent<Rigidbody>()!;
        f.Seconds(0.5f);
        Assert.True(body.Velocity.Length() < 0.1f);
        Assert.Equal(EState.IDLE, enemy.state);
        // Infinity means no shot is on its way. The value turns finite during the draw, is 0 once
        // the missile has left, and is infinite again when the enemy is back in IDLE.
        Assert.Equal(float.PositiveInfinity, enemy.shotDueIn);
        f.Game.RunUntil(() => enemy.state == EState.SPECIFIC, 1f / enemy.attackSpeed);
        Assert.True(enemy.GetComponent<Animator>()!.IsPlaying("AttackBowPull"));
        Assert.Empty(Projectiles(f));
        // What the draw shows of the release (the bot guards by it) is when the missile leaves the hand, to the frames
        // on which the throw's two stages end.
        float release = Time.Now + enemy.shotDueIn;
        f.Game.RunUntil(() => Projectiles(f).Count == 1, 4f);
        // The moment foretold at the start of the draw is held against the clock on the frame the
        // missile appears. The tolerance is two and a half frames, about 0.042 s, because each of
        // the two stages can only end on a whole frame.
        Assert.Equal(release, Time.Now, 2.5f / 60f);
        Assert.Equal(0f, enemy.shotDueIn);
        var projectile = Projectiles(f)[0];
        Assert.Equal(aProjectile, projectile.Node.Name);
        Assert.Equal(EnemyBaseScript.PROJECTILE_SPEED, projectile.speed);
        Assert.Equal(1.2f, projectile.Node.Position.Y, 3);
        // The shooter stands on the +Z side, so the way to the fighter is -Z; a dot product above
        // 0.99 allows about eight degrees of error.
        Assert.True(Vector3.Dot(projectile.Node.Forward, -Vector3.UnitZ) > 0.99f); // flies at the fighter
        Assert.NotNull(projectile.Node.Find("TrailPos"));
        f.Game.RunUntil(() => enemy.state == EState.IDLE, 6f);
        Assert.Equal(EState.IDLE, enemy.state);
        Assert.Equal(float.PositiveInfinity, enemy.shotDueIn);
    }

    [Fact]
    public void The_next_arrow_is_the_last_one_again_with_its_trail_starting_afresh()
    {
        using var f = new EnemyFixture();
        // The fighter has to stay a target for a second shot, so his health is kept out of the
        // test.
        f.Player.godMode = true;
        f.Spawn<EnemyArcherScript>("Archer", new Vector3(0f, 0f, 5f));
        f.Game.RunUntil(() => Projectiles(f).Count == 1, 5f);
        var first = Projectiles(f)[0];
        var trails = f.Game.Engine.Scene.Roots.Select(n => n.GetComponent<global::Vartane.Cameras.TrailScript>()).OfType<global::Vartane.Cameras.TrailScript>().ToList();
        Assert.Single(trails);
        // The count falls to zero because the arrow is disabled, not destroyed; the check for the
        // same instance further down depends on that.
        f.Game.RunUntil(() => Projectiles(f).Count == 0, 2f); // it struck the fighter
        Assert.False(trails[0].generatingTrail);
        f.Game.RunUntil(() => Projectiles(f).Count == 1, 8f);
        Assert.Same(first, Projectiles(f)[0]);
        // The trail object is reused along with the arrow: it stopped generating at the hit and
        // must start again with the new shot, without having been destroyed between.
        Assert.True(trails[0].generatingTrail);
        Assert.False(trails[0].IsDestroyed);
        f.Seconds(0.1f);
        Assert.True(first.Node.Position.Z < 5f); // flying again, from the archer at the fighter
    }

    /// <summary>
    /// Together with the distances at which these kinds stand and aim, this brackets their ranges:
    /// the archer's lies between 5 and 8 units, the thrower's between 9 and 12.
    /// </summary>
    [Theory]
    [InlineData("Archer", 8f)]
    [InlineData("Thrower", 12f)]
    public void Ranged_kinds_out_of_range_walk_closer(string anEntry, float aDistance)
    {
        using var f = new EnemyFixture();
        EnemyBaseScript enemy = anEntry == "Archer"
            ? f.Spawn<EnemyArcherScript>(anEntry, new Vector3(aDistance, 0f, 0f))
            : f.Spawn<EnemyThrowerScript>(anEntry, new Vector3(aDistance, 0f, 0f));
        f.Seconds(0.5f);
        Assert.Equal(EState.RUN, enemy.state);
        Assert.Equal(0f, enemy.attackReadiness);
    }

    [Theory]
    [InlineData("Archer")]
    [InlineData("Thrower")]
    public void A_ranged_kind_beyond_the_wall_walks_onto_the_sand_before_it_shoots(string anEntry)
    {
        using var f = new EnemyFixture();
        // Knocked back out through a gateway: within its range of the fighter, but where he cannot follow.
        f.PlacePlayer(new Vector3(0f, 0f, 8f), 0f);
        var beyond = new Vector3(0f, 0f, Vartane.Content.Models.Arena.ArenaLayout.HALFZ + 2f);
        EnemyBaseScript enemy = anEntry == "Archer" ? f.Spawn<EnemyArcherScript>(anEntry, beyond) : f.Spawn<EnemyThrowerScript>(anEntry, beyond);
        f.Seconds(0.5f);
        Assert.Equal(EState.RUN, enemy.state);
        // Distance alone would let it attack from here, so readiness staying at zero shows that
        // being outside the wall holds it back.
        Assert.Equal(0f, enemy.attackReadiness);
        f.Game.RunUntil(() => enemy.state == EState.SPECIFIC, 6f);
        // RunUntil stops on the first frame of aiming, so this position is where it stood when it
        // began the draw.
        Assert.True(enemy.Node.Position.Z < Vartane.Content.Models.Arena.ArenaLayout.HALFZ);
    }

    [Fact]
    public void A_blow_on_an_aiming_archer_reels_it_and_the_next_blow_kills_it()
    {
        using var f = new EnemyFixture();
        var enemy = f.Spawn<EnemyArcherScript>("Archer", new Vector3(0f, 0f, 5f));
        f.Game.RunUntil(() => enemy.state == EState.SPECIFIC, 3f);
        enemy.AttemptHit(false, 0, 0.5f);
        f.Game.Frames(1);
        Assert.Equal(EState.HIT, enemy.state);
        // Reeling changes the general state only. The archer's own state still says AIMING, so the
        // second blow meets an enemy interrupted halfway through its shot.
        Assert.Equal(EnemyArcherScript.ArcherState.AIMING, enemy.archerState);
        enemy.AttemptHit(false, 0, 0.5f);
        f.Game.Frames(1);
        Assert.Equal(EState.DEAD, enemy.state);
    }

    [Theory]
    [InlineData(0f, 1.2f, true)]    // straight at him, whatever the height
    [InlineData(0.9f, 0.2f, true)]  // passes 0.9 to the side
    [InlineData(1.1f, 1.2f, false)] // passes 1.1 to the side and flies out of the arena
    public void An_arrow_hits_a_fighter_within_one_unit_in_the_plane_and_goes_either_way(float aSide, float aHeight, bool aHits)
    {
        using var f = new EnemyFixture();
        var arrow = new Node("RangedArrowFly");
        f.Game.Engine.Scene.Add(arrow);
        arrow.Position = new Vector3(aSide, aHeight, 6f);
        // An unturned node flies towards +Z, as the pellets below do; the half turn sends this
        // arrow from z = 6 back towards the fighter.
        arrow.Rotation = MathUtil.FromEuler(0f, 180f, 0f);
        var script = arrow.AddComponent<ArrowScript>();
        script.Init(10f);
        // At 10 units a second the arrow covers the 6 units in 0.6 s. Passing 0.9 to the side it
        // comes within one unit about 0.44 before drawing level, so a hit has happened by now.
        f.Seconds(0.6f);
        Assert.Equal(aHits, arrow.IsDestroyed);
        if (!aHits)
        {
            f.Seconds(2f);
            Assert.True(arrow.IsDestroyed);
            Assert.True(arrow.Position.Z < -13f);
        }
        // The trail is a root node of its own and outlives the arrow: it first stops generating,
        // and is gone after the further wait below.
        var trail = f.Game.Engine.Scene.Roots.Single(n => n.Name == "TrailPosTrail");
        Assert.False(trail.GetComponent<global::Vartane.Cameras.TrailScript>()!.generatingTrail);
        f.Seconds(2.1f);
        Assert.True(trail.IsDestroyed);
    }

    [Fact]
    public void A_pellet_strikes_the_first_enemy_within_a_seconds_flight_at_once_and_misses_the_rest()
    {
        using var f = new EnemyFixture();
        // Two enemies stand in line with the shot, one behind the other, and the third is five
        // units to the side, so both going through and spreading would show in their health.
        var near = f.Spawn<EnemyStandardScript>("Brute", new Vector3(0f, 0f, 6f));
        var far = f.Spawn<EnemyStandardScript>("Brute", new Vector3(0f, 0f, 9f));
        var aside = f.Spawn<EnemyStandardScript>("Brute", new Vector3(5f, 0f, 6f));
        f.Game.Frames(2);

        BulletScript Fire(Vector3 aFrom)
        {
            var pellet = new Node("RangedArrowFly");
            f.Game.Engine.Scene.Add(pellet);
            // The position must be set before Init, because Init itself looks for the target and
            // strikes it.
            pellet.Position = aFrom;
            var bullet = pellet.AddComponent<BulletScript>();
            bullet.Init(50f);
            return bullet;
        }

        var first = Fire(new Vector3(0f, 1f, 0f));
        // No frame has run since Init, so the damage was done inside that call: 4 health less 0.3
        // leaves 3.7.
        Assert.Equal(3.7f, near.health, 3);
        Assert.Equal(4f, far.health);
        Assert.Equal(4f, aside.health);
        f.Game.Frames(1);
        Assert.True(first.Node.IsDestroyed);
        // It struck before it flew, yet its streak runs from the muzzle to the body it hit.
        var streak = f.Game.Engine.Scene.Roots.Single(n => n.Name == "TrailPosTrail").GetComponent<Vartane.Cameras.TrailScript>()!.ribbon!;
        Assert.True(streak.DrawnIndexCount > 0);
        // Only the first DrawnVertexCount positions belong to the visible streak; entries after
        // them would spoil the minimum and maximum.
        var drawn = streak.Positions.Take(streak.DrawnVertexCount).ToList();
        Assert.InRange(drawn.Min(p => p.Z), -0.5f, 0.5f);
        // The streak may end short of z = 6, the centre of the near enemy, since the body is met
        // before its middle.
        Assert.InRange(drawn.Max(p => p.Z), 4.5f, 6f);
        Assert.All(drawn, p => Assert.InRange(p.Y, 0.9f, 1.1f));

        var miss = Fire(new Vector3(-3f, 1f, 0f));
        // Half a second at 50 units a second is 25 units, enough to carry the pellet past the
        // wall.
        f.Seconds(0.5f);
        Assert.True(miss.Node.IsDestroyed); // out of the arena
        // Rounding hides the float error of 4 - 0.3; the near enemy still carries the first
        // pellet's damage and nothing more.
        Assert.Equal(new[] { 3.7f, 4f, 4f }, new[] { near.health, far.health, aside.health }.Select(h => MathF.Round(h, 3)));
    }
}
