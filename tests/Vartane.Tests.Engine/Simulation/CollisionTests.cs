/*
 * Checks the collision messages that physics sends to components on the touching nodes, and the
 * layer table that decides which pairs may touch. A Recorder on a node collects its enter and exit
 * events while PhysicsScene runs whole physics steps, and the test reads the list afterwards.
 * Floors are boxes centred at y = -0.5 and 1 m high, so their top lies at y = 0.
 */
using System.Numerics;
using Vartane.Platform;

namespace Vartane.Tests.Simulation;

[Collection("GameState")]
public class CollisionTests
{
    sealed class Recorder : Component, ICollisionHandler
    {
        public readonly List<(string Kind, Collision Collision, long Frame)> Events = new();
        public void OnCollisionEnter(Collision aCollision) => Events.Add(("enter", aCollision, Engine.Time.FrameCount));
        public void OnCollisionExit(Collision aCollision) => Events.Add(("exit", aCollision, Engine.Time.FrameCount));
    }

    [Fact]
    public void ImpactReportsRelativeVelocityPointAndNormalToBothSides()
    {
        using var scene = new PhysicsScene();
        var floor = scene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var floorEvents = floor.AddComponent(new Recorder());
        var ball = scene.Ball(new Vector3(0f, 2f, 0f));
        // Without gravity the ball still moves at exactly 30 m/s when it lands, so the reported
        // speed can be checked.
        ball.UseGravity = false;
        ball.Velocity = new Vector3(0f, -30f, 0f);
        var ballEvents = ball.Node.AddComponent(new Recorder());
        scene.Steps(10);

        // Exactly one enter is allowed, however many steps the contact lasts.
        var (kind, hit, _) = Assert.Single(ballEvents.Events, e => e.Kind == "enter");
        Assert.Equal(floor, hit.Other);
        Assert.IsType<BoxCollider>(hit.OtherCollider);
        // Relative velocity is the receiver's own minus the other's, and the normal points towards
        // the receiver. The ball gets -30 and +1 on y; the floor gets both with the sign turned.
        Assert.Equal(-30f, hit.RelativeVelocity.Y, 1);
        Assert.Equal(1f, hit.Normal.Y, 3);
        Assert.Equal(0f, hit.Point.Y, 1);

        var floorHit = Assert.Single(floorEvents.Events, e => e.Kind == "enter").Collision;
        Assert.Equal(ball.Node, floorHit.Other);
        Assert.Equal(30f, floorHit.RelativeVelocity.Y, 1);
        Assert.Equal(-1f, floorHit.Normal.Y, 3);
    }

    [Fact]
    public void SeparationReportsExit()
    {
        using var scene = new PhysicsScene();
        scene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        // At y = 0.5 with radius 0.5 the ball starts just touching the floor, and gravity keeps it
        // there for the first steps.
        var ball = scene.Ball(new Vector3(0f, 0.5f, 0f));
        var events = ball.Node.AddComponent(new Recorder());
        scene.Steps(5);
        ball.UseGravity = false;
        // Rising at 5 m/s takes the ball clear of the floor, which must give one exit and no
        // second enter.
        ball.Velocity = new Vector3(0f, 5f, 0f);
        scene.Steps(10);
        Assert.Equal(["enter", "exit"], events.Events.Select(e => e.Kind));
    }

    [Fact]
    public void LayersToldApartDoNotCollide()
    {
        using var scene = new PhysicsScene();
        scene.World.SetLayerCollision(PhysicsScene.ENEMY, PhysicsScene.FLOOR, false);
        scene.Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var ghost = scene.Ball(new Vector3(0f, 1f, 0f), 0.5f, PhysicsScene.ENEMY);
        // On layer 0 and 3 m to the side: it shows that the floor still holds other layers, and it
        // does not touch the ghost.
        var solid = scene.Ball(new Vector3(3f, 1f, 0f));
        scene.Steps(50);
        Assert.True(ghost.Node.Position.Y < -1f);
        Assert.InRange(solid.Node.Position.Y, 0.45f, 0.55f);
        // Asked with the layers swapped, since the setting holds for the pair in either order.
        Assert.False(scene.World.GetLayerCollision(PhysicsScene.FLOOR, PhysicsScene.ENEMY));
    }
}
