/*
 * Condenses the optional scene light and the render settings into the plain vectors that
 * SceneShader uploads as uniforms.
 */
using System.Numerics;
using Vartane.Platform;

namespace Vartane.Desktop;

/// <summary>This frame's light, ambient and fog, as the scene shader takes them.</summary>
readonly record struct SceneLighting(Vector3 Direction, Vector3 LightColor, Vector3 Ambient, Vector3 FogColor, float FogDensity)
{
    public static SceneLighting From(Light? aLight, RenderSettings aSettings)
    {
        // With no light the direction is still a unit vector, and the zero light colour cancels
        // its effect.
        var direction = aLight != null ? Vector3.Normalize(aLight.Direction) : -Vector3.UnitY;
        var light = aLight != null ? Rgb(aLight.Color) * aLight.Intensity : Vector3.Zero;
        // Zero density switches fog off: the shader's exp(-0) is 1, leaving colours whole.
        return new SceneLighting(direction, light, Rgb(aSettings.AmbientLight), Rgb(aSettings.FogColor),
            aSettings.Fog ? aSettings.FogDensity : 0f);
    }

    static Vector3 Rgb(Color aColor) => new(aColor.r, aColor.g, aColor.b);
}
