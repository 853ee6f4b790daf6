using System.Numerics;
using Vartane.Content.Models.Arena;

namespace Vartane.Enemies;

/// <summary>
/// Keeps a thrown loose piece (a cut-off limb, a dropped weapon) in the arena: enemies come in through the far wall's
/// gates, so kills beside it are common, and a piece sent over the wall is a piece the player never sees land.
/// </summary>
public static class ArenaThrow
{
    /// <summary>How far inside the walls a piece may come down, so its tumble on the sand stays in too.</summary>
    public const float WALL_MARGIN = 1f;

    /// <summary>
    /// The throw with its sideways speed cut down, when need be, so that under the gravity it comes down on the floor
    /// (height 0) no nearer the walls than the margin; its rise and its direction are kept where they can be.
    /// </summary>
    public static Vector3 KeepInside(Vector3 aFrom, Vector3 aVelocity, float aGravity)
    {
        float g = MathF.Max(aGravity, 0.01f);
        float height = MathF.Max(aFrom.Y, 0f);
        float flight = (aVelocity.Y + MathF.Sqrt(aVelocity.Y * aVelocity.Y + 2f * g * height)) / g;
        if (flight <= 0f) return aVelocity;
        float halfX = ArenaLayout.HALFX - WALL_MARGIN, halfZ = ArenaLayout.HALFZ - WALL_MARGIN;
        var landing = new Vector2(aFrom.X + aVelocity.X * flight, aFrom.Z + aVelocity.Z * flight);
        var inside = new Vector2(Math.Clamp(landing.X, -halfX, halfX), Math.Clamp(landing.Y, -halfZ, halfZ));
        if (inside == landing) return aVelocity;
        return new Vector3((inside.X - aFrom.X) / flight, aVelocity.Y, (inside.Y - aFrom.Z) / flight);
    }
}
