using System.Numerics;
using Vartane.Cameras;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;
using Vartane.Tools;

namespace Vartane.Enemies;

/// <summary>Turning a name into a living enemy, and the staged entrance of an enemy the crowd has not met yet.</summary>
public sealed partial class SpawnerScript
{
    /// <summary>How far an introduced enemy walks out of its gate; the side gates slant it towards the middle.</summary>
    const float INTRO_WALK = 3f;
    const float INTRO_SLANT = 2f;

    public void SpawnEnemy(string anEntryName)
    {
        var entry = Data.Shared["Enemies"].d[anEntryName].d;
        var model = entry["Model"].s;
        var type = entry["Type"].s;

        var enemyNode = Loader.LoadGameObject("Shared", "Characters/" + model);
        if (enemyNode == null)
        {
            Debug.LogError("SpawnerScript: the model \"Characters/" + model + "\" of the enemy " + anEntryName + " is missing.");
            return;
        }
        enemyNode.Position = Node.Position;
        Scripts.arenaGateManager?.OpenGate(pSpawner);

        var enemy = enemyNode.AddComponent(CreateController(type));
        try
        {
            enemy.Initialize(anEntryName);
        }
        catch
        {
            // Half built, it would stand in the arena holding its wave open and fault in every step: it goes.
            GameData.enemyList.Remove(enemy);
            enemyNode.Destroy();
            throw;
        }
        if (type == TREX) Scripts.cameraScript!.currentTrexAmount += 1;

        if (pIntroduce(enemy, anEntryName, type)) return;
        var spawnSound = entry["SpawnSound"].s;
        Debug.Log("SpawnSound: " + spawnSound);
        if (spawnSound != "None") Scripts.audioManager!.PlaySFX(spawnSound);
    }

    /// <summary>
    /// The first appearance of a listed enemy in a game, when the player has never met it (or the options ask for every
    /// game): the arena freezes, every spawn point waits and the camera takes the gate's shot while the newcomer walks
    /// out and greets. The camera releases everything when the shot ends. A kind met is kept with the progress.
    /// </summary>
    bool pIntroduce(EnemyBaseScript anEnemy, string anEntryName, string aType)
    {
        var camera = Scripts.cameraScript!;
        var list = camera.enemyIntroduction;
        bool introduced = false;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] != anEntryName) continue;
            list.RemoveAt(i);
            if (!ControlSettings.IntroductionsAlways && GameData.enemiesMet.Contains(anEntryName)) continue;
            camera.currentEnemyCamera = Name + (aType == TREX ? TREX : "");
            Time.TimeScale = 1f;
            camera.state = CameraScript.State.ENEMYINTRODUCTION;

            var player = Scripts.playerScript!;
            player.OverrideState();
            foreach (var enemy in GameData.enemyList) enemy.OverrideState();
            foreach (var spawnPoint in new[] { pSpawnerA, pSpawnerB, pSpawnerC })
                spawnPoint?.GetComponent<SpawnerScript>()?.ForceToPausedState();

            anEnemy.ForceToIntroState();
            anEnemy.introFromPosition = Node.Position;
            anEnemy.introToPosition = Node.Position - new Vector3(IntroSlant(pSpawner), 0f, INTRO_WALK);

            player.DeactivateEasyJoystick();
            Scripts.interfaceScript!.DeactivateInterfacePanel();
            Scripts.interfaceScript.UpdateChallengerName(anEntryName);
            introduced = true;
        }
        if (introduced && !GameData.enemiesMet.Contains(anEntryName))
        {
            GameData.enemiesMet.Add(anEntryName);
            UserData.Save();
        }
        return introduced;
    }

    /// <summary>The sideways part of the walk-in, subtracted from the spawn point's x: A is left of the middle, C right.</summary>
    public static float IntroSlant(string aLetter) => aLetter switch
    {
        "A" => -INTRO_SLANT,
        "C" => INTRO_SLANT,
        _ => 0f,
    };
}
