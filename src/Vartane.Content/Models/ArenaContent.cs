using Vartane.Content.Models.Arena;
using Vartane.Content.Models.GameOver;
using Vartane.Content.Models.Intro;
using Vartane.Content.Models.Sky;
using Vartane.Platform;

namespace Vartane.Content.Models;

/// <summary>Registers the arena, sky, intro and game-over scenery under the game's asset paths.</summary>
public static class ArenaContent
{
    public const string LEVELBUNDLE = "Level1";
    public const string SHAREDBUNDLE = "Shared";

    /// <summary>The path of a model of a bundle, as the game's loader builds it.</summary>
    public static string PrefabPath(string aBundle, string aName) => "BundleAssets/" + aBundle + "/Prefabs/" + aName;

    /// <summary>The scenery models: built from plain data, so they can be prepared on worker threads.</summary>
    public static readonly List<string> Paths = new();

    public static void Register(AssetStore aStore)
    {
        pModel(aStore, PrefabPath(LEVELBUNDLE, ArenaModel.NAME), ArenaModel.NAME, ArenaModel.Build);
        pModel(aStore, PrefabPath(LEVELBUNDLE, SkyModel.NAME), SkyModel.NAME, SkyModel.Build);
        pModel(aStore, PrefabPath(SHAREDBUNDLE, "Intro/" + MenuIntroModel.NAME), MenuIntroModel.NAME, MenuIntroModel.Build);
        pModel(aStore, PrefabPath(SHAREDBUNDLE, "Intro/" + StartGameCamModel.NAME), StartGameCamModel.NAME, StartGameCamModel.Build);
        pModel(aStore, PrefabPath(SHAREDBUNDLE, "GameOver/" + GameOverModels.ENVIRONMENT), GameOverModels.ENVIRONMENT, GameOverModels.Environment);
        pModel(aStore, PrefabPath(SHAREDBUNDLE, "GameOver/" + GameOverModels.TOWER), GameOverModels.TOWER, GameOverModels.Tower);
        pModel(aStore, PrefabPath(SHAREDBUNDLE, "Effects/GameOver/" + GameOverModels.TOP), GameOverModels.TOP, GameOverModels.Top);
    }

    static void pModel(AssetStore aStore, string aPath, string aName, Func<Node> aBuild)
    {
        aStore.Register(aPath, () => new ModelAsset(aName, aBuild));
        if (!Paths.Contains(aPath)) Paths.Add(aPath);
    }
}
