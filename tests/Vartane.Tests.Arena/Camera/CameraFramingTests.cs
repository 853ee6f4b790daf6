using System.Numerics;
using Vartane.Cameras;
using Vartane.Player;

namespace Vartane.Tests.Cameras;

public class CameraFramingTests
{
    [Fact]
    public void The_fight_centre_is_the_mean_of_the_player_and_the_living_enemies()
    {
        var player = new Vector3(2f, 0f, 0f);
        Assert.Equal(player, CameraFraming.FightCentre(player, Array.Empty<Vector3>()));
        Assert.Equal(new Vector3(2f, 0f, 3f), CameraFraming.FightCentre(player, new[] { new Vector3(4f, 0f, 3f), new Vector3(0f, 0f, 6f) }));
    }

    [Theory]
    [InlineData(false, 5f, false, null, 30f)] // nobody listed: the default, whatever the spread
    [InlineData(true, 0f, false, null, 30f)] // listed but all dead: the player alone
    [InlineData(true, 0f, true, null, 40f)]
    [InlineData(true, 5f, false, null, 37.5f)] // 30 + 1 x 0.5 x (45 - 30)
    [InlineData(true, 20f, false, null, 60f)] // not clamped
    [InlineData(true, 5f, true, PlayerScript.State.ATTACKRELEASE, 17f)]
    [InlineData(true, 5f, false, PlayerScript.State.SHIELDCHARGE, 17f)]
    [InlineData(true, 5f, false, PlayerScript.State.SHIELDRELEASE, 45f)]
    [InlineData(false, 0f, false, PlayerScript.State.SHIELDFALL, 45f)]
    [InlineData(true, 5f, false, PlayerScript.State.RUN, 37.5f)]
    public void The_target_field_of_view_opens_with_the_spread_and_the_player_moves_override_it(
        bool anyListed, float aSpread, bool aBoss, PlayerScript.State? aState, float anExpected) =>
        Assert.Equal(anExpected, CameraFraming.TargetFieldOfView(30f, anyListed, aSpread, aBoss, aState), 4);

    [Theory]
    [InlineData(-5f, 8f, -5f, 8f)] // in front of the wall: unchanged
    [InlineData(-9f, 8f, -8f, 9f)] // 1 behind: onto the wall, up 1
    [InlineData(-14f, 8f, -8f, 10f)] // far behind: up at most 2
    [InlineData(-3f, 0f, 0f, 10f)] // no wall found: the plane z = 0
    public void The_back_wall_holds_the_camera_in_front_of_it(float aZ, float aWall, float anExpectedZ, float anExpectedY)
    {
        var limited = CameraFraming.LimitToBackWall(new Vector3(1f, 8f, aZ), aWall);
        Assert.Equal(new Vector3(1f, anExpectedY, anExpectedZ), limited);
    }
}
