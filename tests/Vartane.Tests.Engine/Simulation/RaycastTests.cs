/*
 * Checks rays and line casts against a fixed lane of colliders: which one is hit, how far off, and
 * what the mask, the reach and the ignored node leave out. Lane builds the scene and the tests
 * query it straight away, so colliders must be found before any physics step has run. The Physics
 * calls are static and are given no scene, and the shared test collection keeps tests that use
 * such global state from running side by side.
 */
using System.Numerics;
using Vartane.Platform;

namespace Vartane.Tests.Simulation;

[Collection("GameState")]
public class RaycastTests
{
    /// <summary>Along +z: an enemy ball at 5, a wall at 10, a floor box under everything.</summary>
    static PhysicsScene Lane(out Rigidbody anEnemy)
    {
        var scene = new PhysicsScene();
        // The top lies at y = -0.5, so a ray along z at y = 1 passes 1.5 m above it and misses
        // even when the mask asks for the floor.
        scene.Box(new Vector3(0f, -1f, 0f), new Vector3(40f, 1f, 40f));
        scene.Box(new Vector3(0f, 1f, 10.5f), new Vector3(10f, 4f, 1f), PhysicsScene.WALL);
        // Radius 0.5 puts the near side at z = 4.5; the wall, 1 m thick around 10.5, has its face
        // at 10.
        anEnemy = scene.Ball(new Vector3(0f, 1f, 5f), 0.5f, PhysicsScene.ENEMY);
        anEnemy.UseGravity = false;
        return scene;
    }

    [Theory]
    [InlineData(1 << PhysicsScene.ENEMY, 100f, "Ball", 4.5f)]
    [InlineData(1 << PhysicsScene.WALL, 100f, "Box", 10f)]
    [InlineData((1 << PhysicsScene.ENEMY) | (1 << PhysicsScene.WALL), 100f, "Ball", 4.5f)]
    [InlineData(1 << PhysicsScene.WALL, 9.9f, null, 0f)]
    [InlineData(1 << PhysicsScene.ENEMY, 4.4f, null, 0f)]
    [InlineData(1 << PhysicsScene.FLOOR, 100f, null, 0f)]
    public void RayHitsTheNearestColliderOnTheMaskWithinReach(int aMask, float aReach, string? anExpected, float aDistance)
    {
        using var scene = Lane(out _);
        // The direction has length 2 on purpose: distance and reach must still count in metres, so
        // the ball is at 4.5 and a reach of 4.4 misses it.
        bool hit = Physics.Raycast(new Vector3(0f, 1f, 0f), new Vector3(0f, 0f, 2f), out var info, aReach, aMask);
        Assert.Equal(anExpected != null, hit);
        // A miss leaves nothing to compare, so the zero distance in those rows is not read.
        if (!hit) return;
        Assert.Equal(anExpected, info.Node.Name);
        Assert.Equal(aDistance, info.Distance, 3);
        Assert.Equal(new Vector3(0f, 1f, aDistance), info.Point);
        Assert.Equal(-1f, info.Normal.Z, 3);
    }

    [Fact]
    public void RayFromInsideTheCasterSkipsIt()
    {
        using var scene = Lane(out var enemy);
        var everything = Physics.ALL_LAYERS;
        // The ray starts at the centre of the enemy's ball, and the mask includes its layer, so
        // only starting inside keeps it from being hit.
        Assert.True(Physics.Raycast(enemy.Node.Position, Vector3.UnitZ, out var hit, 100f, everything));
        Assert.Equal("Box", hit.Node.Name);
        // Cast from outside, through the caster's own ball: the ignore node skips it.
        Assert.True(Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out hit, 100f, everything, enemy.Node));
        Assert.Equal("Box", hit.Node.Name);
    }

    [Fact]
    public void LinecastStopsAtTheEndPoint()
    {
        using var scene = Lane(out _);
        int walls = 1 << PhysicsScene.WALL;
        // The line ends 0.1 m before the wall's face at 10, so it must miss; the longer one below
        // crosses it.
        Assert.False(Physics.Linecast(new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, 9.9f), out _, walls));
        Assert.True(Physics.Linecast(new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, 12f), out var hit, walls));
        // Distance is in metres from the start, not a fraction of the 12 m line.
        Assert.Equal(10f, hit.Distance, 3);
    }
}
