using System.Numerics;

namespace Vartane.Bot;

/// <summary>
/// What the bot holds down in one frame: the attack and shield buttons and one of the eight directions of the arrow
/// keys (-1, 0 or 1 on each axis), so nothing a keyboard could not press at once.
/// </summary>
public readonly record struct BotHands(bool Attack, bool Shield, int Right, int Up)
{
    // sin 22.5°: the edge between a straight and a diagonal direction.
    const float DIAGONAL_EDGE = 0.3827f;

    public static readonly BotHands NONE = new(false, false, 0, 0);

    /// <summary>The arrow keys nearest to a direction on the floor (world x right, z away from the camera).</summary>
    public static BotHands Towards(Vector3 aDirection, bool anAttack = false, bool aShield = false)
    {
        var flat = new Vector2(aDirection.X, aDirection.Z);
        float length = flat.Length();
        if (length < 1e-4f) return new BotHands(anAttack, aShield, 0, 0);
        flat /= length;
        return new BotHands(anAttack, aShield, pKey(flat.X), pKey(flat.Y));
    }

    static int pKey(float aComponent) => MathF.Abs(aComponent) > DIAGONAL_EDGE ? MathF.Sign(aComponent) : 0;
}
