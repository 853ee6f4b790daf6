using Vartane.Tools;

namespace Vartane.Enemies;

/// <summary>The sword fighter: runs in, winds up, strikes with its configured attack clip, and again.</summary>
public class EnemyStandardScript : EnemyBaseScript
{
    protected override void InitSpecific()
    {
        Debug.Log("Building enemy with name: '" + pType + "' ");
        pReadClipNames();
    }

    protected override void FixedUpdateSpecific() => pApproach(MELEE_REACH_SQUARED);
}
