/*
 * Plays the intro and menu camera animations in a headless engine and checks where the camera
 * dummy nodes go. Load registers the arena content in the engine's store and adds the instantiated
 * model to its scene, so that RunFrame advances the animator. xUnit creates the class anew for
 * each test, which gives each its own engine, and disposes it afterwards.
 */
using System.Numerics;
using Vartane.Content.Models;
using Vartane.Platform;

namespace Vartane.Tests.Content;

[Collection("GameState")]
public class SceneryAnimationTests : IDisposable
{
    readonly Engine pEngine = new(new HeadlessBackend(), new LayerTable("Default"));

    public void Dispose() => pEngine.Dispose();

    Node Load(string aPath)
    {
        ArenaContent.Register(pEngine.Assets);
        return pEngine.Scene.Add(pEngine.Assets.Load<ModelAsset>(aPath)!.Instantiate());
    }

    [Fact]
    public void IntroShotsMoveTheCameraDummyInTheRunningScene()
    {
        var intro = Load("BundleAssets/Shared/Prefabs/Intro/StartGameCamAnimation");
        var animator = intro.GetComponentInChildren<Animator>()!;
        var dummy = intro.FindDeep("IntroCam2Dummy")!;
        // Stopping and running one frame first means Shot01 starts from an animator that is not
        // playing.
        animator.Stop();
        pEngine.RunFrame(0.1f);
        foreach (var shot in new[] { "Shot01", "Shot02", "Shot03" })
        {
            Assert.True(animator.Play(shot));
            // The first track must be the one that drives the dummy, since its keys are compared
            // with the dummy's position.
            var keys = animator[shot]!.Clip.Tracks[0].Keys;
            pEngine.RunFrame(0.02f);
            Assert.True(Vector3.Distance(keys[0].Position, dummy.Position) < 0.1f, $"{shot} starts at its first key");
            // Past the end a play-once shot leaves the dummy at its last key, where the next shot takes over.
            for (float t = 0f; t < animator[shot]!.Length + 0.2f; t += 0.1f) pEngine.RunFrame(0.1f);
            Assert.True(Vector3.Distance(keys[^1].Position, dummy.Position) < 0.01f, $"{shot} does not reach its end");
        }
    }

    [Fact]
    public void MenuPlaysBackwardsSlowlyFromItsStart()
    {
        var menu = Load("BundleAssets/Shared/Prefabs/Intro/MenuIntro");
        var animator = menu.GetComponent<Animator>()!;
        var state = animator["MockupMainMenu"]!;
        state.Speed = -0.2f;
        state.Time = 0f;
        Assert.True(animator.Play("MockupMainMenu"));
        var dummy = menu.FindDeep("IntroCam1Dummy")!;
        pEngine.RunFrame(0.05f);
        // Taken after the first frame, so a jump from the resting pose into the clip is not
        // counted. The 30 frames below then cover 3 s, or 0.6 s of the clip at this speed; a dummy
        // stuck at one end would fail the lower bound.
        var start = dummy.Position;
        for (int i = 0; i < 30; i++) pEngine.RunFrame(0.1f);
        float moved = Vector3.Distance(start, dummy.Position);
        Assert.InRange(moved, 0.05f, 2f);
    }
}
