using Vartane.Platform;
using Vartane.State;

namespace Vartane.Enemies;

/// <summary>
/// Which layers touch: the dead and their cut-off limbs lie on the sand without pushing the living. The living are a
/// crowd: they keep apart from each other by the world's cheap ball separation, which a hundred and more of them
/// pressing round the fighter need, and push him, the crates and the walls through the solver.
/// </summary>
public static class EnemyLayers
{
    public static void SetCollisions()
    {
        Physics.SetCrowdLayer(GameData.enemyLayer, true);
        foreach (int loose in new[] { GameData.enemyDeadLayer, GameData.gibLayer })
        {
            Physics.SetLayerCollision(loose, GameData.playerLayer, false);
            Physics.SetLayerCollision(loose, GameData.enemyLayer, false);
            Physics.SetLayerCollision(loose, GameData.enemyDeadLayer, false);
        }
    }
}
