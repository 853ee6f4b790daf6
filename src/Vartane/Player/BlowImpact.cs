using System.Numerics;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Player;

/// <summary>
/// What the fighter's landed sword blow does on its own frame besides the damage: the game clock holds a few frames
/// (both bodies stand still, then the knock-back goes) and the camera kicks along the blow. The struck body's flash
/// is the enemy's own. The hold stops the game clock without touching the game speed, so pause and slow motion keep
/// their settings; its length counts on the real clock, so the slow motion after a kill does not stretch it.
/// </summary>
public static class BlowImpact
{
    public enum Kind { NONE, LIGHT, HEAVY }

    /// <summary>A light blow holds about 3 frames at 60 fps, a kill or the combo's finisher about 6.</summary>
    public const float LIGHT_HOLD = 0.05f;
    public const float HEAVY_HOLD = 0.1f;
    /// <summary>
    /// Game seconds after a hold before the next may start: a spin's hits every 0.05 s would otherwise stutter the
    /// whole spin, while a combo's swings, about 0.3 s apart, each get theirs.
    /// </summary>
    public const float HOLD_GAP = 0.2f;
    /// <summary>
    /// How far the camera is pushed along the blow, before the player's shake strength: about 7 and 15 pixels at the
    /// play camera's distance. It also dips by <see cref="KICK_DIP"/> of that, so a blow straight away from the camera
    /// still shows.
    /// </summary>
    public const float LIGHT_KICK = 0.08f;
    public const float HEAVY_KICK = 0.18f;
    public const float KICK_DIP = 0.4f;

    /// <summary>
    /// The kind of a blow that reached an unblocked enemy. Streams of hits (shotgun pellets, the rage spin, the fury
    /// dash) hold nothing: many stops would freeze the fight.
    /// </summary>
    public static Kind Of(PlayerScript.State aState, string aWeapon, int aCombo, bool aKilled)
    {
        if (aWeapon == PlayerScript.SHOTGUN) return Kind.NONE;
        if (aState is not (PlayerScript.State.ATTACK or PlayerScript.State.ATTACKRELEASE)) return Kind.NONE;
        bool finisher = aState != PlayerScript.State.ATTACKRELEASE && aCombo < 0;
        return aKilled || finisher ? Kind.HEAVY : Kind.LIGHT;
    }

    /// <summary>The hold and the kick of the strongest blow of one hit test, along <paramref name="aDirection"/> (fighter to target).</summary>
    public static void Land(Kind aKind, Vector3 aDirection)
    {
        if (aKind == Kind.NONE) return;
        var clock = Engine.Current.Time;
        bool heavy = aKind == Kind.HEAVY;
        if (clock.HoldRemaining > 0f || clock.Time - clock.HeldAt >= HOLD_GAP) clock.Hold(heavy ? HEAVY_HOLD : LIGHT_HOLD);
        var flat = new Vector3(aDirection.X, 0f, aDirection.Z);
        if (flat.LengthSquared() < 1e-6f) return;
        var kick = Vector3.Normalize(flat) - KICK_DIP * Vector3.UnitY;
        Scripts.cameraScript?.Kick(kick * (heavy ? HEAVY_KICK : LIGHT_KICK) * ControlSettings.ShakeScale);
    }
}
