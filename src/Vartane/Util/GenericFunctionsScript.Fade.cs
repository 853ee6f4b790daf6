/*
 * Builds a full-screen fade from the prefab and sets up its colour tween from a named preset. Fade
 * returns at once; what follows runs from the message the tween sends when it finishes. Fades from
 * black send it to the fade object itself, while fades to black send it to the "Interface" node,
 * which goes on to start, retry or quit the game.
 */
using System.Numerics;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.Tools;

namespace Vartane.Util;

public static partial class GenericFunctionsScript
{
    /// <summary>Receiver name meaning the fade object itself, so "DestroyMe" removes it.</summary>
    const string FADE_ITSELF = "";
    const string NO_HOLD = "None";

    static readonly Color OPAQUE_BLACK = new(0f, 0f, 0f, 1f);
    static readonly Color CLEAR_BLACK = new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Hold and HoldTime count only when Hold differs from NO_HOLD; otherwise no HoldFade is added
    /// and the time is ignored.
    /// </summary>
    sealed record FadePreset(Color From, Color To, float Duration, UiEasing Method, string Receiver, string Message,
        string Hold = NO_HOLD, float HoldTime = 1f);

    /// <summary>
    /// Keys match by exact case, and a name that misses falls back to UNKNOWN_PRESET.
    /// </summary>
    static readonly Dictionary<string, FadePreset> FADE_PRESETS = new(StringComparer.Ordinal)
    {
        ["FromBlackToZero"] = new(OPAQUE_BLACK, CLEAR_BLACK, 0.3f, UiEasing.EaseIn, FADE_ITSELF, "DestroyMe"),
        ["FromBlackToMenu"] = new(OPAQUE_BLACK, CLEAR_BLACK, 0.5f, UiEasing.EaseIn, FADE_ITSELF, "DestroyMe", "In", 1.0f),
        ["FromZeroToBlackStartGame"] = new(CLEAR_BLACK, OPAQUE_BLACK, 0.5f, UiEasing.EaseIn, "Interface", "StartGame", "Out", 1.0f),
        ["FromZeroToBlackRetry"] = new(CLEAR_BLACK, OPAQUE_BLACK, 0.3f, UiEasing.EaseIn, "Interface", "RetryGame"),
        ["FromZeroToBlackQuit"] = new(CLEAR_BLACK, OPAQUE_BLACK, 0.3f, UiEasing.EaseIn, "Interface", "QuitGame"),
    };

    /// <summary>A zero-length fade that removes itself at once.</summary>
    static readonly FadePreset UNKNOWN_PRESET = new(OPAQUE_BLACK, CLEAR_BLACK, 0f, UiEasing.EaseOut, FADE_ITSELF, "DestroyMe");

    /// <summary>Starts a full-screen colour fade; at its end it sends the preset's message to the preset's receiver.</summary>
    public static void Fade(string fadePreset)
    {
        var scene = Engine.Current.Scene;
        var asset = Engine.Current.Assets.Load<ModelAsset>(FadePrefab.PATH);
        if (asset == null)
        {
            Debug.LogError("GenericFunctionsScript Fade: the asset \"" + FadePrefab.PATH + "\" is missing.");
            return;
        }
        var fade = asset.Instantiate();
        fade.Name = FadePrefab.INSTANCE_NAME;

        // The fade hangs under "Anchor" when the scene has one, else under "Loader", and takes
        // that node's layer; with neither it stays where scene.Add put it.
        var parent = scene.Find("Anchor") ?? scene.Find("Loader");
        scene.Add(fade);
        if (parent != null)
        {
            fade.SetParent(parent, false);
            fade.SetLayerRecursively(parent.Layer);
        }
        fade.LocalPosition = new Vector3(0f, 0f, -250f);
        var sprite = fade.GetComponent<UiSprite>()!;
        sprite.Depth = 0;

        if (!FADE_PRESETS.TryGetValue(fadePreset, out var preset))
        {
            Debug.Log("GenericFunctionsScript Fade preset could not be found.");
            // An unknown name still goes through the tween, so that its "DestroyMe" message
            // removes the black sprite instead of leaving it over the screen.
            preset = UNKNOWN_PRESET;
        }

        var tween = fade.GetComponent<TweenColor>()!;
        tween.duration = preset.Duration;
        tween.method = preset.Method;
        tween.style = UiTweenStyle.Once;
        tween.from = preset.From;
        tween.to = preset.To;
        // The receiver is looked up now, not when the fade ends, so "Interface" must already be in
        // the scene when a fade to black starts.
        tween.eventReceiver = preset.Receiver == FADE_ITSELF ? fade : scene.Find(preset.Receiver);
        tween.callWhenFinished = preset.Message;
        // The tween samples its start on its first step; until then the fade must not show the prefab's own colour.
        sprite.Color = preset.From;

        if (preset.Hold == NO_HOLD) return;
        var hold = fade.AddComponent<HoldFade>();
        hold.type = preset.Hold;
        hold.time = preset.HoldTime;
    }
}
