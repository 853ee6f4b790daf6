/*
 * Checks the camera director's follow shot, back wall, shake and enemy introductions, and the
 * component that lowers the render scale. Setup runs a game to its scene, takes the camera out of
 * the opening and lets it follow a bare node, so the tests decide where the followed one stands.
 * The introduction that ends on a key press uses a PlayerFixture instead, as it needs a real
 * fighter. Expected positions and angles are read from the shared camera data, so they change
 * along with it.
 */
using System.Numerics;
using Vartane.Cameras;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tests.Player;
using Vartane.Util;

namespace Vartane.Tests.Cameras;

[Collection("GameState")]
public sealed class CameraScriptTests
{
    sealed class Setup : IDisposable
    {
        public readonly TestGame Game = new();
        public readonly CameraScript Director;
        public readonly Node Followed;

        /// <summary>
        /// The scene must be up first, since the director registers itself in it. The camera is
        /// then detached from its parent, which would otherwise carry it along, before the follow
        /// state is set.
        /// </summary>
        public Setup()
        {
            Game.RunUntil(() => Game.Engine.Scene.Name == GameScene.SCENE_NAME, 10f);
            // Far enough up the arena that the camera stays in front of the near wall.
            Followed = Game.Engine.Scene.Create("Followed");
            Followed.Position = new Vector3(3f, 0f, 8f);
            Director = Scripts.cameraScript!;
            Director.Node.SetParent(null);
            Director.followObject = Followed;
            Director.state = CameraScript.State.GAME;
        }

        /// <summary>
        /// The default shot's values are looked up at each use and not copied.
        /// </summary>
        public Vector3 Offset => Vector(Default["Offset"].l);
        public Vector3 LookAt => Vector(Default["LookAt"].l);
        public float DefaultFov => Default["FoV"].f;
        static OrderedDictionary<string, Vartane.Config.DicEntry> Default => Data.Shared["Camera"].d["Default"].d;
        static Vector3 Vector(List<Vartane.Config.DicEntry> aList) => GenericFunctionsScript.VectorFromList(aList);

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void It_registers_and_the_follow_shot_settles_behind_the_player_looking_at_him()
    {
        using var s = new Setup();
        Assert.Same(s.Director.Node, s.Game.Engine.Scene.Find("Main Camera"));
        // Once the fight centre rests on the node, the camera is put at the origin with a view of
        // 60 degrees, so that the next single frame shows the size of each step alone.
        s.Game.Frames(400); // the fight centre settles on the player
        s.Director.Node.Position = Vector3.Zero;
        s.Director.camera.FieldOfView = 60f;
        s.Game.Frames(1);
        var followed = s.Followed.Position;
        // One frame: 10 % towards the offset, then 10 % of the way sideways to the fight centre.
        var follow = Vector3.Lerp(Vector3.Zero, followed + s.Offset, 0.1f);
        // The sideways step starts from where the first one ended. With a node at x = 3 and an
        // offset without x, the first gives 0.3 and the second 0.3 + 2.7 x 0.1 = 0.57. Z takes
        // only the first step, and the field of view closes 4 % of its gap.
        Assert.Equal(follow.X + (followed.X - follow.X) * 0.1f, s.Director.Node.Position.X, 4);
        Assert.Equal(follow.Z, s.Director.Node.Position.Z, 4);
        Assert.Equal(60f + (s.DefaultFov - 60f) * 0.04f, s.Director.camera.FieldOfView, 4);

        s.Game.Frames(400);
        Assert.True(Vector3.Distance(followed + s.Offset, s.Director.Node.Position) < 1e-3f);
        Assert.Equal(s.DefaultFov, s.Director.camera.FieldOfView, 3);
        // The target takes the camera's own x, so the expected look has no sideways part: the
        // camera tilts to the player but doesn't turn to him.
        var lookDirection = Vector3.Normalize((followed + s.LookAt) with { X = s.Director.Node.Position.X } - s.Director.Node.Position);
        Assert.Equal(0f, MathUtil.Angle(s.Director.Node.Forward, lookDirection), 1);
    }

    [Fact]
    public void The_back_wall_keeps_the_camera_in_front_of_it_and_lifts_it()
    {
        using var s = new Setup();
        // Beyond the near kerb, where nobody can stand, so that the camera would pass the wall.
        s.Followed.Position = new Vector3(0f, 0f, -12f);
        s.Game.Frames(300);
        // The ray starts at z = 0 and runs towards negative z against the invisible walls only, so
        // the distance it finds is the wall's z with the sign turned.
        var probe = new Vector3(s.Director.Node.Position.X, s.LookAt.Y, 0f);
        Assert.True(Physics.Raycast(probe, -Vector3.UnitZ, out var wall, 20f, 1 << GameData.invisibleWallLayer));
        // Confirms that the wall matters: unhindered, the camera would settle 12 - Offset.Z from
        // the plane z = 0, which is beyond it.
        Assert.True(wall.Distance < 12f - s.Offset.Z);
        Assert.Equal(-wall.Distance, s.Director.Node.Position.Z, 3);
        Assert.True(s.Director.Node.Position.Y > s.Offset.Y);
    }

    [Fact]
    public void A_shake_lasts_its_strength_in_seconds_and_only_an_override_replaces_it()
    {
        using var s = new Setup();
        s.Game.Frames(120); // past the shake of the fighter's landing in the menu
        Assert.False(s.Director.IsShaking);
        // Half a second is 30 frames. The stronger shake is ignored while the first runs, so it is
        // still on after 29 frames and over after 31.
        s.Director.ShakeCamera(0.5f);
        s.Director.ShakeCamera(3f);
        s.Game.Frames(29);
        Assert.True(s.Director.IsShaking);
        s.Game.Frames(2);
        Assert.False(s.Director.IsShaking);

        s.Director.ShakeCamera(0.5f);
        // With the override the second shake takes over and lasts a full 60 frames: on after 50,
        // over after 62.
        s.Director.ShakeCamera(1f, true);
        s.Game.Frames(50);
        Assert.True(s.Director.IsShaking);
        s.Game.Frames(12);
        Assert.False(s.Director.IsShaking);
    }

    [Fact]
    public void An_enemy_introduction_ends_on_space_after_its_first_moment_returning_the_player_and_the_game_shot()
    {
        using var f = new PlayerFixture();
        var director = Scripts.cameraScript!;
        // The name now leads to the Equip entry itself, which is why the field of view below is
        // compared with Equip's.
        Data.Shared["Camera"].d["SpawnPointB"] = Data.Shared["Camera"].d["Equip"];
        f.StartPlay();
        // The fighter is taken out of his normal state first, so that IDLE at the end shows that
        // leaving the shot gave him back.
        f.Player.OverrideState();
        director.state = CameraScript.State.ENEMYINTRODUCTION;
        f.Game.Frames(3);
        Assert.Equal(CameraScript.State.ENEMYINTRODUCTION, director.state);
        Assert.Equal(Data.Shared["Camera"].d["Equip"].d["FoV"].f, director.camera.FieldOfView);
        // The title has a moment to register before a press can end the shot.
        f.Game.Backend.Press(Key.Space);
        f.Game.Frames(1);
        f.Game.Backend.Release(Key.Space);
        // The early press must be neither obeyed nor remembered: once the unskippable time is over
        // the shot still runs, and it takes a new press to end it.
        f.Game.Frames((int)(CameraScript.INTRODUCTION_UNSKIPPABLE * 60f));
        Assert.Equal(CameraScript.State.ENEMYINTRODUCTION, director.state);
        f.Game.Backend.Press(Key.Space);
        f.Game.Frames(1);
        Assert.Equal(CameraScript.State.GAME, director.state);
        Assert.Equal(Vartane.Player.PlayerScript.State.IDLE, f.Player.state);
    }

    [Fact]
    public void Every_spawn_point_has_an_introduction_shot_for_enemies_and_for_the_boss()
    {
        using var s = new Setup();
        s.Game.Frames(120); // past the shake of the fighter's landing in the menu
        // Three gates and two kinds give six names, such as SpawnPointA and SpawnPointATrex. A
        // missing entry fails at the lookup.
        foreach (var gate in new[] { "A", "B", "C" })
            foreach (var kind in new[] { "", "Trex" })
            {
                s.Director.currentEnemyCamera = "SpawnPoint" + gate + kind;
                s.Director.state = CameraScript.State.ENEMYINTRODUCTION;
                // One frame is enough because the introduction cuts to its shot without easing.
                // The exact comparison of the position also needs the earlier shake to be over.
                s.Game.Frames(1);
                var shot = Data.Shared["Camera"].d[s.Director.currentEnemyCamera].d;
                Assert.Equal(shot["FoV"].f, s.Director.camera.FieldOfView);
                Assert.Equal(GenericFunctionsScript.VectorFromList(shot["Position"].l), s.Director.Node.Position);
            }
    }

    [Fact]
    public void Dynamic_resolution_steps_down_to_half_while_the_frame_rate_is_low_and_back_up_when_it_recovers()
    {
        using var s = new Setup();
        var rescale = s.Director.AddComponent<CameraRescaleScript>();
        s.Game.Frames(1);
        Assert.Equal(30, rescale.targetFrameRate);
        Assert.Equal(1f, s.Director.camera.RenderScale);
        // 55 frames of 0.05 s are 2.75 s. Ten more pass the 3 s mark and bring the first step,
        // from 1 to 0.9.
        s.Game.Frames(55, 1f / 20f); // slow frames, still within the first 3 s wait
        Assert.Equal(1f, s.Director.camera.RenderScale);
        s.Game.Frames(10, 1f / 20f);
        Assert.Equal(0.9f, s.Director.camera.RenderScale, 4);
        // Ten seconds would allow ten steps of 0.1, but the scale stops at 0.5 after four more.
        // The size is then half of 1280 by 720.
        s.Game.Frames(200, 1f / 20f); // a step a second, never below half
        Assert.Equal(0.5f, s.Director.camera.RenderScale, 4);
        Assert.Equal(new Vector2(640, 360), rescale.size);

        // These frames are back at 1/60 s, above the target of 30 a second; 2.5 s of them must
        // bring at least one step up.
        s.Game.Frames(150);
        Assert.True(s.Director.camera.RenderScale > 0.55f);
    }
}
