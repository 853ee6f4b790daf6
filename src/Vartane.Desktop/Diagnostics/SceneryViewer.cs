using System.Globalization;
using System.Numerics;
using Vartane.Content;
using Vartane.Platform;

namespace Vartane.Desktop.Diagnostics;

/// <summary>
/// "--view-scenery PATH": the arena under its sky in the game's light and fog, with the model at PATH placed where the
/// game puts it. The camera looks from the play camera's side, or from "--eye" at "--at", or rides a camera dummy
/// of "--clip NAME" at "--time T" the way the game holds its camera there.
/// </summary>
static class SceneryViewer
{
    const string NAME = "SceneryViewer";
    const string ARENA = "BundleAssets/Level1/Prefabs/Arena_Prefab";
    const string SKY = "BundleAssets/Level1/Prefabs/Skybox_Prefab";

    public static void Load(Engine anEngine, DeveloperOptions anOptions)
    {
        ContentRegistry.RegisterAll(anEngine.Assets);
        anEngine.RegisterScene(NAME, s => Build(s, anOptions));
        anEngine.LoadSceneNow(NAME);
    }

    /// <summary>The arena in the game's light and fog as at the start of a fight, its fires lit.</summary>
    internal static void AddArena(Scene aScene)
    {
        var assets = aScene.Engine.Assets;
        var settings = aScene.Engine.RenderSettings;
        settings.Fog = true;
        settings.FogColor = new Color(0.93f, 0.80f, 0.62f);
        settings.FogDensity = 0.012f;
        settings.AmbientLight = new Color(0.50f, 0.45f, 0.42f);
        var arena = Add(aScene, ARENA, Vector3.Zero);
        // As at the start of a fight: no blood above the floor yet.
        foreach (var name in new[] { "ArenaBloodStream", "ArenaBloodCanal" }) arena.FindDeep(name)!.SetActive(false);
        // The fires the arena dressing lights on the torch and bowl nodes at high detail.
        foreach (var child in arena.Children.ToList())
            foreach (var fire in new[] { "BowlFire", "TorchFire" })
                if (child.Name.Contains(fire, StringComparison.Ordinal))
                    child.AddChild(assets.Load<ModelAsset>("BundleAssets/Shared/Prefabs/Effects/" + fire)!.Instantiate());
    }

    /// <summary>The game's sky dome, drawn by the main camera.</summary>
    internal static void AddSky(Scene aScene) => Add(aScene, SKY, Vector3.Zero);

    static Node Add(Scene aScene, string aPath, Vector3 aPosition)
    {
        var model = aScene.Engine.Assets.Load<ModelAsset>(aPath) ?? throw new ArgumentException($"--view-scenery: no model \"{aPath}\".");
        var node = model.Instantiate();
        node.LocalPosition = aPosition;
        aScene.Add(node);
        return node;
    }

    static void Build(Scene aScene, DeveloperOptions anOptions)
    {
        var assets = aScene.Engine.Assets;
        var settings = aScene.Engine.RenderSettings;
        Node Add(string aPath, Vector3 aPosition) => SceneryViewer.Add(aScene, aPath, aPosition);

        AddArena(aScene);
        var path = anOptions.ViewScenery!;
        // The game draws the sky with a camera of its own; from the results scenery the main camera would see the dome from outside.
        if (!path.Contains("/GameOver/")) AddSky(aScene);
        Node? shown = path is ARENA or SKY ? null : Add(path, path.Contains("/GameOver/") ? new Vector3(-100f, 0f, 0f) : Vector3.Zero);
        if (path.EndsWith("/GameOverEnvironment", StringComparison.Ordinal))
        {
            // Risen to full height, as at the end of the results.
            var tower = assets.Load<ModelAsset>("BundleAssets/Shared/Prefabs/GameOver/SkullTowerBig")!.Instantiate();
            shown!.AddChild(tower);
            tower.LocalPosition = new Vector3(0f, 11f, 0f);
            var top = assets.Load<ModelAsset>("BundleAssets/Shared/Prefabs/Effects/GameOver/SkullTowerTop")!.Instantiate();
            tower.AddChild(top);
            top.LocalPosition = new Vector3(0f, 0.05f, 0f);
        }

        var cameraNode = aScene.Create("Camera");
        var camera = cameraNode.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.BackgroundColor = settings.FogColor;
        if (anOptions.Clip != null && shown != null) pRideDummy(shown, cameraNode, anOptions.Clip, anOptions.Time);
        else
        {
            var offset = shown != null && path.Contains("/GameOver/") ? new Vector3(-100f, 0f, 0f) : Vector3.Zero;
            cameraNode.Position = (anOptions.Eye != null ? pVector(anOptions.Eye) : new Vector3(0f, 12f, -16f)) + offset;
            cameraNode.LookAt((anOptions.At != null ? pVector(anOptions.At) : new Vector3(0f, 0f, 1f)) + offset);
        }
    }

    /// <summary>Holds the clip still at the time and the camera under its animated dummy at the game's local turn.</summary>
    static void pRideDummy(Node aModel, Node aCamera, string aClip, string? aTime)
    {
        var animator = aModel.GetComponent<Animator>();
        var state = animator?[aClip] ?? throw new ArgumentException($"--clip: the model has no clip \"{aClip}\".");
        animator!.Play(aClip);
        state.Speed = 0f;
        state.Time = aTime == null ? 0f : float.Parse(aTime, CultureInfo.InvariantCulture);
        animator.Sample();
        aModel.Find(state.Clip.Tracks[0].Path)!.AddChild(aCamera);
        aCamera.LocalEulerAngles = new Vector3(0f, 270f, 270f);
    }

    internal static Vector3 pVector(string aText)
    {
        var parts = aText.Split(',').Select(p => float.Parse(p, CultureInfo.InvariantCulture)).ToArray();
        if (parts.Length != 3) throw new ArgumentException($"A position is three numbers \"x,y,z\", not \"{aText}\".");
        return new Vector3(parts[0], parts[1], parts[2]);
    }
}
