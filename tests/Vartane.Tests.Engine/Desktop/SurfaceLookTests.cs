/*
 * Checks how SurfaceLook turns a material's shader name, colours and floats into what is drawn:
 * lit or unlit, blood line, hit flash and tint. Each test changes one material step by step and
 * asks again after each change, so later expectations build on properties set earlier.
 */
using System.Numerics;
using Vartane.Desktop;
using Vartane.Platform;

namespace Vartane.Tests.Desktop;

public class SurfaceLookTests
{
    [Theory]
    [InlineData("Lit", false, false)]
    [InlineData("Standard", false, false)]
    [InlineData("QuarnShaders/UnlitPlayerForwardShadows", true, false)]
    [InlineData("QuarnShaders/UnlitPlayerBloodForwardShadows", true, true)]
    public void Shader_names_choose_light_and_blood(string aShader, bool anUnlit, bool aBlood)
    {
        var material = new Material("Body", Color.White) { ShaderName = aShader };
        material.SetFloat("_Height", 0.4f);
        Assert.Equal(anUnlit, SurfaceLook.IsUnlit(material));
        // The blood line is the given 2 plus the material's height of 0.4; a height of zero gives
        // NO_BLOOD even for the blood shader.
        Assert.Equal(aBlood ? 2.4f : SurfaceLook.NO_BLOOD, SurfaceLook.BloodLine(material, 2f), 5);
        material.SetFloat("_Height", 0f);
        Assert.Equal(SurfaceLook.NO_BLOOD, SurfaceLook.BloodLine(material, 2f));
    }

    [Fact]
    public void The_flash_takes_the_players_or_the_enemies_hit_colour_and_a_share_rising_steeply_never_negative()
    {
        var material = new Material("Body", Color.White);
        Assert.Equal(new Vector4(1f, 1f, 1f, 0f), SurfaceLook.Flash(material));
        material.SetColor("HitColor", new Color(0f, 0f, 1f));
        // A hit just below zero must give a share of 0; a plain square root would give NaN here.
        material.SetFloat("_Hit", -0.04f);
        Assert.Equal(new Vector4(0f, 0f, 1f, 0f), SurfaceLook.Flash(material));
        // HitColor is still set to blue, so this also shows that _HitColor wins when both are
        // there. A hit of 0.25 gives a share of 0.5, its square root.
        material.SetColor("_HitColor", new Color(0f, 0.5f, 0f));
        material.SetFloat("_Hit", 0.25f);
        Assert.Equal(new Vector4(0f, 0.5f, 0f, 0.5f), SurfaceLook.Flash(material));
    }

    [Fact]
    public void The_tint_colour_multiplies_the_main_colour_and_the_blood_level_leans_to_the_blood_colour()
    {
        var trail = new Material("Trail", new Color(0.5f, 1f, 1f, 1f));
        Assert.Equal(new Color(0.5f, 1f, 1f, 1f), SurfaceLook.Tint(trail));
        trail.SetColor("_TintColor", new Color(1f, 0.5f, 1f, 0.5f));
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 0.5f), SurfaceLook.Tint(trail));
        // Tinted particle shaders count the tint's alpha twice: one half is neutral.
        trail.ShaderName = "Particles/UnlitTrail";
        // Alpha is now 1 x 0.5 x 2 = 1, while the colour channels stay as they were.
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 1f), SurfaceLook.Tint(trail));

        var floor = new Material("Sand", Color.White);
        floor.SetColor("_BloodColor", new Color(0.6f, 0f, 0f));
        floor.SetFloat("_Height", 0f);
        Assert.Equal(Color.White, SurfaceLook.Tint(floor));
        floor.SetFloat("_Height", 2.5f);
        Assert.Equal(Color.Lerp(Color.White, new Color(0.6f, 0f, 0f), 0.75f), SurfaceLook.Tint(floor));
    }
}
