/*
 * Assembles the loading scene in dependency order: the localisation gets its languages before the
 * layout takes it, and the loader script takes the camera and panels made by the steps before it.
 * The camera, localisation and loader nodes join the scene only once their components are filled
 * in, since components come alive there.
 */
using Vartane.Content;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Flow;

/// <summary>Builds the loading scene: camera, localisation, the loader panel with its bar, the splash, the loader and its warm-up.</summary>
public static class LoadingScene
{
    public static void Build(Scene aScene)
    {
        var camera = new Node("LoaderCamera");
        camera.AddComponent(new Camera { BackgroundColor = LoadingLayout.BACKGROUND });
        camera.SetActive(false);
        aScene.Add(camera);

        // OpenURL finds this node by its name; without it, links fall back to the bare key
        // "BrandingURL".
        var localizationNode = new Node("Localization");
        var localization = localizationNode.AddComponent<Localization>();
        localization.SetLanguages(LocalizationTables.Load(aScene.Engine.Assets));
        aScene.Add(localizationNode);

        var tuning = Data.Shared["Loading"].d;
        var loaderNode = new Node("Loader");
        var (canvas, loaderPanel, splashPanel) = LoadingLayout.Build(aScene.Engine.Assets, localization, loaderNode,
            tuning["BarDuration"].f, tuning["SplashDuration"].f);
        aScene.Add(canvas);

        loaderNode.AddComponent(new LoaderScript
        {
            loaderCamera = camera, loaderPanel = loaderPanel, splashPanel = splashPanel,
        });
        loaderNode.AddComponent<LoadingWarmUp>();
        aScene.Add(loaderNode);
    }
}
