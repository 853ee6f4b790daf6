using Vartane.Platform;

namespace Vartane.Desktop.Diagnostics;

/// <summary>Keys of the check scene: R half render scale, F full screen, P post effect, G fog.</summary>
sealed class TestControls : Component, IFrameStep
{
    public Camera? Camera { get; set; }

    public void Update()
    {
        var input = Engine.Input;
        var settings = Engine.RenderSettings;
        if (input.GetKeyDown(Key.R) && Camera != null) Camera.RenderScale = Camera.RenderScale < 1f ? 1f : 0.5f;
        if (input.GetKeyDown(Key.F)) Engine.Window.ToggleFullScreen();
        if (input.GetKeyDown(Key.P)) settings.PostEffects = !settings.PostEffects;
        if (input.GetKeyDown(Key.G)) settings.Fog = !settings.Fog;
    }
}
