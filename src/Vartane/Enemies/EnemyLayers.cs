using Vartane.Platform;
using Vartane.State;

namespace Vartane.Enemies;

/// <summary>
/// Which layers touch: the dead and their cut-off limbs lie on the sand without pushing the living, and the living
/// walk in from behind the gates through the invisible wall that keeps the fighter in.
/// </summary>
public static class EnemyLayers
{
    public static void SetCollisions()
    {
        Physics.SetLayerCollision(GameData.enemyLayer, GameData.invisibleWallLayer, false);
        foreach (int loose in new[] { GameData.enemyDeadLayer, GameData.gibLayer })
        {
            Physics.SetLayerCollision(loose, GameData.playerLayer, false);
            Physics.SetLayerCollision(loose, GameData.enemyLayer, false);
            Physics.SetLayerCollision(loose, GameData.enemyDeadLayer, false);
        }
    }
}
