using Vartane.Platform;

namespace Vartane.Flow;

/// <summary>The asset path scheme: "BundleAssets/" + bundle + "/" + kind folder + "/" + name. Missing or wrong-kind assets give null.</summary>
public static class Loader
{
    static AssetStore Store => Engine.Current.Assets;

    static string Path(string aBundleName, string aFolder, string aName) =>
        "BundleAssets/" + aBundleName + "/" + (aFolder == "" ? "" : aFolder + "/") + aName;

    /// <summary>A new instance of the model, added to the current scene; null when there is no such model.</summary>
    public static Node? LoadGameObject(string aBundleName, string aPathGameObjectName)
    {
        var model = Store.Load<ModelAsset>(Path(aBundleName, "Prefabs", aPathGameObjectName));
        return model == null ? null : Engine.Current.Scene.Add(model.Instantiate());
    }

    /// <summary>A new instance of the model kept out of the scene, its components not yet alive; null when there is no such model.</summary>
    public static Node? LoadDetached(string aBundleName, string aPathGameObjectName) =>
        Store.Load<ModelAsset>(Path(aBundleName, "Prefabs", aPathGameObjectName))?.Instantiate();

    /// <summary>A new instance of only the named child (a child path is allowed) of the model.</summary>
    public static Node? LoadChildObject(string aBundleName, string aPathGameObjectName, string aChildObjectName)
    {
        var model = Store.Load<ModelAsset>(Path(aBundleName, "Prefabs", aPathGameObjectName));
        var child = model?.Instantiate().Find(aChildObjectName);
        if (child == null) return null;
        child.SetParent(null, true);
        return Engine.Current.Scene.Add(child);
    }

    public static object? LoadObject(string aBundleName, string aPathObjectName) => Store.Load(Path(aBundleName, "", aPathObjectName));
    public static Material? LoadMaterial(string aBundleName, string aPathMaterialName) => Store.Load<Material>(Path(aBundleName, "Materials", aPathMaterialName));
    public static Texture? LoadTexture(string aBundleName, string aPathTextureName) => Store.Load<Texture>(Path(aBundleName, "Textures", aPathTextureName));
    /// <summary>The sound clip at "BundleAssets/" + bundle + "/Audio/" + name; null if missing or not a clip.</summary>
    public static SoundClip? LoadAudio(string aBundleName, string anAudioSourceName) => Store.Load<SoundClip>(Path(aBundleName, "Audio", anAudioSourceName));
    public static TextAsset? LoadTextFile(string aBundleName, string aPathTextFileName) => Store.Load<TextAsset>(Path(aBundleName, "", aPathTextFileName));
}
