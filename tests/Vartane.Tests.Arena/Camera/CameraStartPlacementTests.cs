/*
 * Runs a game until its scene is loaded, adds a probe component that notes the camera's pose from
 * inside the next frame, and compares it with the node CameraAnimation1_1.
 */
using System.Numerics;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Tests.Cameras;

[Collection("GameState")]
public sealed class CameraStartPlacementTests
{
    /// <summary>Notes where the camera is at its first frame step, after every first run and before any shot moves it.</summary>
    sealed class Probe : Component, IFrameStep
    {
        public (Vector3 Position, Quaternion Rotation)? Seen;
        /// <summary>
        /// Only the first step is kept; later ones would hold a camera already moved by its shot.
        /// </summary>
        public void Update() => Seen ??= (Scripts.cameraScript!.Node.Position, Scripts.cameraScript.Node.Rotation);
    }

    [Fact]
    public void The_camera_starts_at_the_first_node_of_the_start_game_animation()
    {
        using var game = new TestGame();
        game.RunUntil(() => game.Engine.Scene.Name == GameScene.SCENE_NAME, 10f);
        // Added before the frame is run, so the probe takes part in it.
        var probe = game.Engine.Scene.Create("Probe").AddComponent<Probe>();
        game.Frames(1);

        var start = game.Engine.Scene.Find("CameraAnimation1_1")!;
        Assert.True(Vector3.Distance(start.Position, probe.Seen!.Value.Position) < 1e-4f);
        Assert.True(Quaternion.Dot(start.Rotation, probe.Seen.Value.Rotation) > 0.9999f);
    }
}
