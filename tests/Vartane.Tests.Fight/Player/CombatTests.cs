using Vartane.Player;
using Vartane.State;
using static Vartane.Tests.Player.FightFixture;

namespace Vartane.Tests.Player;

[Collection("GameState")]
public sealed class CombatTests
{
    /// <summary>
    /// A press swings at once; held on, it charges only after a further 0.35 s counted in IDLE, once the swing is over.
    /// Rows: frames held beyond the swing (negative: released during it), the state then.
    /// </summary>
    [Theory]
    [InlineData(-30, PlayerScript.State.ATTACK)]
    [InlineData(18, PlayerScript.State.IDLE)]
    [InlineData(24, PlayerScript.State.ATTACKCHARGE)]
    public void A_press_swings_and_a_hold_charges_past_the_threshold(int aFramesAfterSwing, PlayerScript.State aState)
    {
        using var f = new FightFixture();
        int swing = FramesFor(f.Clip("Attack1") - 0.1f, PlayerScript.ATTACKSPEEDMULTIPLIER);
        f.Hold(ATTACK);
        f.Frames(1);
        Assert.Equal(PlayerScript.State.ATTACK, f.State);
        Assert.Equal("Attack1", f.Swing());
        f.Frames(swing + aFramesAfterSwing);
        Assert.Equal(aState, f.State);
        if (aState == PlayerScript.State.ATTACKCHARGE) Assert.True(f.Animation.IsPlaying("AttackCharge"));
    }

    /// <summary>Released after more than 0.15 s of charge it spins for the length of its clip (at 1.6 times); earlier, it idles.</summary>
    [Theory]
    [InlineData(6, PlayerScript.State.IDLE)]
    [InlineData(12, PlayerScript.State.ATTACKRELEASE)]
    public void The_charge_released_late_enough_spins_for_its_clip(int aChargeFrames, PlayerScript.State aState)
    {
        using var f = new FightFixture();
        f.Hold(ATTACK);
        f.Game.RunUntil(() => f.State == PlayerScript.State.ATTACKCHARGE, 3f);
        f.Frames(aChargeFrames);
        f.Release(ATTACK);
        f.Frames(1);
        Assert.Equal(aState, f.State);
        if (aState != PlayerScript.State.ATTACKRELEASE) return;
        Assert.True(f.Animation.IsPlaying("AttackSpecial"));
        int spin = FramesFor(f.Clip("AttackSpecial"), PlayerScript.ATTACKSPEEDMULTIPLIER);
        f.Frames(spin - 3);
        Assert.Equal(PlayerScript.State.ATTACKRELEASE, f.State);
        f.Frames(3);
        Assert.Equal(PlayerScript.State.IDLE, f.State);
    }

    [Fact]
    public void A_full_charge_lights_the_blade_after_three_tenths_of_a_second()
    {
        using var f = new FightFixture();
        f.Hold(ATTACK);
        f.Game.RunUntil(() => f.State == PlayerScript.State.ATTACKCHARGE, 3f);
        var tip = f.Player.Node.FindDeep("TrailOuter")!;
        f.Frames(15);
        Assert.Null(tip.Find("SwordCharge"));
        f.Frames(5);
        Assert.NotNull(tip.Find("SwordCharge"));
    }

    /// <summary>
    /// Each follow-up press, made once the swing's timer is below 0.8, queues the next blow. While blows reach an enemy the
    /// chain runs through all five swings and round again; with no enemy in reach it never passes the second swing.
    /// </summary>
    [Theory]
    [InlineData(true, "Attack1 Attack1Combo1 Attack1Combo2 Attack1Combo3 Attack1Combo4 Attack1")]
    [InlineData(false, "Attack1 Attack1Combo1 Attack1 Attack1Combo1 Attack1 Attack1Combo1")]
    public void The_combo_chain_follows_queued_presses_and_stops_short_without_a_target(bool anEnemyInReach, string aChain)
    {
        using var f = new FightFixture();
        if (anEnemyInReach) f.Dummy();
        var seen = new List<string>();
        string? last = null;
        float lastTime = 0f;
        f.Press(ATTACK);
        for (int frame = 0; frame < 400 && seen.Count < 6; frame++)
        {
            var swing = f.Swing();
            float time = swing == null ? 0f : f.Animation[swing]!.Time;
            if (swing != null && (swing != last || time < lastTime)) seen.Add(swing);
            last = swing;
            lastTime = time;
            // A fresh press every 12 frames: always inside the follow-up window of the swing under way.
            if (frame % 12 == 11) f.Game.Backend.Press(ATTACK);
            else f.Game.Backend.Release(ATTACK);
            f.Frames(1);
        }
        Assert.Equal(aChain, string.Join(" ", seen));
    }

    /// <summary>A follow-up pressed while the timer is still at 0.8 or above is ignored; the swing then ends in IDLE.</summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(8, true)]
    public void A_follow_up_counts_only_once_the_swing_is_under_way(int aFramesBeforeSecondPress, bool aChains)
    {
        using var f = new FightFixture();
        f.Press(ATTACK);
        f.Frames(aFramesBeforeSecondPress - 1);
        f.Press(ATTACK);
        f.Game.RunUntil(() => f.Swing() != "Attack1" || f.State == PlayerScript.State.IDLE, 2f);
        Assert.Equal(aChains, f.Swing() == "Attack1Combo1");
    }
}
