namespace Vartane.Enemies;

/// <summary>The shield bearer: two blows in three ring off the tower shield, every third draws blood.</summary>
public class EnemyShieldScript : EnemyBaseScript
{
    const float MASS = 0.1f;
    int pConsecutiveHits;

    protected override void InitSpecific()
    {
        pReadClipNames();
        pBody.Mass = MASS;
    }

    protected override void FixedUpdateSpecific() => pApproach(MELEE_REACH_SQUARED);

    /// <summary>Never blocks outright: the damage goes through, the shield only changes how it shows.</summary>
    protected override bool? GotHitSpecific() => false;

    protected override string AtemptHitSpecific()
    {
        pConsecutiveHits += 1;
        if (pConsecutiveHits <= 2) return "NoHit";
        pConsecutiveHits = 0;
        return "Hit";
    }
}
