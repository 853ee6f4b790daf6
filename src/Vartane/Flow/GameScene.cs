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

    public static void Build(Scene aScene)
    {
        Replay.GameStart.Begin(aScene.Engine);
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

        var localization = aScene.Create("Localization").AddComponent<Localization>();
        localization.SetLanguages(LocalizationTables.Load(aScene.Engine.Assets));

        aScene.Create(LevelScript.OBJECT_NAME).AddComponent<LevelScript>();

        var canvas = InterfaceLayout.Build(aScene.Engine.Assets, localization);
        InterfaceBinding.Bind(canvas);
        aScene.Add(canvas);
    }
}
