using System.Numerics;
using Vartane.Platform;
using static Vartane.Content.Characters.Dir;

namespace Vartane.Content.Characters;

/// <summary>
/// Blows taken, burning and the deaths. A hit snaps the body back on its first frames and lets it recover over the
/// rest; the game holds "HitBackwards" for its length less 0.1 s. Deaths are played once and hold their last pose
/// while the body, launched by the blow, flies and slides.
/// </summary>
public static class EnemyReactionClips
{
    public static IEnumerable<AnimationClip> Build(BipedClipBuilder aBuild, EnemyPoses p)
    {
        float t = p.Slow;
        var guard = p.Guard;

        // Knocked back: chest and head thrown back, arms flung, the back foot catching the weight.
        var snapped = p.Stance(0.1f, 0f, 22f, p.Flung(false), p.Flung(true), 0.12f, -0.12f) with { Hips = new Vector3(0, -0.1f * p.Dip, 0.06f), Neck = new Vector3(8, 0, 0), Head = new Vector3(14, 0, 0) };
        var reeling = p.Stance(0.12f, 5f, 8f, p.WeaponLow, p.OffLow, 0.12f, -0.02f) with { Head = new Vector3(8, 0, 0) };
        float hit = 0.65f * t;
        yield return aBuild.Once("HitBackwards", hit, (0f, guard), (0.07f, snapped), (0.22f * t, snapped with { Spine = new Vector3(18, 0, 0) }), (0.42f * t, reeling), (hit, guard));

        // The other hit: twisted round from the left, doubled over to the side.
        var twisted = p.Stance(0.14f, 38f, -8f, p.Flung(false), p.OffLow, 0.14f, 0.05f) with
        {
            Spine = new Vector3(-10, 12, -14),
            Neck = new Vector3(0, 15, -8),
            Head = new Vector3(5, 20, -12),
        };
        var bent = p.Stance(0.16f, 20f, -22f, p.WeaponLow, p.OffLow, 0.14f, 0.05f) with { Head = new Vector3(-8, 8, 0) };
        yield return aBuild.Once("HitBackwardsCombo1", hit, (0f, guard), (0.07f, twisted), (0.22f * t, twisted with { Spine = new Vector3(-14, 14, -16) }), (0.42f * t, bent), (hit, guard));

        // Burning: hopping about, beating at the flames on the head with both hands.
        var beatLeft = p.Stance(0.05f, -15f, 4f, p.Overhead(false, -0.6f), p.Overhead(true, 0.3f), 0.12f, 0.1f) with { Head = new Vector3(-15, -20, 0) };
        var beatRight = p.Stance(0.15f, 15f, -8f, p.Overhead(false, 0.3f), p.Overhead(true, -0.6f), 0.12f, -0.1f) with { Head = new Vector3(15, 20, 0) };
        yield return aBuild.Loop("Burning", 0.7f * t, beatLeft, beatRight);

        // Die1: thrown onto the back.
        var buckle = p.Sunk(snapped, 0.4f, 0.1f, 0.12f) with { Body = new Vector3(25, 0, 0) };
        yield return aBuild.Once("Die1", 1.5f * t, (0f, guard), (0.12f * t, snapped), (0.45f * t, buckle), (0.8f * t, p.OnBack), (0.95f * t, p.OnBack with { Body = new Vector3(80, 0, 0) }),
            (1.15f * t, p.OnBack), (1.5f * t, p.OnBack));

        // Die2: doubled over the wound, down on the knees, then face first into the sand.
        var doubled = p.Stance(0.2f, 0f, -35f, p.Hang(false), p.Hang(true)) with { Head = new Vector3(-12, 0, 0) };
        float knee = p.Proportions.HipHeight - 0.48f;
        var kneel = doubled with
        {
            Hips = new Vector3(0, -knee, 0),
            LLeg = p.Legs.Reach(new Vector3(0.07f, -(p.Proportions.HipHeight - 0.05f - knee - 0.06f), 0.32f), true, -60f),
            RLeg = p.Legs.Reach(new Vector3(-0.07f, -(p.Proportions.HipHeight - 0.05f - knee - 0.06f), 0.32f), false, -60f),
            Spine = new Vector3(-20, 0, 0),
        };
        yield return aBuild.Once("Die2", 1.6f * t, (0f, guard), (0.15f * t, doubled), (0.55f * t, kneel), (0.75f * t, kneel), (1.1f * t, p.FaceDown),
            (1.22f * t, p.FaceDown with { Body = new Vector3(-80, 0, 0) }), (1.6f * t, p.FaceDown));

        // Die3: spun round by the blow, sinking and falling onto the side.
        var spun = twisted with { Body = new Vector3(0, 80, 0), Hips = new Vector3(0, -0.15f * p.Dip, 0) };
        var sinking = p.Sunk(spun, 0.45f, 0.12f, 0.1f) with { Body = new Vector3(0, 110, 25) };
        var onSide = new BipedPose
        {
            Hips = new Vector3(0, -(p.Lying + 0.02f), 0),
            Body = new Vector3(0, 120, 84),
            Head = new Vector3(0, 0, -20),
            RArm = new ArmPose(R(1f, 0.2f, 0.3f), R(1f, 0.3f, 0.5f), R(1f, 0.3f, 0.4f), C(0.2f, 0.2f, 1f)),
            LArm = p.OffLow,
            LLeg = p.Legs.Reach(new Vector3(0.1f, -0.75f, -0.3f), true),
            RLeg = p.Legs.Reach(new Vector3(-0.05f, -0.7f, -0.4f), false),
        };
        yield return aBuild.Once("Die3", 1.5f * t, (0f, guard), (0.2f * t, spun), (0.55f * t, sinking), (0.95f * t, onSide),
            (1.1f * t, onSide with { Body = new Vector3(0, 120, 78) }), (1.5f * t, onSide));

        // Die4: launched: limbs thrown wide in the air, then landing flat and bouncing once.
        var airborne = p.Stance(0f, 0f, 25f, p.Overhead(false, -0.5f) with { Upper = R(0.9f, 0.5f, -0.3f) }, p.Overhead(true, -0.5f) with { Upper = L(0.9f, 0.5f, -0.3f) }) with
        {
            Body = new Vector3(30, 0, 0),
            Head = new Vector3(30, 0, 0),
            LLeg = p.Legs.Reach(new Vector3(0.2f, -0.6f, 0.35f), true, 30f),
            RLeg = p.Legs.Reach(new Vector3(-0.15f, -0.55f, -0.25f), false, 40f),
        };
        var tumbling = airborne with { Body = new Vector3(60, 0, 10), Spine = new Vector3(30, 0, 0) };
        yield return aBuild.Once("Die4", 1.7f * t, (0f, guard), (0.1f * t, airborne), (0.6f * t, tumbling), (0.95f * t, p.OnBack),
            (1.08f * t, p.OnBack with { Body = new Vector3(74, 0, 0), Hips = p.OnBack.Hips + new Vector3(0, 0.05f, 0) }), (1.25f * t, p.OnBack), (1.7f * t, p.OnBack));
    }
}
