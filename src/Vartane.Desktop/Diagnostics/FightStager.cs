using System.Numerics;
using Vartane.Enemies;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Desktop.Diagnostics;

/// <summary>
/// "--stage-fight [--no-gore]": the game goes straight into play and a dozen enemies of every ordinary kind stand
/// around the fighter (in god mode, with a cutting blade); every quarter of a second one of them takes a blow, so
/// blood, sparks, cut-off limbs and dropped weapons show as in a long fight. With "--autoplay" the bot fights them.
/// </summary>
sealed class FightStager
{
    const int BLOW_EVERY = 15;
    static readonly string[] ROSTER =
    {
        "Soldier", "SoldierVeteran", "SoldierElite", "Brute", "ShieldBearer", "Scared",
        "Kamikaze", "Archer", "Thrower", "Soldier", "ShieldBearer", "Brute",
    };

    readonly bool pNoGore;
    readonly List<EnemyBaseScript> pEnemies = new();
    int pFrame;

    public FightStager(bool aNoGore) { pNoGore = aNoGore; }

    /// <summary>After every frame: moves the flow on into play, then stages and feeds the fight.</summary>
    public void Step(Engine anEngine)
    {
        var level = Scripts.levelScript;
        if (anEngine.Scene.Name != GameScene.SCENE_NAME || level == null) return;
        if (level.flow != LevelScript.pFlowState.GAME)
        {
            Data.scene = "Level";
            level.startButtonPressed = true;
            level.introCinematicDone = level.flow == LevelScript.pFlowState.INTRO;
            return;
        }
        if (pEnemies.Count == 0) pStage(level);
        if (++pFrame % BLOW_EVERY != 0) return;
        var living = pEnemies.FindAll(e => e.health > 0f);
        if (living.Count == 0) return;
        var target = living[pFrame / BLOW_EVERY % living.Count];
        target.AttemptHit(false, pFrame / BLOW_EVERY % 4, 0.4f);
    }

    void pStage(LevelScript aLevel)
    {
        if (!aLevel.acceptUserInput) aLevel.AcceptUserInput();
        Data.noGore = pNoGore;
        var player = Scripts.playerScript!;
        player.godMode = true;
        player.swordGibEnabled = true;
        var centre = player.Node.Position;
        for (int i = 0; i < ROSTER.Length; i++)
        {
            string entry = ROSTER[i];
            var props = Data.Shared["Enemies"].d[entry].d;
            var node = Loader.LoadGameObject("Shared", "Characters/" + props["Model"].s)
                ?? throw new InvalidOperationException("No model for the enemy entry " + entry);
            float angle = i * MathF.Tau / ROSTER.Length;
            float radius = props["Type"].s is "Archer" or "Thrower" ? 6f : 2.5f + i % 3;
            node.Position = centre + new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius * 0.7f);
            var enemy = node.AddComponent(SpawnerScript.CreateController(props["Type"].s));
            enemy.Initialize(entry);
            pEnemies.Add(enemy);
        }
    }
}
