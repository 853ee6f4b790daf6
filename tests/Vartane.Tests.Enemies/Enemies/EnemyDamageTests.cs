using System.Numerics;
using Vartane.Content.Models.Arena;
using Vartane.Enemies;
using Vartane.Platform;
using Vartane.State;
using EState = Vartane.Enemies.EnemyBaseScript.State;

namespace Vartane.Tests.Enemies;

[Collection("GameState")]
public sealed class EnemyDamageTests
{
    static int Count(EnemyFixture f, string aPrefix) => f.Game.Engine.Scene.Roots.Count(n => n.Name.StartsWith(aPrefix));

    /// <summary>Effects in sight: the pool parks the ones it has back far below the floor.</summary>
    static int Shown(EnemyFixture f, string aPrefix) =>
        f.Game.Engine.Scene.Roots.Count(n => n.Name.StartsWith(aPrefix) && n.Position != NodePool.PARKED);

    [Fact]
    public void A_killing_blow_scores_counts_slows_time_and_the_body_goes_five_seconds_later()
    {
        using var f = new EnemyFixture();
        var enemy = f.Spawn<EnemyStandardScript>("Soldier", new Vector3(0f, 0f, 5f));
        f.Game.Frames(1);
        int score = GameData.player.score, kills = GameData.player.kills;
        var trophies = Scripts.medalsManager!;
        float killed = trophies.GetMedalProgressionFloat((int)global::Vartane.Pickups.MedalsManager.Medal.VARTANE);
        Assert.False(enemy.AttemptHit(false, 3, 2f));
        Assert.Equal(score, GameData.player.score); // the death comes with the next frame's reaction
        f.Game.Frames(1);
        Assert.Equal(EState.DEAD, enemy.state);
        Assert.Equal(score + 10, GameData.player.score);
        Assert.Equal(kills + 1, GameData.player.kills);
        Assert.True(trophies.GetMedalProgressionFloat((int)global::Vartane.Pickups.MedalsManager.Medal.VARTANE) > killed);
        Assert.Equal(0.3f, Time.TimeScale);
        float died = Time.Now;
        Assert.Equal(GameData.enemyDeadLayer, enemy.Node.Layer);
        Assert.Equal(GameData.enemyDeadLayer, enemy.Node.FindDeep("Flavius_BIP Head")!.Layer);

        Assert.False(enemy.AttemptHit(false, 0, 1f)); // the dead take blows without effect
        f.Game.Frames(1);
        Assert.Equal(score + 10, GameData.player.score);
        f.Game.RunUntil(() => Time.TimeScale == 1f, 1f); // the level flow brings time back after 0.15 s of it
        Assert.InRange(Time.Now - died, 0.15f, 0.17f);

        var collider = enemy.GetComponent<SphereCollider>()!;
        f.Game.RunUntil(() => !collider.Enabled, 5f); // off for the last second
        Assert.InRange(Time.Now - died, 3.98f, 4.03f);
        Assert.Contains(enemy, GameData.enemyList);
        f.Game.RunUntil(() => !GameData.enemyList.Contains(enemy), 2f);
        Assert.InRange(Time.Now - died, 4.98f, 5.03f);
        f.Game.Frames(1);
        Assert.True(enemy.Node.IsDestroyed);
        Assert.Contains(f.Game.Log, l => l.EndsWith(" Destroyed. 0 Enemies left."));
    }

    [Theory]
    [InlineData(0, false, 0f, 1f, 2f)]     // 2p + up, from the fighter at the origin to the enemy at (0, 0, 1)
    [InlineData(1, false, 5f, 0f, 3f)]     // 3p + 5 right
    [InlineData(2, false, -5f, 0f, 3f)]    // 3p - 5 right
    [InlineData(3, false, 0f, 5f, 0f)]     // straight up
    [InlineData(3, true, 0f, 10f, 0f)]     // a shockwave throws twice as hard
    [InlineData(4, false, 0f, 0f, -7f)]
    [InlineData(-1, false, 0f, 0f, 0f)]    // the fifth swing reports -1: no throw
    [InlineData(5, false, 0f, 0f, 0f)]
    public void A_killed_body_is_thrown_by_the_combo_that_killed_it(int aCombo, bool aShockwave, float x, float y, float z)
    {
        var velocity = EnemyBaseScript.LaunchVelocity(aCombo, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitZ, aShockwave);
        Assert.Equal(new Vector3(x, y, z) * 4f, velocity);
    }

    [Fact]
    public void A_killing_rage_strike_burns_two_seconds_without_cry_or_slow_motion_then_dies()
    {
        using var f = new EnemyFixture();
        var enemy = f.Spawn<EnemyStandardScript>("Soldier", new Vector3(0f, 0f, 5f));
        f.Game.Frames(1);
        int score = GameData.player.score;
        enemy.AttemptHit(true, 0, 5f);
        f.Game.Frames(1);
        Assert.Equal(EState.ONFIRE, enemy.state);
        Assert.NotNull(enemy.Node.Find("CharacterOnFire"));
        Assert.True(enemy.GetComponent<Animator>()!.IsPlaying("Burning"));
        f.Seconds(1.9f);
        Assert.Equal(EState.ONFIRE, enemy.state);
        Assert.Equal(score, GameData.player.score);
        f.Seconds(0.15f);
        Assert.Equal(EState.DEAD, enemy.state);
        Assert.Equal(score + 10, GameData.player.score);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(enemy.Node.Find("CharacterOnFire")!.GetComponentInChildren<ParticleEmitter>(true)!.Emitting);
    }

    [Theory]
    [InlineData(false, true, 1, 1)]  // gore on, a blade that cuts: one limb off, the sword dropped
    [InlineData(false, false, 0, 1)] // a blade that does not cut: only the sword
    [InlineData(true, true, 0, 1)]   // gore off: no limbs, the weapon still drops
    public void A_death_cuts_off_a_limb_with_gore_and_a_cutting_blade_and_drops_the_weapons(bool aNoGore, bool aCuts, int aLimbs, int aDropped)
    {
        using var f = new EnemyFixture();
        Data.noGore = aNoGore;
        f.Player.swordGibEnabled = aCuts;
        var enemy = f.Spawn<EnemyStandardScript>("Soldier", new Vector3(0f, 0f, 5f));
        f.Game.Frames(1);
        enemy.AttemptHit(false, 0, 5f);
        f.Game.Frames(2);

        Assert.Equal(aLimbs, enemy.limbsCutOff?.Count ?? 0);
        Assert.Equal(aLimbs, Shown(f, "Flavius_BIP")); // the pool holds a gib of each limb, parked, from the enemy's making
        if (aLimbs == 1)
        {
            var bone = enemy.limbsCutOff![0];
            Assert.Equal(Vector3.Zero, bone.LocalScale);
            var gib = f.Game.Engine.Scene.Roots.First(n => n.Name == bone.Name && n.Position != NodePool.PARKED);
            Assert.Equal(GameData.gibLayer, gib.Layer);
            Assert.True(gib.Children[0].GetComponent<Rigidbody>()!.Velocity.Y > 5f);
            Assert.Same(enemy.Node.Find("Flavius")!.GetComponent<MeshRenderer>()!.Material, gib.Children[0].GetComponent<MeshRenderer>()!.Material);
        }
        var sword = f.Game.Engine.Scene.Roots.Where(n => n.Name == "EnemySword").ToList();
        Assert.Equal(aDropped, sword.Count);
        Assert.Equal(GameData.gibLayer, sword[0].Layer);
        Assert.NotNull(sword[0].GetComponent<Rigidbody>());
        Assert.Equal(aNoGore ? 0 : 1, Shown(f, "GutHit"));
        Assert.Equal(aNoGore ? 0 : 1, Shown(f, "BloodHit"));
        Assert.True(f.Game.Engine.Scene.Find(DelayBloodSoundScript.OBJECT_NAME)!.GetComponent<DelayBloodSoundScript>()!.pending); // gore or not
        f.Seconds(1f);
        Assert.Equal(0, Shown(f, "BloodHit")); // back in the pool once played

        f.Seconds(EnemyBaseScript.LIMB_REMOVAL_TIME + 0.5f); // some of it in slow motion
        Assert.Equal(0, Shown(f, "Flavius_BIP") + Count(f, "EnemySword")); // the limb back in the pool
    }

    /// <summary>The cut-off limbs on the sand, not those the pool holds.</summary>
    static List<Node> LyingLimbs(EnemyFixture f) =>
        f.Game.Engine.Scene.Roots.Where(n => n.GetComponent<LoosePiece>() != null && n.Position != NodePool.PARKED).ToList();

    [Fact]
    public void A_limb_from_the_pool_flies_as_a_new_one_and_keeps_nothing_from_its_last_fall()
    {
        using var f = new EnemyFixture();
        Data.noGore = false;
        f.Player.swordGibEnabled = true;
        var first = Enumerable.Range(0, 6).Select(i => f.Spawn<EnemyStandardScript>("Soldier", new Vector3(-5f + 2f * i, 0f, 5f))).ToList();
        f.Game.Frames(1);
        foreach (var enemy in first) enemy.AttemptHit(false, 0, 5f);
        f.Game.Frames(2);
        var used = LyingLimbs(f);
        Assert.Equal(6, used.Count);
        f.Seconds(EnemyBaseScript.LIMB_REMOVAL_TIME + 1f); // some of it in slow motion
        Assert.Empty(LyingLimbs(f));
        foreach (var gib in used)
        {
            var parked = gib.GetComponentInChildren<Rigidbody>()!;
            Assert.True(parked.IsKinematic);
            Assert.Equal(Vector3.Zero, parked.Velocity);
        }

        // One at a time until a cut takes a limb back: the pool holds every limb the first six lost.
        Node? again = null;
        EnemyBaseScript? second = null;
        for (int i = 0; i < 8 && again == null; i++)
        {
            second = f.Spawn<EnemyStandardScript>("Soldier", new Vector3(3f, 0f, -4f));
            f.Game.Frames(1);
            second.AttemptHit(false, 0, 5f);
            f.Game.Frames(2);
            again = LyingLimbs(f).SingleOrDefault(used.Contains);
            if (again == null) f.Seconds(EnemyBaseScript.LIMB_REMOVAL_TIME + 1f);
        }
        Assert.NotNull(again);
        Assert.Null(again.Parent);
        Assert.Equal(GameData.gibLayer, again.Layer);
        Assert.InRange(Vector3.Distance(again.Position, second!.Node.Position), 0f, 3f);
        var body = again.GetComponentInChildren<Rigidbody>()!;
        Assert.False(body.IsKinematic);
        Assert.True(body.Velocity.Y > 5f);
        Assert.True(again.GetComponent<BoxCollider>()!.Enabled);
        Assert.Same(second.Node.Find("Flavius")!.GetComponent<MeshRenderer>()!.Material, again.Children[0].GetComponent<MeshRenderer>()!.Material);
        Assert.All(again.GetComponentsInChildren<ParticleEmitter>(true), trail => Assert.True(trail.IsPlaying));
        Assert.NotEmpty(again.GetComponentsInChildren<ParticleEmitter>(true)); // its blood trail, kept from its last use

        f.Seconds(9.5f); // past the slow motion: the box is gone, the limb still sinking
        Assert.False(again.GetComponent<BoxCollider>()!.Enabled);
        Assert.All(again.GetComponentsInChildren<ParticleEmitter>(true), trail => Assert.Empty(trail.Particles)); // its blood shed
        Assert.Contains(again, LyingLimbs(f));
    }

    [Theory]
    [InlineData(1.2f)]
    [InlineData(9f)]   // a pellet's kill: the weapon flies no faster than from a blow at reach
    public void A_dropped_weapon_flies_away_from_the_killer_as_from_a_sword_blow_however_far_he_stood(float aDistance)
    {
        using var f = new EnemyFixture();
        // Along the arena's length, where the walls are far enough not to cut the throw short.
        f.PlacePlayer(new Vector3(-10f, 0f, 0f), 0f);
        var enemy = f.Spawn<EnemyStandardScript>("Soldier", f.Player.Node.Position + new Vector3(aDistance, 0f, 0f));
        f.Game.Frames(1);
        enemy.AttemptHit(false, 0, 5f);
        f.Game.Frames(2);
        var velocity = f.Game.Engine.Scene.Roots.First(n => n.Name == "EnemySword").GetComponent<Rigidbody>()!.Velocity;
        Assert.InRange(velocity.X, 0.5f, 3f * MathF.Sqrt(2f) + 0.01f);
        Assert.InRange(MathF.Abs(velocity.Z), 0f, 0.5f);
    }

    /// <summary>Kills by the far wall, where the enemies come in: every limb and weapon comes down on the sand inside.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    [InlineData(8f)]
    public void Limbs_and_weapons_from_kills_beside_the_far_wall_stay_in_the_arena(float aFromWall)
    {
        using var f = new EnemyFixture();
        f.Player.swordGibEnabled = true;
        f.Player.godMode = true;
        float z = ArenaLayout.HALFZ - aFromWall;
        var enemies = new[] { -12f, -6f, 0f, 6f, 12f }.Select(x => f.Spawn<EnemyStandardScript>("Soldier", new Vector3(x, 0f, z))).ToList();
        f.Game.Frames(1);
        foreach (var enemy in enemies)
        {
            // The fighter strikes from the arena's side, so the pieces fly towards the wall.
            f.PlacePlayer(enemy.Node.Position - new Vector3(0f, 0f, 1.2f), 0f);
            enemy.AttemptHit(false, 0, 5f);
        }
        f.Game.Frames(2);
        var pieces = f.Game.Engine.Scene.Roots.Where(n => n.Layer == GameData.gibLayer).ToList();
        Assert.True(pieces.Count >= 2 * enemies.Count, $"{pieces.Count} pieces");
        float farthest = float.MinValue;
        for (int frame = 0; frame < 240; frame++)
        {
            f.Game.Frames(1);
            foreach (var piece in pieces.Where(p => !p.IsDestroyed))
                farthest = MathF.Max(farthest, MathF.Max(MathF.Abs(piece.Position.Z) - ArenaLayout.HALFZ, MathF.Abs(piece.Position.X) - ArenaLayout.HALFX));
        }
        Assert.True(farthest < 0f, $"a piece went {farthest:0.00} beyond the wall");
    }

    [Fact]
    public void A_splatter_added_by_hand_lands_half_a_second_later_and_takes_its_node_with_it()
    {
        using var f = new EnemyFixture();
        var node = f.Game.Engine.Scene.Add(new Node(DelayBloodSoundScript.OBJECT_NAME));
        var splatter = node.AddComponent<DelayBloodSoundScript>();
        f.Seconds(0.45f);
        Assert.True(splatter.pending);
        f.Seconds(0.1f);
        Assert.True(node.IsDestroyed);
    }

    [Fact]
    public void Two_blows_in_three_ring_off_the_shield_bearers_shield_yet_every_blow_costs_health()
    {
        using var f = new EnemyFixture();
        var enemy = f.Spawn<EnemyShieldScript>("ShieldBearer", new Vector3(0f, 0f, 5f));
        f.Game.Frames(1);
        var shown = new List<string>();
        for (int blow = 1; blow <= 6; blow++)
        {
            int blood = Shown(f, "BloodHit");
            int sparks = Shown(f, "SparksHit");
            Assert.False(enemy.AttemptHit(false, 0, 0.4f)); // never blocked outright
            shown.Add(Shown(f, "BloodHit") > blood ? "blood" : Shown(f, "SparksHit") > sparks ? "sparks" : "none");
            Assert.Equal(3f - 0.4f * blow, enemy.health, 3);
            f.Game.Frames(1);
        }
        Assert.Equal(new[] { "sparks", "sparks", "blood", "sparks", "sparks", "blood" }, shown);
    }

    [Fact]
    public void Gore_swaps_the_bodys_shader_and_the_hit_flash_and_blood_height_follow_the_blow()
    {
        using var f = new EnemyFixture();
        var enemy = f.Spawn<EnemyStandardScript>("Brute", new Vector3(0f, 0f, 5f));
        var material = enemy.Node.Find("Porcius")!.GetComponent<MeshRenderer>()!.Material!;
        Assert.Equal("QuarnShaders/UnlitPlayerBloodForwardShadows", material.ShaderName);
        enemy.GoreOff();
        Assert.Equal("QuarnShaders/UnlitPlayerForwardShadows", material.ShaderName);
        enemy.GoreOn();
        Assert.Equal("QuarnShaders/UnlitPlayerBloodForwardShadows", material.ShaderName);

        enemy.AttemptHit(false, 0, 1f);
        Assert.Equal(0.1f, material.GetFloat("_Height"), 4); // a quarter of the health gone
        f.Game.Frames(1);
        Assert.InRange(material.GetFloat("_Hit"), 0.2f, 0.23f);
        f.Seconds(0.4f);
        Assert.True(material.GetFloat("_Hit") < -0.04f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_living_push_the_fighter_aside_and_the_dead_lie_under_his_feet(bool aDead, bool aPushes)
    {
        using var f = new EnemyFixture();
        var enemy = f.Spawn<EnemyStandardScript>("Brute", new Vector3(3f, 0f, 0f));
        f.Game.Frames(1);
        if (aDead) enemy.AttemptHit(false, -1, 10f); // a combo without a throw: the body stays where it falls
        f.Seconds(0.2f);
        enemy.OverrideState(); // holds the living one in place, as a cut-scene does
        enemy.Node.Position = new Vector3(0.4f, 0f, 0f);
        f.Seconds(0.5f);
        Assert.Equal(aPushes, f.Player.Node.Position.Length() > 0.1f);
    }

    [Fact]
    public void The_developer_key_K_fells_every_enemy()
    {
        using var f = new EnemyFixture();
        Data.cheats = true;
        var enemies = new EnemyBaseScript[]
        {
            f.Spawn<EnemyStandardScript>("Brute", new Vector3(-3f, 0f, 5f)),
            f.Spawn<EnemyShieldScript>("ShieldBearer", new Vector3(3f, 0f, 5f)),
        };
        f.Game.Frames(1);
        f.Game.Backend.Press(Key.K);
        f.Game.Frames(1);
        f.Game.Backend.Release(Key.K);
        Assert.All(enemies, e => Assert.True(e.health <= 0f));
        f.Game.Frames(1);
        Assert.All(enemies, e => Assert.Equal(EState.DEAD, e.state));
        Assert.All(enemies, e => Assert.True(e.GetComponent<Rigidbody>()!.Velocity.Y > 0f)); // combo 3: straight up
    }
}
