using Vartane.Platform;
using Vartane.State;

namespace Vartane.Enemies;

/// <summary>Which layers touch: the dead and their cut-off limbs lie on the sand without pushing the living.</summary>
public static class EnemyLayers
{
    public static void SetCollisions()
    {
        // A dead body may only move up and down, and the solver cannot push such a body sideways: a crate flying into
        // one came out of the step with a velocity that is not a number. Crates pass through the dead.
        Physics.SetLayerCollision(GameData.enemyDeadLayer, GameData.crateLayer, false);
        foreach (int loose in new[] { GameData.enemyDeadLayer, GameData.gibLayer })
        {
            Physics.SetLayerCollision(loose, GameData.playerLayer, false);
            Physics.SetLayerCollision(loose, GameData.enemyLayer, false);
            Physics.SetLayerCollision(loose, GameData.enemyDeadLayer, false);
        }
    }
}
