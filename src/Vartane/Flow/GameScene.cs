using System.Numerics;
using Vartane.Cameras;
using Vartane.Content;
using Vartane.Platform;
using Vartane.UI;

namespace Vartane.Flow;

/// <summary>The game scene: camera and fog, the level flow (which builds the level and its sunlit arena), and the interface.</summary>
public static class GameScene
{
    public const string SCENE_NAME = "Game";

    // The interface, built ahead while the loading bar runs: detached, so nothing of it comes alive before the scene.
    static (Engine Engine, Node Localization, Node Canvas)? sPrepared;

    /// <summary>
    /// Builds the scene's interface and its localisation (most of the work of building the scene) ahead, detached, for
    /// the next <see cref="Build"/> of this engine's game scene to take; without it <see cref="Build"/> builds them.
    /// </summary>
    public static Node Prepare(Engine anEngine)
    {
        var (localization, canvas) = BuildInterface(anEngine);
        sPrepared = (anEngine, localization, canvas);
        return canvas;
    }

    static (Node Localization, Node Canvas) BuildInterface(Engine anEngine)
    {
        var node = new Node("Localization");
        var localization = node.AddComponent<Localization>();
        localization.SetLanguages(LocalizationTables.Load(anEngine.Assets));
        var canvas = InterfaceLayout.Build(anEngine.Assets, localization);
        InterfaceBinding.Bind(canvas);
        return (node, canvas);
    }

    public static void Build(Scene aScene)
    {
        Replay.GameStart.Begin(aScene.Engine);
        var (localization, canvas) = sPrepared is { } prepared && prepared.Engine == aScene.Engine
            ? (prepared.Localization, prepared.Canvas) : BuildInterface(aScene.Engine);
        sPrepared = null;

        var camera = aScene.Create("Main Camera");
        camera.LocalPosition = new Vector3(0f, 12f, -17f);
        camera.LookAt(new Vector3(0f, 0f, 1f));
        // The shots are framed for a wide window; a tall one sees as far sideways, so the three gates stay in view.
        camera.AddComponent(new Camera { FieldOfView = 50f, MinAspect = 16f / 9f });
        camera.AddComponent<PostProcessStack>();
        camera.AddComponent<CameraScript>();
        camera.AddComponent<CameraRescaleScript>();

        var settings = aScene.Engine.RenderSettings;
        settings.Fog = true;
        settings.FogColor = new Color(0.86f, 0.76f, 0.6f);
        settings.FogDensity = 0.012f;

        aScene.Add(localization);

        aScene.Create(LevelScript.OBJECT_NAME).AddComponent<LevelScript>();
        aScene.Add(canvas);
    }
}
