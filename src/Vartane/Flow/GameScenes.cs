/*
 * Ties a builder function to each scene name, so a scene's nodes are made when its builder runs
 * and not at registration. The start-up builder is wrapped in a lambda because it also needs the
 * launch options.
 */
using Vartane.Content;
using Vartane.Platform;

namespace Vartane.Flow;

/// <summary>The three scenes of the game, built by code: "StartUp", "Loading" and "Game".</summary>
public static class GameScenes
{
    public static void Register(Engine anEngine, LaunchOptions anOptions)
    {
        anEngine.RegisterScene(StartUpCode.OBJECT_NAME, aScene => BuildStartUp(aScene, anOptions));
        anEngine.RegisterScene(LoaderScript.SCENE_NAME, LoadingScene.Build);
        anEngine.RegisterScene(GameScene.SCENE_NAME, GameScene.Build);
    }

    static void BuildStartUp(Scene aScene, LaunchOptions anOptions)
    {
        var assets = aScene.Engine.Assets;
        // InterfaceScript.OnCreate searches for this name and switches the interface off when
        // nothing carries it.
        var node = new Node(StartUpCode.OBJECT_NAME);
        node.AddComponent(new StartUpCode
        {
            globalsText = assets.Load<TextAsset>(ContentTexts.GLOBALS_PATH)!,
            sharedText = assets.Load<TextAsset>(ContentTexts.SHARED_PATH)!,
            isMobile = anOptions.Mobile,
        });
        aScene.Add(node);
    }
}
