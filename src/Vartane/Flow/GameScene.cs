using System.Numerics;
using Vartane.Platform;

namespace Vartane.Flow;

/// <summary>The game scene: the arena under a warm sun, seen from the spectators' side.</summary>
public static class GameScene
{
    public const string SCENE_NAME = "Game";

    public static void Build(Scene aScene)
    {
        Loader.LoadGameObject("Level1", "Skybox_Prefab");
        Loader.LoadGameObject("Level1", "Arena_Prefab");

        var sun = aScene.Create("Sun").AddComponent<Light>();
        sun.Node.LocalRotation = MathUtil.FromEuler(50f, -30f, 0f);
        sun.Color = new Color(1f, 0.93f, 0.8f);

        var camera = aScene.Create("GameCamera");
        camera.LocalPosition = new Vector3(0f, 12f, -17f);
        camera.LookAt(new Vector3(0f, 0f, 1f));
        camera.AddComponent<Camera>().FieldOfView = 50f;

        var settings = aScene.Engine.RenderSettings;
        settings.Fog = true;
        settings.FogColor = new Color(0.86f, 0.76f, 0.6f);
        settings.FogDensity = 0.012f;
    }
}
