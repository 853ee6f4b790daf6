/*
 * Forwards each call to the physics world of whichever engine is current at that moment, keeping
 * no state of its own.
 */
using System.Numerics;

namespace Vartane.Platform;

/// <summary>The current engine's physics world, for game code (see <see cref="PhysicsWorld"/>).</summary>
public static class Physics
{
    public const int ALL_LAYERS = PhysicsWorld.ALL_LAYERS;

    /// <summary>
    /// Looked up on every use, so even reading Gravity can create the world and add it to the
    /// engine.
    /// </summary>
    static PhysicsWorld World => PhysicsWorld.Of(Engine.Current);

    public static Vector3 Gravity { get => World.Gravity; set => World.Gravity = value; }

    /// <summary>
    /// The direction is normalised first: (0, 0, 5) with a maximum of 2 reaches 2 units, not 10. A
    /// near-zero direction returns false.
    /// </summary>
    public static bool Raycast(Vector3 anOrigin, Vector3 aDirection, out RaycastHit aHit, float aMaxDistance = float.PositiveInfinity,
        int aLayerMask = ALL_LAYERS, Node? anIgnore = null) =>
        World.Raycast(anOrigin, aDirection, out aHit, aMaxDistance, aLayerMask, anIgnore);

    public static bool Raycast(Vector3 anOrigin, Vector3 aDirection, float aMaxDistance = float.PositiveInfinity, int aLayerMask = ALL_LAYERS) =>
        World.Raycast(anOrigin, aDirection, out _, aMaxDistance, aLayerMask);

    public static bool Linecast(Vector3 aStart, Vector3 anEnd, out RaycastHit aHit, int aLayerMask = ALL_LAYERS, Node? anIgnore = null) =>
        World.Linecast(aStart, anEnd, out aHit, aLayerMask, anIgnore);

    /// <summary>
    /// Both layers' masks are updated, so argument order does not matter; a layer outside 0 to 31
    /// throws.
    /// </summary>
    public static void SetLayerCollision(int aLayerA, int aLayerB, bool aCollide) => World.SetLayerCollision(aLayerA, aLayerB, aCollide);
    public static void SetCrowdLayer(int aLayer, bool aCrowd) => World.SetCrowdLayer(aLayer, aCrowd);
    public static bool GetLayerCollision(int aLayerA, int aLayerB) => World.GetLayerCollision(aLayerA, aLayerB);
}
