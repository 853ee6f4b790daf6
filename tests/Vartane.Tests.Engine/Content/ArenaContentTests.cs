/*
 * Checks the arena, intro and game-over models against what the game expects of them: node names,
 * mesh consistency, floor and gate positions, camera clips and shared resources. The tests get
 * their models through Instance, which registers the content in a new store and instantiates one
 * path. Positions are then read from the node tree or, for clips, after sampling the animator. No
 * engine or renderer is started.
 */
using System.Numerics;
using Vartane.Content.Models;
using Vartane.Content.Models.Arena;
using Vartane.Content.Models.Intro;
using Vartane.Platform;

namespace Vartane.Tests.Content;

public class ArenaContentTests
{
    const string ARENA = "BundleAssets/Level1/Prefabs/Arena_Prefab";
    const string MENU = "BundleAssets/Shared/Prefabs/Intro/MenuIntro";
    const string INTRO = "BundleAssets/Shared/Prefabs/Intro/StartGameCamAnimation";
    const string GAMEOVER = "BundleAssets/Shared/Prefabs/GameOver/GameOverEnvironment";

    /// <summary>
    /// Each call builds its own store and instance, so a test can add children and move clip times
    /// without disturbing the nodes of another test.
    /// </summary>
    static Node Instance(string aPath)
    {
        var store = new AssetStore();
        ArenaContent.Register(store);
        var model = store.Load<ModelAsset>(aPath);
        Assert.NotNull(model);
        return model.Instantiate();
    }

    [Theory]
    [InlineData(ARENA, "ArenaFloor ArenaInvisibleWall ArenaGateA ArenaGateB ArenaGateC SpawnPointA SpawnPointB SpawnPointC ArenaBloodPlane ArenaBloodCanal CrateSpawn1 CrateSpawn9")]
    [InlineData("BundleAssets/Level1/Prefabs/Skybox_Prefab", "SkyDome")]
    [InlineData(MENU, "IntroCam1Dummy PlayerRootDummy")]
    [InlineData(INTRO, "IntroCam2Dummy CharacterAnimation1_1 CharacterAnimation1_2 CameraAnimation1_1")]
    [InlineData(GAMEOVER, "ResultsCamStartDummy ResultsCamEndDummy ResultsCamTargetStartDummy ResultsCamTargetEndDummy")]
    [InlineData("BundleAssets/Shared/Prefabs/GameOver/SkullTowerBig", "SkullTowerColumn")]
    [InlineData("BundleAssets/Shared/Prefabs/Effects/GameOver/SkullTowerTop", "BigSplat")]
    public void EveryModelHasTheNodesTheGameLooksFor(string aPath, string aNames)
    {
        var root = Instance(aPath);
        foreach (var name in aNames.Split(' ')) Assert.True(root.FindDeep(name) != null, $"{aPath} lacks {name}");
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(true))
        {
            var mesh = renderer.Mesh!;
            // An index at or past the vertex count would point outside the vertex data, and the
            // next check requires one normal per vertex.
            Assert.All(mesh.Indices, i => Assert.True(i < mesh.VertexCount));
            Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        }
    }

    [Fact]
    public void ArenaDressingFindsItsNodesAmongTheDirectChildren()
    {
        // Only direct children are listed, unlike the FindDeep lookups elsewhere, so a part moved
        // under a group node fails here.
        var names = Instance(ARENA).Children.Select(c => c.Name).ToList();
        foreach (var part in new[] { "BowlFire", "TorchFire", "Crowd", "ArenaBloodStream" })
            Assert.Contains(names, n => n.Contains(part));
        // Throw points are numbered without a gap.
        int count = names.Count(n => n.StartsWith("CrateSpawn"));
        // The count sets the range to look for: with CrateSpawn1, 2 and 4 the count is 3, and the
        // missing CrateSpawn3 fails the test.
        Assert.All(Enumerable.Range(1, count), i => Assert.Contains("CrateSpawn" + i, names));
    }

    [Fact]
    public void FloorMatchesItsColliderFrameAndExtent()
    {
        var floor = Instance(ARENA).FindDeep("ArenaFloor")!;
        // The game's box collider (centre (-0.00264, -0.0262, -0.98), size (39.69, 22.54, 2)) must lie just under the sand.
        var centre = floor.TransformPoint(new Vector3(-0.00264f, -0.0262f, -0.98f));
        // The floor's local Z axis points up in the world, as checked below, so the local depth of
        // -0.98 comes out as world Y.
        Assert.Equal(-0.98f, centre.Y, 3);
        // The collider's upper face is half its size of 2 above the centre: -0.98 + 1 = 0.02.
        Assert.Equal(0.02f, floor.TransformPoint(new Vector3(0, 0, -0.98f + 1f)).Y, 3);
        Assert.Equal(0f, Vector3.Distance(Vector3.UnitY, floor.TransformDirection(Vector3.UnitZ)), 4);
        var mesh = floor.GetComponent<MeshRenderer>()!.Mesh!;
        var world = mesh.Positions.Select(floor.TransformPoint).ToArray();
        Assert.All(world, p => Assert.Equal(0f, p.Y, 4));
        // One decimal is compared, so the floor mesh may differ from the collider's size by a few
        // hundredths.
        Assert.Equal(39.69f, world.Max(p => p.X) - world.Min(p => p.X), 1);
        Assert.Equal(22.54f, world.Max(p => p.Z) - world.Min(p => p.Z), 1);
        // The sand must face upwards: a Y above 0.99 allows a tilt of about 8 degrees at most.
        Assert.All(world.Select((p, i) => Vector3.TransformNormal(mesh.Normals[i], floor.WorldMatrix)), n => Assert.True(n.Y > 0.99f));
    }

    [Fact]
    public void GatesStandInTheFarWallFromMinusXToPlusXWithSpawnPointsBehind()
    {
        var arena = Instance(ARENA);
        var gates = new[] { "A", "B", "C" }.Select(l => arena.FindDeep("ArenaGate" + l)!.Position).ToArray();
        var spawns = new[] { "A", "B", "C" }.Select(l => arena.FindDeep("SpawnPoint" + l)!.Position).ToArray();
        Assert.True(gates[0].X < 0f && gates[1].X == 0f && gates[2].X > 0f);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(0f, gates[i].Y);
            // With the two checks that follow, this fixes the order along Z: HALFZ, then the gate,
            // then its spawn point, which stays less than HALFZ + 3.
            Assert.True(gates[i].Z > ArenaLayout.HALFZ, "gates are in the far wall");
            Assert.True(spawns[i].Z > gates[i].Z && spawns[i].X == gates[i].X, "spawn points are behind their gates");
            // An introduced enemy walks 3 units forward from its spawn point and must end on the floor.
            Assert.True(spawns[i].Z - 3f < ArenaLayout.HALFZ);
        }
    }

    [Fact]
    public void IntroClipsHoldTheCameraLookingAtItsTargetsAndTheMenuLoopCloses()
    {
        // The menu plays its clip backwards from time 0: the loop must close so the wrap does not jump.
        var menu = Instance(MENU);
        var state = menu.GetComponent<Animator>()!["MockupMainMenu"]!;
        Assert.Equal(WrapMode.Loop, state.Clip.WrapMode);
        var camera1 = menu.FindDeep("IntroCam1Dummy")!;
        // The pose at time 0 is stored first as the reference; Sample is what writes the clip's
        // pose to the nodes, so it has to run again after each change of time.
        state.Time = 0f;
        menu.GetComponent<Animator>()!.Play("MockupMainMenu");
        menu.GetComponent<Animator>()!.Sample();
        var start = camera1.LocalPosition;
        // In a looping clip a time just below zero wraps to just before the end, so a gap between
        // last and first key would show as a jump of the camera.
        state.Time = -0.01f;
        menu.GetComponent<Animator>()!.Sample();
        Assert.True(Vector3.Distance(start, camera1.LocalPosition) < 0.05f);

        var intro = Instance(INTRO).GetComponent<Animator>()!;
        foreach (var shot in new[] { "Shot01", "Shot02", "Shot03" })
        {
            Assert.NotNull(intro[shot]);
            Assert.True(intro[shot]!.Length > 1f);
            // The first track has to drive the dummy that carries the camera, by its exact node
            // name.
            Assert.Equal("IntroCam2Dummy", intro[shot]!.Clip.Tracks[0].Path);
        }

        // The game parents its camera to the dummy at local turn (0, -90, -90): from there it must look at the target.
        var key = CameraPath.Key(0f, new Vector3(3f, 2f, -5f), new Vector3(0f, 1f, 2f));
        var dummy = new Node("IntroCam2Dummy") { LocalPosition = key.Position, LocalRotation = key.Rotation };
        // 270 degrees is the same turn as -90, so this is the local turn described above.
        var camera = new Node("Camera") { LocalEulerAngles = new Vector3(0f, 270f, 270f) };
        dummy.AddChild(camera);
        var expected = Vector3.Normalize(new Vector3(0f, 1f, 2f) - key.Position);
        // A dot product above 0.9999 keeps the view direction within about 0.8 degrees of the
        // target.
        Assert.True(Vector3.Dot(camera.Forward, expected) > 0.9999f);
        Assert.True(camera.Up.Y > 0.5f, "the camera stays upright");
    }

    [Fact]
    public void MenuDummyStandsTheFighterUpright()
    {
        var dummy = Instance(MENU).FindDeep("PlayerRootDummy")!;
        // The fighter is turned 90 degrees about X in his own frame, and the dummy's rotation has
        // to cancel that so that his up axis ends up vertical.
        var fighter = new Node("Fighter") { LocalEulerAngles = new Vector3(90f, 0f, 0f) };
        dummy.AddChild(fighter);
        Assert.True(fighter.Up.Y > 0.999f);
        Assert.True(fighter.Forward.Z > 0.999f, "his front (-Z) faces the camera side");
    }

    [Fact]
    public void RepeatedStaticPartsShareMeshAndMaterial()
    {
        var arena = Instance(ARENA);
        var gates = new[] { "A", "B", "C" }.Select(l => arena.FindDeep("ArenaGate" + l)!.GetComponent<MeshRenderer>()!).ToArray();
        // Comparing by reference shows that the three gates use one mesh and one material, not
        // equal copies.
        Assert.All(gates, g => Assert.Same(gates[0].Mesh, g.Mesh));
        Assert.All(gates, g => Assert.Same(gates[0].Material, g.Material));
        // Each instance has its own floor material, since the blood level is written into it.
        Assert.NotSame(arena.FindDeep("ArenaFloor")!.GetComponent<MeshRenderer>()!.Material, Instance(ARENA).FindDeep("ArenaFloor")!.GetComponent<MeshRenderer>()!.Material);
    }
}
