/*
 * Builds small physics scenes, advances them a fixed number of steps and checks where bodies end
 * up, how fast they move or what a ray hits. Each test creates its own PhysicsScene and disposes
 * it on leaving, so no body passes from one test to the next. Being in the GameState collection,
 * these tests do not run in parallel with others of that collection.
 */
using System.Numerics;
using Vartane.Platform;

namespace Vartane.Tests.Simulation;

[Collection("GameState")]
public class RigidbodyTests
{
    [Fact]
    public void DroppedBallComesToRestOnTheFloor()
    {
        using var scene = new PhysicsScene();
        scene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        // The floor box is centred at -0.5 and 1 high, so its top is at 0 and a ball of radius 0.5
        // rests with its centre near 0.5.
        var ball = scene.Ball(new Vector3(0f, 3f, 0f));
        scene.Steps(150);
        Assert.InRange(ball.Node.Position.Y, 0.45f, 0.55f);
        Assert.InRange(ball.Velocity.Length(), 0f, 0.05f);
    }

    [Fact]
    public void DroppedBallLandsOnTheFrontOfAMeshFloor()
    {
        using var scene = new PhysicsScene();
        // Counter-clockwise seen from above in the left-handed world: drawn, and solid, from above.
        var mesh = new Mesh("Floor")
        {
            Positions = [new(-10f, 0f, -10f), new(10f, 0f, -10f), new(-10f, 0f, 10f), new(10f, 0f, 10f)],
            Indices = [0, 1, 2, 2, 1, 3],
        };
        scene.Engine.Scene.Create("Floor").AddComponent(new MeshCollider { Mesh = mesh });
        // At x = 1, z = 1 the ball falls on the second triangle (2, 1, 3), clear of the diagonal x
        // + z = 0 that both triangles share.
        var ball = scene.Ball(new Vector3(1f, 2f, 1f));
        scene.Steps(100);
        Assert.InRange(ball.Node.Position.Y, 0.4f, 0.6f);
    }

    [Fact]
    public void FrozenHeightAndTurnSurviveHits()
    {
        using var scene = new PhysicsScene();
        var target = scene.Ball(new Vector3(0f, 1f, 0f));
        target.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        target.Node.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0f, 0f);
        var start = target.Node.Rotation;
        // Coming in 0.3 higher and 0.2 to the side, the striker also pushes the target down and
        // sideways, so the frozen height is really tested.
        var striker = scene.Ball(new Vector3(-3f, 1.3f, 0.2f));
        striker.UseGravity = false;
        striker.Velocity = new Vector3(12f, 0f, 0f);
        scene.Steps(40);
        Assert.True(target.Node.Position.X > 0.5f, "the hit pushes it sideways");
        Assert.Equal(1f, target.Node.Position.Y, 4);
        // The dot product is the cosine of half the angle between the rotations, so this limit
        // allows about half a degree.
        Assert.True(Quaternion.Dot(start, target.Node.Rotation) > 0.99999f);
        Assert.Equal(0f, target.AngularVelocity.Length(), 4);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)] // 10 N on 2 kg for one 0.02 s step
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void ForcesChangeVelocityByMode(ForceMode aMode, float anExpectedSpeed)
    {
        using var scene = new PhysicsScene();
        var ball = scene.Ball(Vector3.Zero);
        ball.UseGravity = false;
        ball.AngularDrag = 0f;
        // A mass other than 1 tells the modes apart: Impulse gives 10 / 2 = 5 where VelocityChange
        // gives 10.
        ball.Mass = 2f;
        scene.Steps(1);
        ball.AddForce(new Vector3(10f, 0f, 0f), aMode);
        scene.Steps(1);
        Assert.Equal(anExpectedSpeed, ball.Velocity.X, 3);
    }

    [Fact]
    public void NodeMovedByCodeTakesItsBodyAlong()
    {
        using var scene = new PhysicsScene();
        var wall = scene.Box(new Vector3(0f, 0f, 50f), Vector3.One, PhysicsScene.WALL);
        // The wall starts beyond the ray's reach of 10, so a hit at 5 - 0.5 = 4.5 shows that the
        // collider followed its node.
        wall.Position = new Vector3(0f, 0f, 5f);
        scene.Steps(1);
        Assert.True(scene.World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 10f));
        Assert.Equal(4.5f, hit.Distance, 3);
    }

    [Fact]
    public void CollidersAddedBeforeTheBodyAndScaledLaterJoinIt()
    {
        using var scene = new PhysicsScene();
        scene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var node = scene.Engine.Scene.Create("Enemy");
        node.Position = new Vector3(0f, 3f, 0f);
        node.AddComponent(new SphereCollider { Radius = 0.5f, Center = new Vector3(0f, 1f, 0f) });
        var body = node.AddComponent(new Rigidbody());
        // Without this scale reaching the collider, the origin would rest at -0.5, outside the
        // expected range.
        node.LocalScale = new Vector3(2f);
        scene.Steps(150);
        // Radius 1 and centre 2 above the origin once scaled: the origin rests 1 below the floor's top.
        Assert.InRange(body.Node.Position.Y, -1.05f, -0.95f);
    }
}
