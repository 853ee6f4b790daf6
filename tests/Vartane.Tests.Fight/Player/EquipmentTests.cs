/*
 * Checks how special weapons and shields are equipped, worn out and replaced by the defaults.
 * SetUses writes the number of uses into the shared weapon data, Equip puts the item on and waits
 * out the show, and the test then swings, shoots or blocks until the uses are spent. What he holds
 * is read from GameData, the right hand for weapons and the left for shields. The tests set the
 * uses before they equip.
 */
using Vartane.Config;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;
using static Vartane.Tests.Player.FightFixture;

namespace Vartane.Tests.Player;

[Collection("GameState")]
public sealed class EquipmentTests
{
    static void SetUses(string anEquipment, int aUses) =>
        Data.Shared["PlayerWeapon"].d[anEquipment].d["HitAmount"] = new DicEntry(aUses);

    /// <summary>
    /// The name's prefix decides between shield and weapon. One frame runs first so that the wait
    /// does not take the IDLE from before the change for the end of it. The show slows the game to
    /// 0.3, so normal speed is restored for the frame counts that follow.
    /// </summary>
    static void Equip(FightFixture f, string aWeapon)
    {
        if (aWeapon.StartsWith("Shield")) f.Player.InToEquipShieldMode(aWeapon);
        else f.Player.InToEquipWeaponMode(aWeapon);
        f.Frames(1);
        f.Game.RunUntil(() => f.State == PlayerScript.State.IDLE, 10f);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void A_special_weapon_is_shown_off_slowly_to_the_camera_and_put_in_his_hand()
    {
        using var f = new FightFixture();
        f.Player.InToEquipWeaponMode("MeleeSwordFlame");
        f.Frames(1);
        Assert.Equal(PlayerScript.State.EQUIPWEAPON, f.State);
        Assert.Equal(0.3f, Time.TimeScale);
        Assert.Equal(Vartane.Cameras.CameraScript.State.WEAPONEQUIP, Scripts.cameraScript!.state);
        Assert.True(f.Animation.IsPlaying("PickUpWeapon"));
        Assert.Equal("MeleeSwordFlame", GameData.rightHandEquip);
        Assert.Equal("Zaduzu_BIP R Hand", f.Player.Node.FindDeep("MeleeSwordFlame")!.Parent!.Name);
        Assert.True(f.Player.swordGibEnabled);
        f.Game.RunUntil(() => f.State == PlayerScript.State.IDLE, 10f);
        Assert.Equal(Vartane.Cameras.CameraScript.State.GAME, Scripts.cameraScript.state);
    }

    /// <summary>Each blow that reaches an enemy costs a special weapon a use; the last one brings the default back.</summary>
    [Fact]
    public void A_special_sword_wears_out_blow_by_blow_and_falls_back_to_the_default()
    {
        using var f = new FightFixture();
        // With two uses, the first blow leaves the flame sword in hand and the second spends the
        // last use, which sends him straight into EQUIPWEAPON with the default sword.
        SetUses("MeleeSwordFlame", 2);
        Equip(f, "MeleeSwordFlame");
        f.Dummy();
        f.Press(ATTACK);
        // He is already swinging when Press returns, so this waits for the end of the swing and
        // does not stop at once.
        f.Game.RunUntil(() => f.State == PlayerScript.State.IDLE, 2f);
        Assert.Equal("MeleeSwordFlame", GameData.rightHandEquip);
        f.Press(ATTACK);
        f.Game.RunUntil(() => f.State == PlayerScript.State.EQUIPWEAPON, 2f);
        Assert.Equal("MeleeSwordBasic", GameData.rightHandEquip);
        Assert.False(f.Player.swordGibEnabled);
        Assert.NotNull(f.Player.Node.Find("FlameBreak"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_swing_that_reaches_nobody_living_costs_nothing(bool aCorpseInReach)
    {
        using var f = new FightFixture();
        // With a single use left, even one swing charged by mistake would bring the default sword
        // back; three swings are tried.
        SetUses("MeleeSwordFlame", 1);
        Equip(f, "MeleeSwordFlame");
        // A killed enemy stays in the list while its body lies there.
        if (aCorpseInReach) f.Dummy().health = 0f;
        for (int i = 0; i < 3; i++)
        {
            f.Press(ATTACK);
            f.Game.RunUntil(() => f.State == PlayerScript.State.IDLE, 2f);
        }
        Assert.Equal("MeleeSwordFlame", GameData.rightHandEquip);
    }

    /// <summary>Every volley costs the shotgun a shot; the last one swaps in the default sword at once.</summary>
    [Fact]
    public void The_shotgun_fires_nine_pellets_a_volley_until_its_shots_run_out()
    {
        using var f = new FightFixture();
        SetUses("Shotgun", 2);
        Equip(f, "Shotgun");
        f.Press(ATTACK);
        Assert.Equal(PlayerScript.State.ATTACKSHOTGUN, f.State);
        // Pellets are roots of the scene and not children of the player, so counting the roots
        // that carry a BulletScript finds the whole volley.
        Assert.Equal(9, f.Game.Engine.Scene.Roots.Count(n => n.GetComponent<Vartane.Enemies.BulletScript>() != null));
        f.Game.RunUntil(() => f.State == PlayerScript.State.IDLE, 2f);
        // The second volley spends the last shot, so he is equipping the default sword by the time
        // Press returns, without passing through IDLE first.
        f.Press(ATTACK);
        Assert.Equal(PlayerScript.State.EQUIPWEAPON, f.State);
        Assert.Equal("MeleeSwordBasic", GameData.rightHandEquip);
    }

    /// <summary>Blocks with the default shield are free; a special shield spends a use a block and then comes off.</summary>
    [Theory]
    [InlineData("ShieldBasic", "ShieldBasic")]
    [InlineData("ShieldGolden", "ShieldBasic")]
    public void Blocks_wear_out_a_special_shield_only(string aShield, string aHeldAfter)
    {
        using var f = new FightFixture();
        SetUses("ShieldGolden", 2);
        if (aShield != "ShieldBasic") Equip(f, aShield);
        f.Hold(SHIELD);
        f.Frames(2);
        var front = f.Player.Node.Position - f.Player.Node.Forward;
        // Both blows fall with no frame between them and both are blocked, so a block gives no
        // immunity that would swallow the second. Together they spend exactly the two uses of the
        // golden shield.
        Assert.True(f.Player.GotHit(front));
        Assert.True(f.Player.GotHit(front));
        f.Release(SHIELD);
        f.Frames(2);
        // The long limit leaves room for the default shield to be equipped after the golden one is
        // spent.
        f.Game.RunUntil(() => f.State == PlayerScript.State.IDLE, 10f);
        Assert.Equal(aHeldAfter, GameData.leftHandEquip);
    }

    [Fact]
    public void The_golden_burst_of_a_special_shield_is_gone_once_it_has_played()
    {
        using var f = new FightFixture();
        Equip(f, "ShieldGolden");
        f.Hold(SHIELD);
        f.Game.RunUntil(() => f.State == PlayerScript.State.SHIELDCHARGE, 2f);
        // Charges well into SHIELDCHARGE before letting go, so that the release sets off the
        // burst.
        f.Frames(70);
        f.Release(SHIELD);
        f.Frames(1);
        Assert.NotNull(f.Game.Engine.Scene.Find("ShieldChargeRelease"));
        f.Game.RunUntil(() => f.State == PlayerScript.State.IDLE, 5f);
        f.Game.RunUntil(() => f.Game.Engine.Scene.Find("ShieldChargeRelease") == null, 3f);
    }

    [Fact]
    public void A_worn_special_weapon_flickers_faster_as_its_last_uses_go()
    {
        using var f = new FightFixture();
        SetUses("MeleeSwordFlame", 1);
        Equip(f, "MeleeSwordFlame");
        // The flicker swaps the renderer's material, so a toggle is counted whenever the material
        // differs from that of the frame before.
        var sword = f.Player.Node.FindDeep("MeleeSwordFlame")!.GetComponent<MeshRenderer>()!;
        int toggles = 0;
        var last = sword.Material;
        // Sixty frames with a toggle every seventh make about eight.
        for (int i = 0; i < 60; i++)
        {
            f.Frames(1);
            if (sword.Material != last) toggles++;
            last = sword.Material;
        }
        // One use left: a toggle once more than 0.1 s has passed.
        Assert.InRange(toggles, 7, 9);
    }
}
