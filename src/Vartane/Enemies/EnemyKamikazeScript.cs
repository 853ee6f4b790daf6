using Vartane.Platform;

namespace Vartane.Enemies;

/// <summary>The kamikaze: runs in with a lit bomb and strikes the moment it is ready, without a wind-up.</summary>
public class EnemyKamikazeScript : EnemyBaseScript
{
    const float MASS = 0.01f;

    protected override void InitSpecific()
    {
        pReadClipNames();
        pPlaySFX(NumberedNames.Of("Character/Flavius/FlaviusKamikaze", GameRandom.Range(1, 4)));
        pBody.Mass = MASS;
    }

    protected override void FixedUpdateSpecific() => pApproach(MELEE_REACH_SQUARED);

    protected override bool OverridePreAttack() => true;
}
