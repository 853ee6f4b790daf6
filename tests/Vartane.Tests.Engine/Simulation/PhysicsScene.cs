/*
 * Gives the physics tests a small world: an engine without a display, boxes and balls placed on
 * named layers, and time that moves in physics steps. Box and Ball put nodes into the engine's
 * scene and Steps then runs them; the caller disposes the whole through this object.
 */
using System.Numerics;
using Vartane.Platform;

namespace Vartane.Tests.Simulation;

/// <summary>A headless engine stepped in whole physics steps, with a few named layers and body builders.</summary>
sealed class PhysicsScene : IDisposable
{
    /// <summary>
    /// These are positions in the layer names given to LayerTable below, so both must keep the same
    /// order; 0 is Default.
    /// </summary>
    public const int FLOOR = 1, ENEMY = 2, WALL = 3;

    public PhysicsScene() { Engine = new Engine(new HeadlessBackend(), new LayerTable("Default", "Floor", "Enemy", "Wall")); }

    public Engine Engine { get; }
    public PhysicsWorld World => PhysicsWorld.Of(Engine);

    public void Steps(int aCount)
    {
        // A frame exactly one fixed step long makes each call advance physics by one step.
        for (int i = 0; i < aCount; i++) Engine.RunFrame(Engine.Time.FixedDeltaTime);
    }

    /// <summary>
    /// Size is in full edge lengths around the centre. The node gets no Rigidbody, so it stays
    /// where it is put and serves as floor or wall.
    /// </summary>
    public Node Box(Vector3 aPosition, Vector3 aSize, int aLayer = FLOOR)
    {
        var node = Engine.Scene.Create("Box");
        node.Position = aPosition;
        node.Layer = aLayer;
        node.AddComponent(new BoxCollider { Size = aSize });
        return node;
    }

    /// <summary>
    /// The body comes back with its default settings, gravity included; callers change those before
    /// they step.
    /// </summary>
    public Rigidbody Ball(Vector3 aPosition, float aRadius = 0.5f, int aLayer = 0)
    {
        var node = Engine.Scene.Create("Ball");
        node.Position = aPosition;
        node.Layer = aLayer;
        node.AddComponent(new SphereCollider { Radius = aRadius });
        return node.AddComponent(new Rigidbody());
    }

    public void Dispose() => Engine.Dispose();
}
