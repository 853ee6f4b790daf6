using Vartane.Platform;

namespace Vartane.Flow;

/// <summary>
/// The loading bar runs a fixed time whatever is loading, so its frames are free. In its first frame this builds the
/// game scene's interface ahead (<see cref="GameScene.Prepare"/>) and has the renderer make ready what the interface
/// and the level's models draw with (meshes and textures on the device, the shaders' code for each). The switch to the
/// game then builds little, and its first frame is an ordinary one. All in one frame, as a slow machine's bar may last
/// only a few.
/// </summary>
public sealed class LoadingWarmUp : Component, IFrameStep
{
    public void Update()
    {
        Enabled = false;
        var renderer = Engine.Backend.Renderer;
        renderer.Warm(GameScene.Prepare(Engine));
        foreach (var (bundle, name) in LevelBuilder.Models())
            if (Loader.LoadDetached(bundle, name) is { } model) renderer.Warm(model);
    }
}
