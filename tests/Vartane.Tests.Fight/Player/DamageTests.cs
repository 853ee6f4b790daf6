/*
 * Checks when a blow on the player is blocked, costs health or is ignored. The tests call GotHit
 * directly with the position the blow comes from, often after forcing the player's state, and then
 * compare its result with his health. GotHit returns true for a block, and false both for a blow
 * that hurts and for one that is ignored, so only the health tells those two apart. The reaction,
 * HIT or DEAD, shows up on the next frame.
 */
using System.Numerics;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;
using static Vartane.Tests.Player.FightFixture;

namespace Vartane.Tests.Player;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel, which matters here because the
/// scripts and game data are static.
/// </summary>
[Collection("GameState")]
public sealed class DamageTests
{
    /// <summary>
    /// The player faces against his node's Forward, so a point in front of him is reached by
    /// subtracting it.
    /// </summary>
    static Vector3 InFront(PlayerScript aPlayer) => aPlayer.Node.Position - aPlayer.Node.Forward;
    static Vector3 Behind(PlayerScript aPlayer) => aPlayer.Node.Position + aPlayer.Node.Forward;

    /// <summary>The raised shield blocks only from the front; charging and bursting it blocks from every side.</summary>
    [Theory]
    [InlineData(PlayerScript.State.SHIELD, true, true)]
    [InlineData(PlayerScript.State.SHIELD, false, false)]
    [InlineData(PlayerScript.State.SHIELDCHARGE, false, true)]
    [InlineData(PlayerScript.State.SHIELDLAND, false, true)]
    [InlineData(PlayerScript.State.IDLE, true, false)]
    public void The_shield_blocks_from_the_front_and_a_blow_from_behind_hurts(PlayerScript.State aState, bool aFromFront, bool aBlocked)
    {
        using var f = new FightFixture();
        f.Hold(SHIELD);
        f.Frames(2);
        // The state is forced after the shield has gone up, and no frame runs before GotHit, so
        // the player's own update cannot replace it.
        f.Player.state = aState;
        int health = f.Player.health;
        bool blocked = f.Player.GotHit(aFromFront ? InFront(f.Player) : Behind(f.Player));
        Assert.Equal(aBlocked, blocked);
        Assert.Equal(aBlocked ? health : health - 1, f.Player.health);
    }

    /// <summary>Each blow before the next frame costs a point; the frame then reacts, and with no health left he dies.</summary>
    [Theory]
    [InlineData(1, PlayerScript.State.HIT)]
    [InlineData(2, PlayerScript.State.HIT)]
    [InlineData(3, PlayerScript.State.DEAD)]
    public void Every_blow_costs_one_point_and_none_left_is_death(int aBlows, PlayerScript.State aState)
    {
        using var f = new FightFixture();
        Assert.Equal(3, f.Player.health);
        // No frame runs between the blows, so he is not yet in HIT and each one counts.
        for (int i = 0; i < aBlows; i++) Assert.False(f.Player.GotHit(InFront(f.Player)));
        Assert.Equal(3 - aBlows, f.Player.health);
        // The value grows with lost health: one blow gives (1 - 2/3) * 0.4, about 0.133, and three
        // give the full 0.4.
        Assert.Equal((1f - (3f - aBlows) / 3f) * 0.4f, f.Body.GetFloat("_Height"), 4);
        f.Frames(1);
        Assert.Equal(aState, f.State);
        // Once he is in HIT or DEAD, a further blow is ignored: the result is false and the health
        // stays as it was.
        Assert.False(f.Player.GotHit(InFront(f.Player)));
        Assert.Equal(3 - aBlows, f.Player.health);
        if (aState != PlayerScript.State.DEAD) return;
        Assert.Contains(f.Animation.States, s => s.Enabled && s.Name.StartsWith("Die"));
        Assert.Equal(RigidbodyConstraints.FreezeAll, f.F.Body.Constraints);
        Assert.False(Scripts.levelScript!.acceptUserInput);
        // Played once: the body lies still in the last pose instead of getting up again.
        f.Frames(200);
        Assert.DoesNotContain(f.Animation.States, s => s.Enabled);
    }

    [Fact]
    public void After_the_hit_reaction_he_is_immune_for_two_seconds_and_blinks_every_tenth()
    {
        using var f = new FightFixture();
        f.Player.GotHit(InFront(f.Player));
        f.Frames(1);
        Assert.Equal(PlayerScript.State.HIT, f.State);
        f.Game.RunUntil(() => f.State == PlayerScript.State.IDLE, 2f);
        Assert.Equal(0.5f, f.Body.GetFloat("_Hit"));

        var flashes = new List<float>();
        int immune = 0;
        // GotHit is itself the probe: while he is immune it returns false and health stays at 2.
        // The first blow that counts takes it to 1 and ends the loop.
        while (!f.Player.GotHit(InFront(f.Player)) && f.Player.health == 2 && immune < 200)
        {
            flashes.Add(f.Body.GetFloat("_Hit"));
            f.Frames(1);
            immune++;
        }
        Assert.InRange(immune * FRAME, 1.95f, 2.05f);
        Assert.Equal(1, f.Player.health);
        // Pairs each reading with the next and counts the changes; about 120 frames with one
        // change in seven give some 17.
        int toggles = flashes.Zip(flashes.Skip(1)).Count(p => p.First != p.Second);
        // A toggle once more than 0.1 s has passed: every seventh frame at 60 frames a second.
        Assert.InRange(toggles, 16, 20);
        Assert.Contains(0.3f, flashes);
        Assert.Contains(0f, flashes);
        Assert.Equal(0f, flashes[^1]);
    }

    [Fact]
    public void God_mode_and_the_mode_and_equip_states_take_no_blow()
    {
        using var f = new FightFixture();
        f.Player.godMode = true;
        Assert.False(f.Player.GotHit(InFront(f.Player)));
        f.Player.godMode = false;
        foreach (var state in new[] { PlayerScript.State.RAGEATTACK, PlayerScript.State.FURYATTACK, PlayerScript.State.EQUIPWEAPON, PlayerScript.State.ATTACKRELEASE, PlayerScript.State.HEALTHMODE })
        {
            f.Player.state = state;
            Assert.False(f.Player.GotHit(InFront(f.Player)));
        }
        // Covers all the blows above at once, since a false result alone does not prove that they
        // were free.
        Assert.Equal(3, f.Player.health);
        f.Player.state = PlayerScript.State.OVERRIDE;
        Assert.True(f.Player.GotHit(InFront(f.Player)));
    }
}
