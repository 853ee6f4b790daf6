using System.Numerics;
using Vartane.Pickups;
using Vartane.State;
using Vartane.Util;

namespace Vartane.Player;

public sealed partial class PlayerScript
{
    /// <summary>
    /// Compared with a squared length, so it stands for a stick push of 0.1.
    /// </summary>
    const float STEER_THRESHOLD_SQUARED = 0.01f;
    /// <summary>
    /// Applied per physics step without regard to its length: from rest the body reaches 30% of the
    /// target speed, then 51%, then about 66%.
    /// </summary>
    const float VELOCITY_BLEND = 0.3f;
    const float LUNGE_START = 0.2f;
    const float LUNGE_END = 0.4f;

    /// <summary>Steers the body every physics step while a game runs; with no steering the character eases to a halt.</summary>
    public void FixedUpdate()
    {
        if (Data.scene != "Level") return;
        Scripts.medalsManager?.UpdateMedal((int)MedalsManager.Medal.SCOREMANIAC, playerData.score);
        // The burst jump is left to physics; its downward push is a force, so it goes in once a step, never once a frame.
        if (state is State.SHIELDRELEASE or State.SHIELDFALL) pBody.AddForce(FALL_PUSH);
        if (state is State.SHIELDRELEASE or State.SHIELDFALL or State.SHIELDLAND) return;

        var direction = pSteering();
        if (direction.LengthSquared() > STEER_THRESHOLD_SQUARED)
        {
            direction = Vector3.Normalize(direction);
            if (state != State.RAGEATTACK)
            {
                // The model's front is its -Z side.
                if (GameData.isMobile) UnitFunctions.MatchRotationToVector(Node, -direction);
                else UnitFunctions.MatchRotationToVectorLerp(Node, -direction);
            }
        }
        float speed = state == State.FURYATTACK ? pFuryCurrentSpeed : pMoveSpeed;
        pBody.Velocity = Vector3.Lerp(pBody.Velocity, direction * speed, VELOCITY_BLEND);
    }

    Vector3 pSteering()
    {
        if (state is not (State.IDLE or State.RUN or State.ATTACK or State.RAGEATTACK or State.FURYATTACK or State.MENU or State.MENUIDLE))
            return Vector3.Zero;
        // An attack moves the fighter only strictly between 0.2 and 0.4.
        if (state == State.ATTACK && !(pAttackTime > LUNGE_START && pAttackTime < LUNGE_END)) return Vector3.Zero;

        if (Data.platform != "PC") return new Vector3(TouchJoystick.GetAxis("Horizontal"), 0f, TouchJoystick.GetAxis("Vertical"));
        var input = playerData.input;
        var direction = Vector3.Zero;
        // With opposite keys held, Right beats Left and Up beats Down.
        if (input["Right"] > HELD) direction.X = 1f;
        else if (input["Left"] > HELD) direction.X = -1f;
        if (input["Up"] > HELD) direction.Z = 1f;
        else if (input["Down"] > HELD) direction.Z = -1f;
        return direction;
    }
}
