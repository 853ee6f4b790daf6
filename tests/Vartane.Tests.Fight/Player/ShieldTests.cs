using System.Numerics;
using Vartane.Content.Models.Arena;
using Vartane.Enemies;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;
using static Vartane.Tests.Player.FightFixture;

namespace Vartane.Tests.Player;

[Collection("GameState")]
public sealed class ShieldTests
{
    [Fact]
    public void Short_raises_add_up_to_the_half_second_that_starts_the_charge()
    {
        using var f = new FightFixture();
        f.Press(SHIELD, 16);
        Assert.Equal(PlayerScript.State.IDLE, f.State);
        f.Press(SHIELD, 12);
        Assert.Equal(PlayerScript.State.IDLE, f.State);
        // Each raise spends its first frame raising: 15 + 11 frames so far, and 5 more pass half a second.
        f.Hold(SHIELD);
        f.Frames(4);
        Assert.Equal(PlayerScript.State.SHIELD, f.State);
        f.Frames(2);
        Assert.Equal(PlayerScript.State.SHIELDCHARGE, f.State);
        Assert.True(f.Animation.IsPlaying("ShieldCharge"));
    }

    /// <summary>
    /// Released before a further half second of charge he lowers it; later, the burst jumps and lands, and the ring goes
    /// out from where he comes down.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(70, true)]
    public void The_charged_shield_bursts_into_a_jump_that_lands_where_it_left(int aChargeFrames, bool aBursts)
    {
        using var f = new FightFixture();
        f.Hold(SHIELD);
        f.Game.RunUntil(() => f.State == PlayerScript.State.SHIELDCHARGE, 2f);
        f.Frames(aChargeFrames);
        Assert.Equal(aBursts, f.Game.Engine.Scene.Find("ShieldCharge") != null);
        var takeOff = f.Player.Node.Position;
        f.Release(SHIELD);
        f.Frames(1);
        if (!aBursts)
        {
            Assert.Equal(PlayerScript.State.IDLE, f.State);
            return;
        }
        Assert.Equal(PlayerScript.State.SHIELDRELEASE, f.State);
        Assert.Null(f.Game.Engine.Scene.Find("ShockwaveEdge"));
        // Charged past a second: the moment slows.
        Assert.True(Time.TimeScale < 1f);
        f.Frames(10);
        Assert.True(f.Player.Node.Position.Y > 0.2f);
        f.Game.RunUntil(() => f.State == PlayerScript.State.SHIELDLAND, 3f);
        var ring = f.Game.Engine.Scene.Find("ShockwaveEdge");
        Assert.NotNull(ring);
        Assert.Equal(f.Player.Node.Position.X, ring.Position.X, 3);
        Assert.Equal(0f, f.Player.Node.Position.Y);
        Assert.Equal(takeOff.X, f.Player.Node.Position.X, 3);
        Assert.Equal(RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation, f.F.Body.Constraints);
        f.Frames(FramesFor(f.Clip("ShieldLand") - 0.1f));
        Assert.Equal(PlayerScript.State.IDLE, f.State);
    }

    [Fact]
    public void A_burst_that_comes_down_on_an_enemy_lands_on_it_instead_of_hanging_there()
    {
        using var f = new FightFixture();
        f.Hold(SHIELD);
        f.Game.RunUntil(() => f.State == PlayerScript.State.SHIELDCHARGE, 2f);
        f.Frames(70);
        f.Release(SHIELD);
        f.Game.RunUntil(() => f.State == PlayerScript.State.SHIELDFALL, 3f);
        // A soldier steps in under him while he is high in the air: his fall stops on its body, short of the floor.
        Assert.True(f.Player.Node.Position.Y > 1f, "jumped " + f.Player.Node.Position.Y);
        var soldier = f.Dummy(0f);
        soldier.Node.Position = f.Player.Node.Position with { Y = 0f };
        f.Game.RunUntil(() => f.State == PlayerScript.State.SHIELDLAND, 3f);
        var ring = f.Game.Engine.Scene.Find("ShockwaveEdge");
        Assert.NotNull(ring);
        Assert.Equal(f.Player.Node.Position.X, ring.Position.X, 3);
        Assert.Equal(0f, f.Player.Node.Position.Y);
        f.Game.RunUntil(() => f.State == PlayerScript.State.IDLE, 3f);
    }

    /// <summary>
    /// Pressed by a heavy body into a side wall, whose two faces grip him between them, he takes off and is held on the
    /// floor in the first step: a jump that never rises never falls, and he must still land, or he stands shielded,
    /// deaf to the controls, while every blow is turned and nothing he does can end the wave.
    /// </summary>
    [Fact]
    public void A_burst_held_on_the_floor_by_the_wall_still_lands()
    {
        using var f = new FightFixture();
        var ball = f.Player.GetComponent<SphereCollider>()!;
        f.Player.Node.Position = new Vector3(ArenaLayout.FIGHTHALFX - ball.Radius + 0.25f, 0f, -3f);
        f.Hold(SHIELD);
        f.Game.RunUntil(() => f.State == PlayerScript.State.SHIELDCHARGE, 2f);
        f.Frames(70);
        f.Release(SHIELD);
        f.Game.RunUntil(() => f.State == PlayerScript.State.SHIELDLAND, 3f);
        Assert.NotNull(f.Game.Engine.Scene.Find("ShockwaveEdge"));
        f.Game.RunUntil(() => f.State == PlayerScript.State.IDLE, 3f);
    }
}
