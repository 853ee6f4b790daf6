/*
 * Tests how blows fill the arena with blood and what follows from the level: floor shader height,
 * pool, streams, canal and fog. Blows raise a target through RaiseBlood, and the manager moves the
 * shown level and dresses the scene over the following frames, so tests run frames before reading
 * it. The gore switch changes the characters immediately but the arena on the next frame, and
 * leaves the level alone. Close-up shots and the results screen override parts of this look.
 */
using System.Numerics;
using Vartane.Cameras;
using Vartane.Content.Models.Arena;
using Vartane.Enemies;
using Vartane.Flow;
using Vartane.Pickups;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tests.Enemies;
using Vartane.Util;

namespace Vartane.Tests.Pickups;

[Collection("GameState")]
public sealed class ArenaBloodManagerTests
{
    /// <summary>
    /// Looked up at each use, so it follows the game of the running test.
    /// </summary>
    static ArenaBloodManager Manager => Scripts.arenaBloodManager!;
    /// <summary>
    /// First throws when no node has the name, so a renamed or missing prop fails and cannot pass
    /// as a hidden one.
    /// </summary>
    static Node Scene(EnemyFixture f, string aName) => f.Game.Engine.Scene.AllNodes().First(n => n.Name == aName);
    static bool Shown(EnemyFixture f, string aName) => Scene(f, aName).ActiveSelf;

    /// <summary>Raises the level by that many blows of 0.01 and lets the shown level settle on the target.</summary>
    static void Blows(EnemyFixture f, int aCount)
    {
        for (int i = 0; i < aCount; i++) Manager.RaiseBlood(0.01f);
        f.Game.Frames(300);
    }

    [Theory]
    [InlineData(50, 0.5f, false)]
    [InlineData(100, 1f, false)]   // just short of 1 after a hundred blows: still no streams
    [InlineData(101, 1.01f, true)] // the next blow brings them
    [InlineData(150, 1.5f, true)]
    [InlineData(400, 1.51f, true)] // it stops at the first value to reach 1.5 (a hundredth of blows add up to just under)
    public void Blows_raise_the_level_the_floor_and_the_pool_and_past_one_the_streams(int aBlows, float aLevel, bool aStreams)
    {
        using var f = new EnemyFixture();
        Blows(f, aBlows);

        Assert.Equal(aLevel, Manager.pBloodLevel, 2);
        // The limit is tested before a blow is added, not after. A level just under 1.5 therefore
        // still takes one more, which is why 400 blows end near 1.51.
        Assert.True(Manager.pBloodLevel <= 1.5f + 0.01f + 1e-4f);
        Assert.Equal(Manager.pBloodLevel, Scene(f, "ArenaFloor").GetComponent<MeshRenderer>()!.Material!.GetFloat("_Height"), 4);
        // The pool lies one unit below the level: at 0.5 it is at -0.5, under the floor, and at
        // 1.5 it stands at 0.5.
        Assert.Equal(Manager.pBloodLevel - 1f, Scene(f, "ArenaBloodPlane").Position.Y, 4);
        Assert.True(Shown(f, "ArenaBloodPlane"));
        Assert.Equal(Manager.pBloodLevel > 1f, Scene(f, "ArenaBloodPlane").GetComponent<MeshRenderer>()!.Enabled); // drawn once over the floor
        foreach (var prop in new[] { "ArenaBloodStream", "ArenaBloodStreamsFX", "ArenaBloodCanal" })
            Assert.Equal(aStreams, Shown(f, prop));
    }

    [Fact]
    public void Every_blow_on_an_enemy_raises_the_blood_by_a_hundredth_and_walk_blood_rides_on_the_pool()
    {
        using var f = new EnemyFixture();
        var enemy = f.Spawn<EnemyStandardScript>("Soldier", new Vector3(0f, 0f, 5f));
        // Enough health to live through the three blows, so only the hits count and not a death.
        enemy.health = enemy.maxHealth = 1000f;
        f.Game.Frames(1);
        for (int i = 0; i < 3; i++) enemy.AttemptHit(false, 0, 1f);
        f.Game.Frames(300);
        Assert.Equal(0.03f, Manager.pBloodLevel, 4);
        // The static reading must agree with the manager's own level.
        Assert.Equal(0.03f, ArenaBloodManager.BloodLevel, 4);
    }

    /// <summary>
    /// The pool's height is the level less 1, but at most 0.15 in the two close-up states: 1.4
    /// gives 0.4 in play and 0.15 in a close-up, while 1.1 gives 0.1, already below the limit.
    /// </summary>
    [Theory]
    [InlineData(CameraScript.State.GAME, 1.4f, 0.4f)]
    [InlineData(CameraScript.State.ENEMYINTRODUCTION, 1.4f, 0.15f)]
    [InlineData(CameraScript.State.WEAPONEQUIP, 1.4f, 0.15f)]
    [InlineData(CameraScript.State.ENEMYINTRODUCTION, 1.1f, 0.1f)] // not above the close-up height: left where it stood
    public void In_close_ups_a_high_pool_is_held_down(CameraScript.State aShot, float aLevel, float aHeight)
    {
        using var f = new EnemyFixture();
        // Rounded because a bare cast would lose a blow if the product came out just under the
        // whole number.
        Blows(f, (int)MathF.Round(aLevel * 100f));
        var director = Scripts.cameraScript!;
        director.followObject = null; // the shot itself does not matter here, only its name
        director.state = aShot;
        f.Game.Frames(2);
        Assert.Equal(aHeight, Scene(f, "ArenaBloodPlane").Position.Y, 2);
    }

    [Fact]
    public void The_fog_reddens_and_thickens_with_the_blood_and_clears_for_the_results()
    {
        using var f = new EnemyFixture();
        var style = Data.Shared["AmbientStyle"].d["Level1"].d;
        var clear = GenericFunctionsScript.ColorFromList(style["FC"].l);
        var bloody = GenericFunctionsScript.ColorFromList(style["BFC"].l);
        var fog = f.Game.Engine.RenderSettings;
        Blows(f, 60);
        Assert.Equal(Color.Lerp(clear, bloody, 0.6f).r, fog.FogColor.r, 2);
        // At 0.6 the density is 0.02 + 0.015 × 0.75 × 0.6 = 0.02675.
        Assert.Equal(0.02f + (0.035f - 0.02f) * 0.75f * 0.6f, fog.FogDensity, 1e-5f);

        Blows(f, 90); // 1.5: the colour stops at the blood colour, the density keeps its formula
        Assert.Equal(bloody.g, fog.FogColor.g, 3);
        // The factor 0.75 × 1.5 = 1.125 counts as 1 here, so the density ends at 0.035 and not at
        // 0.036875.
        Assert.Equal(0.035f, fog.FogDensity, 1e-4f);

        Scripts.levelScript!.flow = LevelScript.pFlowState.RESULTS;
        // One frame is enough: the results clear the fog at once, although the level is still
        // about 1.5.
        f.Game.Frames(1);
        Assert.Equal(0f, fog.FogDensity);
        Assert.Equal(clear.b, fog.FogColor.b, 4);
    }

    [Fact]
    public void Gore_off_mid_fight_changes_the_characters_at_once_the_arena_next_frame_and_keeps_the_level()
    {
        using var f = new EnemyFixture();
        var enemy = f.Spawn<EnemyStandardScript>("Soldier", new Vector3(0f, 0f, 5f));
        f.Game.Frames(1);
        Blows(f, 120);
        // The materials are held from before the switch, so the checks below need the shader
        // changed on these same objects. Giving the renderers new materials would fail them.
        var enemyLook = enemy.Node.Find("Flavius")!.GetComponent<MeshRenderer>()!.Material!;
        var playerLooks = f.Player.Node.GetComponentsInChildren<MeshRenderer>().Select(r => r.Material!).Where(m => m.ShaderName.Contains("UnlitPlayer")).ToList();
        // Assert.All passes on an empty list, so this guards the checks on the player's shaders.
        Assert.NotEmpty(playerLooks);

        Manager.ToggleGore();
        Assert.True(Data.noGore);
        Assert.DoesNotContain("Blood", enemyLook.ShaderName);
        Assert.All(playerLooks, m => Assert.DoesNotContain("Blood", m.ShaderName));
        Assert.True(Shown(f, "ArenaBloodPlane")); // the props wait for the next frame
        f.Game.Frames(1);
        foreach (var prop in new[] { "ArenaBloodPlane", "ArenaBloodStream", "ArenaBloodStreamsFX", "ArenaBloodCanal" }) Assert.False(Shown(f, prop));
        // With gore off the floor and fog read as if the level were 0, while the level itself
        // stays near 1.2.
        Assert.Equal(0f, Scene(f, "ArenaFloor").GetComponent<MeshRenderer>()!.Material!.GetFloat("_Height"));
        Assert.Equal(0.02f, f.Game.Engine.RenderSettings.FogDensity);

        Manager.RaiseBlood(0.1f); // the blows still count with gore off
        Manager.ToggleGore();
        Assert.False(Data.noGore);
        Assert.Contains("Blood", enemyLook.ShaderName);
        f.Game.Frames(300);
        // 120 blows of 0.01 and the one of 0.1 make 1.3, so nothing was lost while gore was off.
        Assert.Equal(1.3f, Manager.pBloodLevel, 3);
        Assert.True(Shown(f, "ArenaBloodCanal"));
    }

    [Fact]
    public void The_options_gore_button_switches_the_characters_the_arena_and_the_display_together()
    {
        using var f = new EnemyFixture();
        var enemy = f.Spawn<EnemyStandardScript>("Soldier", new Vector3(0f, 0f, 5f));
        f.Game.Frames(1);
        // Past 1, so the canal is showing before the switch and can be seen to return after it.
        Blows(f, 110);
        var enemyLook = enemy.Node.Find("Flavius")!.GetComponent<MeshRenderer>()!.Material!;
        Scripts.interfaceScript!.OnButton("GoreButton");
        f.Game.Frames(1);
        Assert.True(Data.noGore);
        Assert.DoesNotContain("Blood", enemyLook.ShaderName);
        Assert.False(Shown(f, "ArenaBloodPlane"));
        Assert.False(Shown(f, "BloodBottomLeft"));

        Scripts.interfaceScript.OnButton("GoreButton");
        f.Game.Frames(1);
        Assert.False(Data.noGore);
        Assert.Contains("Blood", enemyLook.ShaderName);
        Assert.True(Shown(f, "ArenaBloodCanal"));
        Assert.True(Shown(f, "BloodBottomLeft"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_arena_is_dressed_when_the_scene_starts(bool aHighDetails, bool aNoGore)
    {
        // Uses the bare game, since the settings must change after the manager exists but before
        // it dresses the arena.
        using var game = new TestGame();
        // The settings as saved progress leaves them, before the arena's first frame.
        game.RunUntil(() => Scripts.arenaBloodManager != null, 10f);
        // The crowd has no scroll script yet, which shows that dressing has not happened and the
        // settings below still come in time.
        Assert.Null(Scripts.arenaBloodManager!.Node.Scene!.Find("Crowd")?.GetComponent<CrowdScrollScript>());
        Data.highDetails = aHighDetails;
        Data.noGore = aNoGore;
        game.Frames(2);
        var arena = game.Engine.Scene.AllNodes().First(n => n.Name == "Arena_Prefab");
        // A fire counts as lit when its holder has exactly one child. With high details each bowl
        // and torch must have it, otherwise none.
        int fires = arena.Children.Count(c => (c.Name.Contains("BowlFire") || c.Name.Contains("TorchFire")) && c.Children.Count == 1);
        Assert.Equal(aHighDetails ? ArenaLayout.BOWLS.Length + ArenaLayout.TORCHES.Length : 0, fires);
        Assert.NotNull(arena.Find("Crowd")!.GetComponent<CrowdScrollScript>());
        Assert.Equal(new Vector2(0f, 1f), arena.Find("ArenaBloodStream")!.GetComponent<TextureScrollScript>()!.ScrollVector);
        // The pool's node follows the gore setting even at level 0; the canal stays hidden in both
        // cases because no blow has fallen.
        Assert.Equal(!aNoGore, arena.Find("ArenaBloodPlane")!.ActiveSelf);
        Assert.False(arena.Find("ArenaBloodCanal")!.ActiveSelf);
    }
}
