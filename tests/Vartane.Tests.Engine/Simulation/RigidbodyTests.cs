using System.Numerics;
using Vartane.Content.Models.Arena;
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
        var striker = scene.Ball(new Vector3(-3f, 1.3f, 0.2f));
        striker.UseGravity = false;
        striker.Velocity = new Vector3(12f, 0f, 0f);
        scene.Steps(40);
        Assert.True(target.Node.Position.X > 0.5f, "the hit pushes it sideways");
        Assert.Equal(1f, target.Node.Position.Y, 4);
        Assert.True(Quaternion.Dot(start, target.Node.Rotation) > 0.99999f);
        Assert.Equal(0f, target.AngularVelocity.Length(), 4);
    }

    const RigidbodyConstraints ONLY_SINKS = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ;
    const RigidbodyConstraints ONLY_WALKS = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;

    /// <summary>
    /// A body free along some axes only, sunk into a surface whose normal lies across them (a dead body knocked into the
    /// arena's wall, then only let sink; a walker pressed into the floor): the solver cannot push it out, and must not
    /// try. The body keeps its place on the frozen axes, moves on its free ones, and stays a number.
    /// </summary>
    [Theory]
    // A wall 0.35 m into the body's side; square, turned by a hair as the arena's wall is, and leaning a little.
    [InlineData(ONLY_SINKS, 1.2f, 2f, 1.5f, 4f, 0.3f, 2f, 0f)]
    [InlineData(ONLY_SINKS, 1.2f, 2f, 1.5f, 4f, 0.3f, 2f, 2e-7f)]
    [InlineData(ONLY_SINKS, 1.2f, 2f, 1.5f, 4f, 0.3f, 2f, 2e-4f)]
    // A floor 0.3 m into its underside, level, off by a hair and sloping a little.
    [InlineData(ONLY_WALKS, 0f, -0.5f, 8f, 1f, 0f, 0.2f, 0f)]
    [InlineData(ONLY_WALKS, 0f, -0.5f, 8f, 1f, 0f, 0.2f, 2e-7f)]
    [InlineData(ONLY_WALKS, 0f, -0.5f, 8f, 1f, 0f, 0.2f, 3e-3f)]
    public void BodyFrozenAcrossTheNormalOfWhatItIsSunkInStaysANumber(RigidbodyConstraints aConstraints,
        float aWallX, float aWallY, float aWallWidth, float aWallHeight, float aBodyX, float aBodyY, float aTilt)
    {
        using var scene = new PhysicsScene();
        var wall = scene.Box(new Vector3(aWallX, aWallY, 0f), new Vector3(aWallWidth, aWallHeight, 4f), PhysicsScene.WALL);
        wall.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, aTilt);
        var body = scene.Ball(new Vector3(aBodyX, aBodyY, 0f));
        body.Constraints = aConstraints;
        scene.Steps(60);
        var position = body.Node.Position;
        Assert.True(float.IsFinite(position.X + position.Y + position.Z) && float.IsFinite(body.Velocity.LengthSquared()),
            $"placement {position}, velocity {body.Velocity}");
        Assert.Equal(aBodyX, position.X, 4);
        Assert.Equal(0f, position.Z, 4);
        if (aConstraints == ONLY_SINKS) Assert.True(position.Y < aBodyY - 1f, "free to fall, it falls");
        else Assert.Equal(aBodyY, position.Y, 4);
    }

    /// <summary>
    /// A soldier held at his height comes in from a gateway through the back of the arena's one-sided far wall and is
    /// caught in its face (placements and speeds as a soak had them): the contact's tangents, made from a normal off the
    /// axes by 1e-7, lay along his locked height but for 1e-20, and the step made him not a number.
    /// </summary>
    [Theory]
    [InlineData(-10.600035f, 11.104944f, -0.28444162f, 0f, -2f, 1.05f, 0.4725f)]
    [InlineData(-11.136267f, 11.244887f, -0.003078496f, 0.722407f, 1.8649743f, 1f, 0.45f)]
    public void WalkerCaughtInTheFaceOfTheArenasWallStaysANumber(float anX, float aZ, float aTurn, float aSpeedX, float aSpeedZ, float aHeight, float aRadius)
    {
        using var scene = new PhysicsScene();
        var logged = new List<string>();
        var sink = EngineConsole.Sink;
        EngineConsole.Sink = (_, aText) => logged.Add(aText);
        try
        {
            scene.Engine.Scene.Create("Wall").AddComponent(new MeshCollider { Mesh = ArenaSurfaces.InvisibleWall() });
            var soldier = scene.Engine.Scene.Create("Flavius");
            soldier.Position = new Vector3(anX, 0f, aZ);
            soldier.Rotation = new Quaternion(0f, aTurn, 0f, MathF.Sqrt(1f - aTurn * aTurn));
            var shape = scene.Engine.Scene.Create("Body");
            shape.SetParent(soldier, false);
            shape.LocalPosition = new Vector3(0f, aHeight, 0f);
            shape.AddComponent(new SphereCollider { Radius = aRadius });
            var body = soldier.AddComponent(new Rigidbody { UseGravity = false, Constraints = ONLY_WALKS });
            for (int step = 0; step < 60; step++)
            {
                body.Velocity = Vector3.Lerp(body.Velocity, new Vector3(aSpeedX, 0f, aSpeedZ), 0.1f);
                scene.Steps(1);
            }
            Assert.Empty(logged);
            Assert.True(float.IsFinite(soldier.Position.LengthSquared()));
            Assert.Equal(0f, soldier.Position.Y);
        }
        finally { EngineConsole.Sink = sink; }
    }

    /// <summary>
    /// The fighter, held at his height, running into the arena's far wall where the diagonal of its quad crosses his
    /// middle (as a soak had him, at x -4.3): the world's own filter moved the normal of that inner edge's contact after
    /// the locked-axes filter had cleaned it, and the step made him not a number.
    /// </summary>
    [Theory]
    [InlineData(-4.25f, 2f, 0f)]
    [InlineData(-4.25f, 12f, 0f)]
    [InlineData(-4.31f, 12f, 1f)]
    [InlineData(-4.2f, 12f, -1f)]
    public void WalkerRunningIntoTheInnerEdgeOfTheArenasWallStaysANumber(float anX, float aSpeedZ, float aSpeedX)
    {
        using var scene = new PhysicsScene();
        var sink = EngineConsole.Sink;
        EngineConsole.Sink = (_, _) => { };
        try
        {
            scene.Engine.Scene.Create("Wall").AddComponent(new MeshCollider { Mesh = ArenaSurfaces.InvisibleWall() });
            var fighter = scene.Engine.Scene.Create("Player1");
            fighter.Position = new Vector3(anX, 0f, 10.6f);
            fighter.AddComponent(new SphereCollider { Radius = 0.45f, Center = new Vector3(0f, 1f, 0f) });
            var body = fighter.AddComponent(new Rigidbody { UseGravity = false, Constraints = ONLY_WALKS, Mass = 5f });
            for (int step = 0; step < 90; step++)
            {
                body.Velocity = Vector3.Lerp(body.Velocity, new Vector3(aSpeedX, 0f, aSpeedZ), 0.3f);
                scene.Steps(1);
            }
            Assert.Equal(0, scene.World.BodiesGoneWrong);
            Assert.True(fighter.Position.Z < ArenaLayout.HALFZ, fighter.Position.ToString());
        }
        finally { EngineConsole.Sink = sink; }
    }

    [Fact]
    public void BodyGoneWrongIsNamedPutBackAndStoppedWhileTheWorldSteps()
    {
        using var scene = new PhysicsScene();
        var logged = new List<string>();
        var sink = EngineConsole.Sink;
        EngineConsole.Sink = (_, aText) => logged.Add(aText);
        try
        {
            var bad = scene.Ball(new Vector3(2f, 1f, 0f));
            bad.Node.Name = "Flavius";
            bad.UseGravity = false;
            var falling = scene.Ball(new Vector3(-2f, 3f, 0f));
            scene.Steps(1);
            bad.Velocity = new Vector3(float.NaN, 0f, 0f);
            scene.Steps(3);
            Assert.Equal(new Vector3(2f, 1f, 0f), bad.Node.Position);
            Assert.Equal(Vector3.Zero, bad.Velocity);
            Assert.True(falling.Node.Position.Y < 2.99f, "the others move on");
            Assert.Single(logged, l => l.Contains("\"Flavius\"") && l.Contains("not a number"));
        }
        finally { EngineConsole.Sink = sink; }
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
        node.LocalScale = new Vector3(2f);
        scene.Steps(150);
        // Radius 1 and centre 2 above the origin once scaled: the origin rests 1 below the floor's top.
        Assert.InRange(body.Node.Position.Y, -1.05f, -0.95f);
    }
}
