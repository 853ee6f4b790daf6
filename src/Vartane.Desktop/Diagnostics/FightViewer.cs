using System.Numerics;
using Vartane.Enemies;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Desktop.Diagnostics;

/// <summary>
/// "--view-fight": the game as it plays (with "--autoplay" the bot fights), with enemies brought in by hand until the
/// waves do it: once a fight is on, every configured kind but the boss in turn is placed a few metres from the fighter,
/// up to five at a time. The fighter cannot die, so the fight goes on; "--seed N" makes the run repeatable.
/// </summary>
sealed class FightViewer(Engine anEngine) : IEngineSystem
{
    const int AT_ONCE = 5;
    const float EVERY = 1.2f;
    int pNext;
    float pWait;

    public void Frame()
    {
        if (anEngine.Scene.Name != GameScene.SCENE_NAME || Scripts.levelScript?.flow != LevelScript.pFlowState.GAME || Scripts.playerScript is not { } player) return;
        player.godMode = true;
        pWait -= anEngine.Time.DeltaTime;
        if (pWait > 0f || GameData.enemyList.Count(e => e.health > 0f) >= AT_ONCE) return;
        pWait = EVERY;
        var entries = Data.Shared["Enemies"].d.Where(e => e.Value.d["Model"].s != "Trex").Select(e => e.Key).ToList();
        string entry = entries[pNext++ % entries.Count];
        float angle = GameRandom.Range(0f, MathF.PI * 2f);
        var at = player.Node.Position + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * GameRandom.Range(5f, 8f);
        Spawn(entry, new Vector3(Math.Clamp(at.X, -14f, 14f), 0f, Math.Clamp(at.Z, -8f, 8f)));
    }

    static void Spawn(string anEntry, Vector3 aPosition)
    {
        var props = Data.Shared["Enemies"].d[anEntry].d;
        var node = Loader.LoadGameObject("Shared", "Characters/" + props["Model"].s)!;
        node.Position = aPosition;
        EnemyBaseScript enemy = props["Type"].s switch
        {
            "Shield" => node.AddComponent<EnemyShieldScript>(),
            "Scared" => node.AddComponent<EnemyScaredScript>(),
            "Kamikaze" => node.AddComponent<EnemyKamikazeScript>(),
            "Archer" => node.AddComponent<EnemyArcherScript>(),
            "Thrower" => node.AddComponent<EnemyThrowerScript>(),
            _ => node.AddComponent<EnemyStandardScript>(),
        };
        enemy.Initialize(anEntry);
    }
}
