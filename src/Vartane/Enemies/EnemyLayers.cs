using Vartane.Platform;
using Vartane.State;

namespace Vartane.Enemies;

/// <summary>Which layers touch: the dead and their cut-off limbs lie on the sand without pushing the living.</summary>
public static class EnemyLayers
{
    public static void SetCollisions()
    {
        foreach (int loose in new[] { GameData.enemyDeadLayer, GameData.gibLayer })
        {
            Physics.SetLayerCollision(loose, GameData.playerLayer, false);
            Physics.SetLayerCollision(loose, GameData.enemyLayer, false);
            Physics.SetLayerCollision(loose, GameData.enemyDeadLayer, false);
        }
    }
}
