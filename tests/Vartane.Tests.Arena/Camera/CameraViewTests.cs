using System.Numerics;
using Vartane.Cameras;
using Vartane.Content.Models.Arena;
using Vartane.Enemies;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tests.Enemies;
using static Vartane.Content.Models.Arena.ArenaLayout;

namespace Vartane.Tests.Cameras;

/// <summary>
/// The play camera's framing from the spots the fighter can reach: the middle, against each wall and in each corner.
/// From every one it looks down at about the same angle and keeps the fighter, the far wall ahead and its nearest gate in view.
/// </summary>
[Collection("GameState")]
public sealed class CameraViewTests
{
    /// <summary>How close the fighter's middle comes to a wall.</summary>
    const float REACH = 0.45f;
    const int WIDTH = 1280, HEIGHT = 720;
    /// <summary>The steady band of the camera's downward pitch, in degrees.</summary>
    const float LOWEST_PITCH = 20f, STEEPEST_PITCH = 32f;

    public static TheoryData<string, float, float> Spots()
    {
        float x = FIGHTHALFX - REACH, z = HALFZ - REACH;
        return new TheoryData<string, float, float>
        {
            { "centre", 0f, 0f }, { "far wall", 0f, z }, { "near wall", 0f, -z }, { "left wall", -x, 0f }, { "right wall", x, 0f },
            { "far left", -x, z }, { "far right", x, z }, { "near left", -x, -z }, { "near right", x, -z },
        };
    }

    [Theory]
    [MemberData(nameof(Spots))]
    public void From_every_reachable_spot_the_camera_looks_down_steadily_at_the_fighter_and_the_far_wall(string aSpot, float anX, float aZ)
    {
        using var game = new TestGame();
        game.RunUntil(() => game.Engine.Scene.Name == GameScene.SCENE_NAME, 10f);
        var fighter = game.Engine.Scene.Create("Followed");
        fighter.Position = new Vector3(anX, 0f, aZ);
        var director = Scripts.cameraScript!;
        director.Node.SetParent(null);
        director.followObject = fighter;
        director.state = CameraScript.State.GAME;
        game.Frames(600);

        var camera = director.Node;
        float pitch = MathF.Asin(-camera.Forward.Y) / MathUtil.DEG2RAD;
        Assert.InRange(pitch, LOWEST_PITCH, STEEPEST_PITCH);

        // The fighter head to toe, the far wall's foot and top ahead of the camera, and the nearest gate, foot and top.
        float ahead = Math.Clamp(camera.Position.X, -HALFX, HALFX);
        float gate = GATES.Select(g => g.X).MinBy(g => MathF.Abs(g - anX));
        Vector3[] inView =
        [
            fighter.Position, fighter.Position + new Vector3(0f, 1.9f, 0f),
            new(ahead, 0f, HALFZ), new(ahead, WALLHEIGHT, HALFZ), new(gate, 0f, GATEZ), new(gate, WALLHEIGHT, HALFZ),
        ];
        AssertInView(aSpot, director, inView);
    }

    /// <summary>
    /// The look follows the middle of the fight, so an enemy far ahead tilts the camera up; the spread's wider view must
    /// still hold the fighter, head to toe, where that tilt bites most: against the near wall.
    /// </summary>
    [Theory]
    [InlineData("near wall", 0f)]
    [InlineData("near left", -1f)]
    [InlineData("near right", 1f)]
    public void With_a_soldier_out_at_the_far_gate_the_fighter_at_the_near_wall_stays_in_the_shot(string aSpot, float aSide)
    {
        using var f = new EnemyFixture();
        var spot = new Vector3(aSide * (FIGHTHALFX - REACH), 0f, -(HALFZ - REACH));
        f.PlacePlayer(spot, 0f);
        var soldier = f.Spawn<EnemyStandardScript>("Soldier", new Vector3(0f, 0f, HALFZ - 0.5f));
        soldier.Node.GetComponent<Rigidbody>()!.Constraints = RigidbodyConstraints.FreezeAll;
        f.Seconds(10f);
        var director = Scripts.cameraScript!;
        Assert.True(director.camera.FieldOfView > Data.Shared["Camera"].d["Default"].d["FoV"].f + 2f, "the spread widens the view");
        AssertInView(aSpot, director, [f.Player.Node.Position, f.Player.Node.Position + new Vector3(0f, 1.9f, 0f)]);
    }

    /// <summary>A tall window sees as far sideways as a wide one: from the middle, all three gates stay on the screen.</summary>
    [Theory]
    [InlineData(405, 720)]
    [InlineData(600, 900)]
    [InlineData(1280, 720)]
    public void In_a_window_of_any_shape_the_three_gates_stay_in_view(int aWidth, int aHeight)
    {
        using var game = new TestGame();
        game.Backend.Width = aWidth;
        game.Backend.Height = aHeight;
        game.RunUntil(() => game.Engine.Scene.Name == GameScene.SCENE_NAME, 10f);
        var fighter = game.Engine.Scene.Create("Followed");
        var director = Scripts.cameraScript!;
        director.Node.SetParent(null);
        director.followObject = fighter;
        director.state = CameraScript.State.GAME;
        game.Frames(600);
        AssertInView("centre", director, GATES.Select(g => new Vector3(g.X, 0f, GATEZ)).ToArray(), aWidth, aHeight);
    }

    static void AssertInView(string aSpot, CameraScript aDirector, Vector3[] aPoints, int aWidth = WIDTH, int aHeight = HEIGHT)
    {
        var camera = aDirector.Node;
        foreach (var point in aPoints)
        {
            var screen = aDirector.camera.WorldToScreenPoint(point, aWidth, aHeight);
            Assert.True(screen.Z > 0f && screen.X >= 0f && screen.X <= aWidth && screen.Y >= 0f && screen.Y <= aHeight,
                $"{aSpot}: {point} is off the screen at {screen} (camera at {camera.Position}, pitch {MathF.Asin(-camera.Forward.Y) / MathUtil.DEG2RAD:0.0})");
        }
    }
}
