/*
 * Checks the fighter's animation clips as data, without playing them. The clips are built once
 * from the fighter's model description and kept by name for the tests. These compare clip lengths
 * with the time the game subtracts, match track paths against a freshly built skeleton, and
 * compare the first and last keys of the looping clips.
 */
using Vartane.Content.Characters;
using Vartane.Platform;

namespace Vartane.Tests.Content;

public class FighterClipTests
{
    /// <summary>
    /// ToDictionary throws when two clips share a name, so a duplicate fails the whole class before
    /// any test body runs.
    /// </summary>
    static readonly Dictionary<string, AnimationClip> CLIPS = FighterClips.Build(CharacterAssets.ZADUZU).ToDictionary(c => c.Name);

    /// <summary>Each clip the character plays, with the time the game takes off its length to derive a duration.</summary>
    [Theory]
    [InlineData("Walk", 0f)]
    [InlineData("Run", 0f)]
    [InlineData("Idle1", 0f)]
    [InlineData("Idle2", 0f)]
    [InlineData("Idle3", 0f)]
    [InlineData("IdleGreet", 0f)]
    [InlineData("StartMenu", 0.1f)]
    [InlineData("StartMenuGreet", 0f)]
    [InlineData("Attack1", 0.4f)]
    [InlineData("Attack1Combo1", 0.4f)]
    [InlineData("Attack1Combo2", 0.4f)]
    [InlineData("Attack1Combo3", 0.4f)]
    [InlineData("Attack1Combo4", 0.75f)]
    [InlineData("AttackFail", 0.1f)]
    [InlineData("AttackCharge", 0f)]
    [InlineData("AttackSpecial", 0f)]
    [InlineData("AttackShotgun", 0.2f)]
    [InlineData("Shield", 0f)]
    [InlineData("ShieldCharge", 0f)]
    [InlineData("ShieldBurst", 0f)]
    [InlineData("ShieldFall", 0f)]
    [InlineData("ShieldLand", 0.1f)]
    [InlineData("RageCharge", 0.2f)]
    [InlineData("RageAttack", 0f)]
    [InlineData("PowerUpFury", 0f)]
    [InlineData("Dash", 0f)]
    [InlineData("PickUpHealth", 0.2f)]
    [InlineData("PickUpWeapon", 0.1f)]
    [InlineData("PickUpShield", 0.1f)]
    [InlineData("Hit1", 0f)]
    [InlineData("Hit2", 0f)]
    [InlineData("Hit3", 0.1f)]
    [InlineData("Hit4", 0f)]
    [InlineData("Die1", 0f)]
    [InlineData("Die2", 0f)]
    [InlineData("Die3", 0f)]
    public void Every_clip_the_character_plays_is_long_enough_for_its_duration(string aName, float aTakenOff)
    {
        Assert.True(CLIPS.TryGetValue(aName, out var clip), aName + " is missing");
        // Strictly greater, so that the duration left after the subtraction stays above zero:
        // Attack1Combo4 must last longer than 0.75 s. Where 0 is taken off, the clip only needs
        // some length.
        Assert.True(clip!.Length > aTakenOff, $"{aName} lasts {clip.Length} s");
        // Only the last key is examined, which covers the track as long as its keys are in time
        // order. The 1e-4 leaves room for float rounding.
        Assert.All(clip.Tracks, t => Assert.InRange(t.Keys[^1].Time, 0f, clip.Length + 1e-4f));
    }

    /// <summary>
    /// Solved for the length, the condition asks for more than 1 / 0.58 + 0.1, about 1.82 s.
    /// </summary>
    [Fact]
    public void The_menu_fall_lands_before_the_yell_and_the_sword_draw()
    {
        // The menu sequence lands at 1 s and yells at 0.58 of (length - 0.1).
        Assert.True(0.58f * (CLIPS["StartMenu"].Length - 0.1f) > 1f);
    }

    [Fact]
    public void Every_track_addresses_a_bone_of_the_model()
    {
        var zaduzu = CharacterAssets.ZADUZU;
        var character = new Node("Zaduzu");
        // Build hangs the bones below this node, and the track paths are resolved relative to it.
        zaduzu.Build(character);
        foreach (var clip in CLIPS.Values)
            Assert.All(clip.Tracks, t => Assert.NotNull(character.Find(t.Path)));
    }

    [Fact]
    public void No_clip_keeps_a_wrap_of_its_own_so_the_controllers_default_applies()
    {
        Assert.All(CLIPS.Values, c => Assert.Equal(WrapMode.Default, c.WrapMode));
    }

    /// <summary>The clips the fighter stays in for as long as a state lasts.</summary>
    static readonly string[] HELD = { "Walk", "Run", "Dash", "Idle1", "Idle2", "Idle3", "StartMenuGreet", "AttackCharge", "Shield", "ShieldCharge", "RageAttack" };

    [Fact]
    public void Loops_end_on_the_pose_they_start_with()
    {
        // For unit rotations a dot product above 0.9999 means less than about 1.6 degrees apart.
        // The sign counts too: q and -q are the same rotation but give -1, so the last key must
        // also match the first in sign.
        foreach (var clip in HELD.Select(n => CLIPS[n]))
            Assert.All(clip.Tracks, t => Assert.True(System.Numerics.Quaternion.Dot(t.Keys[0].Rotation, t.Keys[^1].Rotation) > 0.9999f, clip.Name + " " + t.Path));
    }
}
