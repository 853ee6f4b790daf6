using System.Numerics;
using Vartane.Content.Models.Arena;
using Vartane.Enemies;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Tests.Enemies;

/// <summary>No living enemy stays out of the fighter's reach for good: the waves wait for every one of them.</summary>
[Collection("GameState")]
public sealed class ArenaKeepingTests
{
    static EnemyBaseScript Spawn(EnemyFixture f, string anEntry, Vector3 aGate) => anEntry switch
    {
        "Kamikaze" => f.Spawn<EnemyKamikazeScript>(anEntry, aGate),
        "Scared" => f.Spawn<EnemyScaredScript>(anEntry, aGate),
        _ => f.Spawn<EnemyStandardScript>(anEntry, aGate),
    };

    static bool OnTheSand(Vector3 aPosition) => MathF.Abs(aPosition.X) < ArenaLayout.FIGHTHALFX && MathF.Abs(aPosition.Z) < ArenaLayout.HALFZ;

    /// <summary>The shield burst's fall on a light body sends it at about 1.4 m a frame; the side and near walls hold it.</summary>
    [Theory]
    [InlineData("Kamikaze", 1f, 0f)]
    [InlineData("Scared", -1f, 0f)]
    [InlineData("Kamikaze", 0f, -1f)]
    public void A_light_enemy_flung_at_a_wall_stays_inside(string anEntry, float aX, float aZ)
    {
        using var f = new EnemyFixture();
        f.PlacePlayer(new Vector3(0f, 0f, 6f), 0f);
        var direction = new Vector3(aX, 0f, aZ);
        var enemy = Spawn(f, anEntry, direction * new Vector3(ArenaLayout.FIGHTHALFX - 0.8f, 0f, ArenaLayout.HALFZ - 0.8f));
        f.Game.Frames(1);
        enemy.GetComponent<Rigidbody>()!.Velocity = direction * 84f;
        f.Game.Frames(2);
        Assert.True(OnTheSand(enemy.Node.Position), enemy.Node.Position.ToString());
        Assert.True(enemy.GetComponent<Rigidbody>()!.Velocity.Length() <= EnemyBaseScript.MAX_SPEED + 0.01f);
    }

    [Theory]
    [InlineData("Kamikaze")]
    [InlineData("Scared")]
    [InlineData("Soldier")]
    public void A_living_enemy_outside_the_walls_for_good_is_put_back_at_its_gate_and_named(string anEntry)
    {
        using var f = new EnemyFixture();
        var gate = f.Game.Engine.Scene.Find("SpawnPointB")!.Position;
        var enemy = Spawn(f, anEntry, gate);
        f.Game.Frames(1);
        // Where a soak once found one: far beyond the near wall, which stands between it and the fighter.
        enemy.Node.Position = new Vector3(128f, 0f, -46f);
        f.Seconds(EnemyBaseScript.OUTSIDE_LIMIT - 0.5f);
        Assert.True(EnemyBaseScript.IsOutside(enemy.Node.Position));
        f.Seconds(1f);

        Assert.False(EnemyBaseScript.IsOutside(enemy.Node.Position), enemy.Node.Position.ToString());
        var line = Assert.Single(f.Game.Log, l => l.Contains(EnemyBaseScript.PUT_BACK_LINE));
        Assert.Contains(anEntry + " (", line);
        Assert.Contains("stood outside the arena at x 1", line);
        f.Seconds(6f);
        Assert.True(OnTheSand(enemy.Node.Position), enemy.Node.Position.ToString());
    }

    [Fact]
    public void The_scared_runner_beyond_the_far_wall_walks_onto_the_sand_without_stopping_to_look()
    {
        using var f = new EnemyFixture();
        f.PlacePlayer(new Vector3(5f, 0f, 2f), 0f);
        var enemy = (EnemyScaredScript)Spawn(f, "Scared", new Vector3(5.5f, 0f, 9f));
        enemy.moveSpeed = 0.2f;
        f.Game.RunUntil(() => enemy.scaredState == EnemyScaredScript.ScaredState.IDLE, 6f);
        enemy.moveSpeed = 3.4f;
        // Knocked out between two gates behind the far wall, which lets the kinds in but not out, as it stops to look.
        enemy.Node.Position = new Vector3(5.5f, 0f, ArenaLayout.HALFZ + 0.8f);
        f.Seconds(1.5f);
        Assert.True(OnTheSand(enemy.Node.Position), enemy.Node.Position.ToString());
        Assert.DoesNotContain(f.Game.Log, l => l.Contains(EnemyBaseScript.PUT_BACK_LINE));
    }

    /// <summary>
    /// Where a soak found a scared runner standing for good: just behind the end of the middle gateway's back face, whose
    /// edge a step takes it back out onto every time it is set back.
    /// </summary>
    [Fact]
    public void A_scared_runner_caught_behind_a_gateway_s_back_face_comes_onto_the_sand()
    {
        using var f = new EnemyFixture();
        f.PlacePlayer(new Vector3(2.49f, 0f, 10.83f), 0f);
        var enemy = Spawn(f, "Scared", f.Game.Engine.Scene.Find("SpawnPointB")!.Position);
        f.Game.Frames(1);
        enemy.Node.Position = new Vector3(1.6f, 0f, 13f);
        f.Seconds(EnemyBaseScript.OUTSIDE_LIMIT + 2f);
        Assert.True(OnTheSand(enemy.Node.Position), enemy.Node.Position.ToString());
    }

    /// <summary>A set-back that every step undoes (here by hand) ends with the enemy at its gate, named.</summary>
    [Fact]
    public void An_enemy_set_back_step_after_step_is_put_back_at_its_gate_in_time()
    {
        using var f = new EnemyFixture();
        f.PlacePlayer(new Vector3(0f, 0f, -6f), 0f);
        var enemy = Spawn(f, "Soldier", f.Game.Engine.Scene.Find("SpawnPointB")!.Position);
        enemy.Node.Position = new Vector3(0f, 0f, -ArenaLayout.HALFZ + 0.6f);
        f.Game.Frames(1);
        for (int i = 0; i < (EnemyBaseScript.OUTSIDE_LIMIT + 0.5f) * 60f && !f.Game.Log.Any(l => l.Contains(EnemyBaseScript.PUT_BACK_LINE)); i++)
        {
            enemy.Node.Position = new Vector3(0f, 0f, -ArenaLayout.HALFZ - 1f);
            f.Game.Frames(1);
        }
        Assert.Contains(f.Game.Log, l => l.Contains(EnemyBaseScript.PUT_BACK_LINE) && l.Contains("Soldier ("));
    }

    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(18f, -11f, false)]
    [InlineData(19f, 0f, true)]
    [InlineData(-11f, 12.5f, false)]
    [InlineData(5.5f, 12.3f, false)]
    [InlineData(5.5f, 13.5f, true)]
    [InlineData(1.6f, 13f, true)]
    [InlineData(0f, 12.6f, false)]
    [InlineData(21f, 0f, true)]
    [InlineData(0f, -12.5f, true)]
    public void Outside_is_beyond_the_side_and_near_walls_or_deeper_than_the_gateways(float anX, float aZ, bool anOutside) =>
        Assert.Equal(anOutside, EnemyBaseScript.IsOutside(new Vector3(anX, 0f, aZ)));
}
