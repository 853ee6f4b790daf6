/*
 * Fills the game scene in one pass when LevelScript.OnCreate calls Build, which needs
 * Scripts.audioManager and Scripts.cameraScript to be set by then. Models are instantiated through
 * pLoad, and the menu, intro and game-over nodes are stored on the LevelScript, whose flow later
 * shows, hides and moves some of them. The arena gets its colliders and spawners, then come the
 * player, the managers and the sky. A model that fails to load is logged and its step skipped, so
 * the rest is still built.
 */
using System.Numerics;
using Vartane.Cameras;
using Vartane.Content.Models.Arena;
using Vartane.Enemies;
using Vartane.Pickups;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;
using Vartane.Tools;

namespace Vartane.Flow;

/// <summary>What the level flow builds when the game scene starts: arena, menu and game-over scenery, sky and effects.</summary>
static class LevelBuilder
{
    const string LEVEL_BUNDLE = "Level1";
    const string SHARED_BUNDLE = "Shared";

    /// <summary>The models the level instantiates, the fighter's equipment and shadow with them, by bundle and name.</summary>
    public static (string Bundle, string Name)[] Models() =>
    [
        (LEVEL_BUNDLE, "Arena_Prefab"), (SHARED_BUNDLE, "Intro/MenuIntro"), (SHARED_BUNDLE, "Intro/StartGameCamAnimation"),
        (SHARED_BUNDLE, "GameOver/GameOverEnvironment"), (SHARED_BUNDLE, "GameOver/SkullTowerBig"),
        (SHARED_BUNDLE, "Effects/GameOver/SkullTowerTop"), (SHARED_BUNDLE, pPlayerModel()), (SHARED_BUNDLE, "Effects/AmbientConfetti"),
        (SHARED_BUNDLE, "Effects/Arena/ArenaBloodStreamsFX"), (LEVEL_BUNDLE, "Skybox_Prefab"),
        (SHARED_BUNDLE, "Weapons/" + GameData.rightHandEquip), (SHARED_BUNDLE, "Weapons/" + GameData.leftHandEquip),
        (SHARED_BUNDLE, "Misc/ShadowBlob_Prefab"),
    ];

    /// <summary>
    /// Shared by Models and pCreatePlayer, so the model listed and the one instantiated come from
    /// the same data entry.
    /// </summary>
    static string pPlayerModel() => "Characters/" + Data.Shared["PlayerCharacter"].d["Player1"].d["Model"].s;

    public static void Build(LevelScript aLevel)
    {
        var arena = pLoad(LEVEL_BUNDLE, "Arena_Prefab");

        aLevel.menuIntro = pLoad(SHARED_BUNDLE, "Intro/MenuIntro");
        var menuAnimator = aLevel.menuIntro?.GetComponentInChildren<Animator>();
        if (menuAnimator != null && menuAnimator.Play("MockupMainMenu"))
        {
            // The menu scenery plays backwards, slowly.
            var clip = menuAnimator["MockupMainMenu"]!;
            clip.Speed = -0.2f;
            clip.Time = 0f;
        }

        aLevel.startGameIntro = pLoad(SHARED_BUNDLE, "Intro/StartGameCamAnimation");
        // Held still here because the flow starts in MENU and waits there for the start button.
        aLevel.startGameIntro?.GetComponentInChildren<Animator>()?.Stop();

        aLevel.gameOverEnvironment = pLoad(SHARED_BUNDLE, "GameOver/GameOverEnvironment");
        // Set 100 units aside from the arena; the tower and its top are parented below it and move
        // along.
        if (aLevel.gameOverEnvironment != null) aLevel.gameOverEnvironment.LocalPosition = new Vector3(-100f, 0f, 0f);
        // Starts at zero, the same point from which LevelScript.RaiseTower lifts it as towerHeight
        // grows from 0 to 1.
        aLevel.gameOverSkullTower = pLoadUnder(SHARED_BUNDLE, "GameOver/SkullTowerBig", aLevel.gameOverEnvironment, Vector3.Zero);
        // A child of the tower, so it rises and turns with it.
        aLevel.gameOverSkullTowerTop = pLoadUnder(SHARED_BUNDLE, "Effects/GameOver/SkullTowerTop", aLevel.gameOverSkullTower,
            new Vector3(0f, 0.05f, 0f));
        if (Data.noGore) aLevel.gameOverSkullTowerTop?.Find("BigSplat")?.DestroyNow();
        // Hides the tower too, as its child; LevelScript.pIntoResults shows the scenery again.
        aLevel.gameOverEnvironment?.SetActive(false);

        if (arena != null)
        {
            pAddArenaColliders(arena);
            pAddSpawnPoints(arena);
        }

        pCreatePlayer();

        if (Data.platform == "PC") pLoad(SHARED_BUNDLE, "Effects/AmbientConfetti");
        pLoad(SHARED_BUNDLE, "Effects/Arena/ArenaBloodStreamsFX");
        pCreateManagers();
        pLinkSky(pLoad(LEVEL_BUNDLE, "Skybox_Prefab"));
        Scripts.audioManager!.PlaySFX("Effects/AudienceCheer");
    }

    /// <summary>The sky draws first through its own camera, which turns with the play camera from the dome's centre.</summary>
    static void pLinkSky(Node? aSky)
    {
        var main = Scripts.cameraScript?.camera;
        // Leaves before the main camera is touched, so without a sky it keeps its own clearing and
        // mask.
        if (aSky == null || main == null) return;
        aSky.AddComponent<SkyBoxScript>().LinkToCamera(main);
        // Clears one bit and keeps the others: for layer 3, a mask of 1111 becomes 0111 in binary.
        main.CullingMask &= ~(1 << GameData.skyboxLayer);
        // The sky is already drawn when this camera starts, and clearing the colour would wipe it
        // out.
        main.ClearColor = false;
    }

    static void pCreatePlayer()
    {
        var character = pLoad(SHARED_BUNDLE, pPlayerModel());
        if (character == null) return;
        // The same GameData.player whose score and kills LevelScript reads at the end of the run.
        character.AddComponent<PlayerScript>().Initialize(GameData.player);
        Scripts.cameraScript!.followObject = character;
    }

    /// <summary>The scene's managers, each on a child of "Managers" named after it; each registers itself.</summary>
    static void pCreateManagers()
    {
        var managers = Engine.Current.Scene.Create("Managers");
        pAddManager<WaveManager>(managers);
        pAddManager<CrateManager>(managers);
        pAddManager<PickUpManager>(managers);
        pAddManager<ArenaBloodManager>(managers);
        pAddManager<ArenaGateManager>(managers);
    }

    static void pAddManager<T>(Node aManagers) where T : Component, new()
    {
        var node = new Node(typeof(T).Name);
        node.AddComponent<T>();
        // Parented last, so the component is already in place when the node joins the managers.
        node.SetParent(aManagers, false);
    }

    static void pAddSpawnPoints(Node anArena)
    {
        // A letter without a node in the arena is skipped; a further spawn point needs its letter
        // added here.
        foreach (var letter in new[] { "A", "B", "C" })
            anArena.FindDeep(SpawnerScript.NODE_PREFIX + letter)?.AddComponent<SpawnerScript>();
    }

    static void pAddArenaColliders(Node anArena)
    {
        var floor = anArena.FindDeep("ArenaFloor");
        // In the floor's own axes the box spans z from -1.98 to 0.02, so one face lies just past
        // the origin and the thickness extends to the negative side.
        floor?.AddComponent(new BoxCollider
        {
            Center = new Vector3(-0.00264f, -0.0262f, -0.98f), Size = new Vector3(39.6889f, 22.53944f, 2f),
        });
        var lightProbe = anArena.FindDeep(ArenaModel.LIGHTPROBE);
        if (lightProbe != null)
        {
            lightProbe.Layer = GameData.lightMapLayer;
            // Runs after LevelScript.OnCreate has called EnemyLayers.SetCollisions, so these
            // settings are the later ones for this layer.
            for (int layer = 0; layer < GameData.LAYER_NAMES.Length; layer++) Physics.SetLayerCollision(GameData.lightMapLayer, layer, false);
            lightProbe.AddComponent(new MeshCollider { Mesh = lightProbe.GetComponent<MeshRenderer>()?.Mesh });
        }
        var wall = anArena.FindDeep("ArenaInvisibleWall");
        // Ends the whole method, so a collider unrelated to the wall must be added above this
        // point.
        if (wall == null) return;
        wall.Layer = GameData.invisibleWallLayer;
        wall.AddComponent(new MeshCollider { Mesh = wall.GetComponent<MeshRenderer>()?.Mesh });
    }

    /// <summary>A new instance of the asset in the scene; a missing asset is reported and gives null.</summary>
    static Node? pLoad(string aBundle, string aName)
    {
        var node = Loader.LoadGameObject(aBundle, aName);
        if (node == null) Debug.LogError("LevelScript: the asset \"" + aName + "\" of bundle \"" + aBundle + "\" is missing.");
        return node;
    }

    /// <summary>
    /// Without a parent the node is returned where pLoad left it and the offset is ignored.
    /// Otherwise the position is set after parenting, so it counts from the new parent.
    /// </summary>
    static Node? pLoadUnder(string aBundle, string aName, Node? aParent, Vector3 aLocalPosition)
    {
        var node = pLoad(aBundle, aName);
        if (node == null || aParent == null) return node;
        node.SetParent(aParent, false);
        node.LocalPosition = aLocalPosition;
        return node;
    }
}
