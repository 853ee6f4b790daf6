using System.Numerics;

namespace Vartane.Cameras;

/// <summary>The follow camera's arithmetic: where the fight is, how wide to frame it, and how far back the wall lets the camera go.</summary>
public static class CameraFraming
{
    /// <summary>The widest angle the spread of the fight opens towards.</summary>
    public const float SPREAD_FOV = 45f;
    public const float SPREAD_DISTANCE = 5f;
    public const float BOSS_EXTRA_FOV = 10f;
    public const float CLOSE_UP_FOV = 17f;
    public const float BURST_JUMP_FOV = 45f;
    public const float MAXIMUM_WALL_LIFT = 2f;

    /// <summary>Mean of the player's and the living enemies' positions.</summary>
    public static Vector3 FightCentre(Vector3 aPlayerPosition, IReadOnlyList<Vector3> aLivingEnemyPositions)
    {
        var sum = aPlayerPosition;
        for (int i = 0; i < aLivingEnemyPositions.Count; i++) sum += aLivingEnemyPositions[i];
        return sum / (aLivingEnemyPositions.Count + 1);
    }

    /// <summary>
    /// The field of view to ease towards: the default with nobody listed, else opened by the spread (not clamped)
    /// and by a living boss; the player's spin, shield charge and burst jump take their own angles.
    /// </summary>
    public static float TargetFieldOfView(float aDefaultFov, bool anyEnemyListed, float aSpread, bool aBossAlive, Player.PlayerScript.State? aPlayerState)
    {
        float target = aDefaultFov;
        if (anyEnemyListed)
        {
            target = aDefaultFov + aSpread / SPREAD_DISTANCE * 0.5f * (SPREAD_FOV - aDefaultFov);
            if (aBossAlive) target += BOSS_EXTRA_FOV;
        }
        return aPlayerState switch
        {
            Player.PlayerScript.State.ATTACKRELEASE or Player.PlayerScript.State.SHIELDCHARGE => CLOSE_UP_FOV,
            Player.PlayerScript.State.SHIELDRELEASE or Player.PlayerScript.State.SHIELDFALL => BURST_JUMP_FOV,
            _ => target,
        };
    }

    /// <summary>
    /// Keeps the camera in front of the back wall, w units behind the plane z = 0: a camera behind it moves onto the wall
    /// plane and up by its overshoot, at most 2 units.
    /// </summary>
    public static Vector3 LimitToBackWall(Vector3 aCameraPosition, float aWallDistance)
    {
        if (aCameraPosition.Z >= -aWallDistance) return aCameraPosition;
        float lift = Math.Clamp(MathF.Abs(aCameraPosition.Z) - aWallDistance, 0f, MAXIMUM_WALL_LIFT);
        return new Vector3(aCameraPosition.X, aCameraPosition.Y + lift, -aWallDistance);
    }
}
