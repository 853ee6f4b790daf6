using System.Numerics;
using Vartane.Platform;

namespace Vartane.Tests.Simulation;

/// <summary>
/// Balls on a crowd layer keep apart by the world's own separation instead of the solver: they must still never pass
/// into each other, still shove each other by their masses, and still push and be pushed by bodies of other layers.
/// </summary>
[Collection("GameState")]
public class CrowdTests
{
    const RigidbodyConstraints WALKS = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;

    /// <summary>Steers its body towards a point every physics step, easing the velocity as the enemies do.</summary>
    sealed class Walker : Component, IPhysicsStep
    {
        public Vector3? Goal;
        public float Speed = 3f;
        public float Closest = float.PositiveInfinity;
        public Rigidbody? Other;

        public void FixedUpdate()
        {
            var body = GetComponent<Rigidbody>()!;
            var target = Goal is { } goal && Vector3.Distance(goal, Node.Position) > 0.05f
                ? Vector3.Normalize(goal - Node.Position) * Speed : Vector3.Zero;
            body.Velocity = Vector3.Lerp(body.Velocity, target with { Y = 0f }, 0.1f);
            if (Other != null) Closest = MathF.Min(Closest, Vector3.Distance(Node.Position, Other.Node.Position));
        }
    }

    static (Rigidbody Body, Walker Walker) Member(PhysicsScene aScene, Vector3 aPosition, float aMass, int aLayer = PhysicsScene.ENEMY)
    {
        var body = aScene.Ball(aPosition + Vector3.UnitY, 0.5f, aLayer);
        body.UseGravity = false;
        body.Constraints = WALKS;
        body.Mass = aMass;
        // As on an enemy: the ball sits above the body's origin, so the shape is placed off it.
        var collider = body.Node.GetComponent<SphereCollider>()!;
        collider.Center = new Vector3(0f, 1f, 0f);
        body.Node.Position = aPosition;
        return (body, body.Node.AddComponent(new Walker()));
    }

    static PhysicsScene CrowdScene()
    {
        var scene = new PhysicsScene();
        scene.World.SetCrowdLayer(PhysicsScene.ENEMY, true);
        return scene;
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(5f, 1f)]
    [InlineData(1f, 5f)]
    public void AWalkerShovesAnotherByTheirMassesAndNeverPassesIntoIt(float aPusherMass, float aStanderMass)
    {
        using var scene = CrowdScene();
        var pusher = Member(scene, new Vector3(-2f, 0f, 0.1f), aPusherMass);
        var stander = Member(scene, new Vector3(0f, 0f, 0f), aStanderMass);
        pusher.Walker.Goal = new Vector3(10f, 0f, 0.1f);
        pusher.Walker.Other = stander.Body;
        scene.Steps(120);

        Assert.True(pusher.Walker.Closest > 0.97f, $"the balls came {pusher.Walker.Closest} apart, closer than their radii");
        float shoved = stander.Body.Node.Position.X;
        // Pushed at 3 m/s for about two seconds, the stander is carried along; the heavier the pusher, the faster.
        float expected = aPusherMass / (aPusherMass + aStanderMass);
        Assert.InRange(shoved / (2.0f * 3f), expected * 0.5f, expected * 1.6f + 0.1f);
        Assert.Equal(0f, stander.Body.Node.Position.Y, 5);
    }

    [Fact]
    public void TwoBallsPlacedIntoEachOtherEndApart()
    {
        using var scene = CrowdScene();
        var first = Member(scene, new Vector3(0f, 0f, 0f), 1f);
        var second = Member(scene, new Vector3(0.3f, 0f, 0.1f), 3f);
        // Overlapping by most of a ball, as a walker freed inside another: pushed apart within a few steps (the last
        // of the overlap as a shove, which carries them on a little), not thrown across the arena.
        scene.Steps(30);
        float apart = Vector3.Distance(first.Body.Node.Position, second.Body.Node.Position);
        Assert.InRange(apart, 0.99f, 2f);
        // The lighter one gave way three times as far.
        Assert.InRange(-first.Body.Node.Position.X / (second.Body.Node.Position.X - 0.3f), 2.7f, 3.3f);
    }

    [Fact]
    public void TheBallsOfOneBodyDoNotPushItAbout()
    {
        using var scene = CrowdScene();
        var body = scene.Engine.Scene.Create("TwoBalls");
        body.Layer = PhysicsScene.ENEMY;
        foreach (float x in new[] { -0.2f, 0.2f })
        {
            var ball = scene.Engine.Scene.Create("Ball");
            ball.Layer = PhysicsScene.ENEMY;
            ball.SetParent(body, false);
            ball.LocalPosition = new Vector3(x, 1f, 0f);
            ball.AddComponent(new SphereCollider { Radius = 0.5f });
        }
        var rigidbody = body.AddComponent(new Rigidbody { UseGravity = false, Constraints = WALKS });
        scene.Steps(20);
        Assert.Equal(Vector3.Zero, body.Position);
        Assert.Equal(Vector3.Zero, rigidbody.Velocity);
    }

    [Fact]
    public void ACrowdShovesAFighterAndAFighterShovesThroughTheCrowd()
    {
        using var scene = CrowdScene();
        // The fighter: another layer, so the solver handles him against the crowd.
        var fighter = Member(scene, new Vector3(0f, 0f, 0f), 5f, PhysicsScene.WALL);
        var row = Enumerable.Range(1, 4).Select(i => Member(scene, new Vector3(i * 1.0f, 0f, 0.05f * i), 1f)).ToArray();
        fighter.Walker.Goal = new Vector3(20f, 0f, 0f);
        fighter.Walker.Other = row[0].Body;
        scene.Steps(90);
        Assert.True(fighter.Walker.Closest > 0.9f, $"the fighter came {fighter.Walker.Closest} from the first in the row");
        Assert.True(row[3].Body.Node.Position.X > 4.5f, "his push is passed on down the row");
        for (int i = 1; i < row.Length; i++)
            Assert.True(Vector3.Distance(row[i - 1].Body.Node.Position, row[i].Body.Node.Position) > 0.97f, "the row keeps apart");

        // And the crowd, walking at him from one side, pushes him back.
        fighter.Walker.Goal = null;
        var before = fighter.Body.Node.Position.X;
        foreach (var member in row) member.Walker.Goal = new Vector3(-20f, 0f, 0f);
        scene.Steps(90);
        Assert.True(fighter.Body.Node.Position.X < before - 0.5f, $"the crowd shoves the fighter: from {before} to {fighter.Body.Node.Position.X}, the row at {string.Join(", ", row.Select(m => m.Body.Node.Position))}");
    }

    [Fact]
    public void ABodyThatMayNotTurnIsTurnedByCodeWithItsShapes()
    {
        using var scene = new PhysicsScene();
        var turned = scene.Engine.Scene.Create("Turned");
        turned.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 0.4f, 0.4f), Center = new Vector3(2f, 0f, 0f) });
        var body = turned.AddComponent(new Rigidbody { UseGravity = false, Constraints = RigidbodyConstraints.FreezeRotation });
        scene.Steps(2);
        Assert.True(scene.World.Raycast(new Vector3(2f, 5f, 0f), -Vector3.UnitY, out _));

        // A quarter turn about y carries the box, two metres off the body's origin, from +x to -z.
        turned.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        scene.Steps(1);
        Assert.False(scene.World.Raycast(new Vector3(2f, 5f, 0f), -Vector3.UnitY, out _));
        Assert.True(scene.World.Raycast(new Vector3(0f, 5f, -2f), -Vector3.UnitY, out var hit));
        Assert.Equal(0.2f, hit.Point.Y, 2);
        Assert.Equal(0f, body.AngularVelocity.Length(), 5);
    }
}
