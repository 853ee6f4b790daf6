/*
 * Drives one small effect component per test and reads the result from the material, node or
 * painter it acts on. xUnit makes a new instance of the class for each test, so the constructor
 * brings up a fresh game in its game scene and Dispose ends it. The tests then set up their nodes,
 * advance the game by frames of 1/60 s and compare. Expected values are therefore frame counts
 * turned into seconds, often with a frame or two to spare on either side of a change.
 */
using System.Numerics;
using Vartane.Cameras;
using Vartane.Content.Models.Geometry;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tests.UI;

namespace Vartane.Tests.Cameras;

/// <summary>The arena's small effect components, each on a node of its own in the running game scene.</summary>
[Collection("GameState")]
public sealed class ArenaEffectComponentTests : IDisposable
{
    readonly TestGame pGame = new();

    public ArenaEffectComponentTests() => pGame.RunUntil(() => pGame.Engine.Scene.Name == GameScene.SCENE_NAME, 10f);

    public void Dispose() => pGame.Dispose();

    Node Create(string aName) => pGame.Engine.Scene.Create(aName);

    /// <summary>
    /// The texture coordinates run from 0 to 1 across the quad, so a point's place on it can be
    /// read straight off as a place in the texture.
    /// </summary>
    static Mesh Quad() => new MeshBuilder().AddQuad(Part.At(Vector3.Zero, Color.White), Vector2.One, Vector2.Zero, Vector2.One).Build("Quad");

    [Fact]
    public void A_scroll_of_0_1_wraps_once_a_second_and_leaves_the_shared_material_as_found()
    {
        var material = new Material("Stream", Color.White);
        var node = Create("Stream");
        node.AddComponent(new MeshRenderer { Mesh = Quad(), Material = material });
        var scroll = node.AddComponent<TextureScrollScript>();
        scroll.ScrollVector = new Vector2(0f, 1f);
        // 31 frames are about 0.52 s, which at 0.1 precision is an offset of 0.5. After 62 frames
        // it has run to about 1.03 and wrapped to 0.03.
        pGame.Frames(31);
        Assert.Equal(0.5f, material.TextureOffset.Y, 1);
        pGame.Frames(31); // past 1: back to just above 0
        Assert.InRange(material.TextureOffset.Y, 0f, 0.05f);
        Assert.Equal(0f, material.TextureOffset.X);
        // The frame after Destroy lets the removal run, and that is what puts the offset back; the
        // material outlives the component.
        scroll.Destroy();
        pGame.Frames(1);
        Assert.Equal(Vector2.Zero, material.TextureOffset);
    }

    [Fact]
    public void The_crowd_steps_through_its_four_frames_every_quarter_second_and_cheers_at_a_kill()
    {
        var material = new Material("Crowd", Color.White);
        var node = Create("Crowd");
        node.AddComponent(new MeshRenderer { Mesh = Quad(), Material = material });
        node.AddComponent<CrowdScrollScript>();
        var offsets = new List<float>();
        // 70 frames are 1.17 s: time for the start value and four changes, but short of the next
        // change at 1.25 s. Only changed values are recorded, so the list shows the order of the
        // steps, with the wrap from 1 to 0.25.
        for (int i = 0; i < 70; i++)
        {
            pGame.Frames(1);
            if (offsets.Count == 0 || offsets[^1] != material.TextureOffset.Y) offsets.Add(material.TextureOffset.Y);
        }
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f, 0.25f }, offsets);
        Assert.Equal(0f, material.GetFloat("_Hit"));

        // Only the counter is raised and the component is not called, so the cheer has to come
        // from its watching the kills. It is under way after 10 frames, and after 70 both values
        // are back at exactly 0.
        GameData.player.kills++;
        pGame.Frames(10);
        Assert.True(material.GetFloat("_Hit") > 0f);
        Assert.True(node.LocalPosition.Y > 0f);
        pGame.Frames(60);
        Assert.Equal(0f, material.GetFloat("_Hit"));
        Assert.Equal(0f, node.LocalPosition.Y);
    }

    /// <summary>
    /// After half a second black has risen to 0.5 / 1 = 0.5, while white has fallen to 1 - 0.5 / 2
    /// = 0.75.
    /// </summary>
    [Theory]
    [InlineData(FlashScript.BLACK, 0.5f, 1f)] // fades in over a second, gone after one
    [InlineData(FlashScript.WHITE, 0.75f, 3f)] // fades out over two, gone after three
    public void A_flash_fades_over_the_screen_by_its_name_and_goes(string aName, float anAlphaAtHalfASecond, float aLife)
    {
        var flash = FlashScript.Spawn(aName);
        flash.filterTexture = new Texture("Flash", 1, 1, new byte[] { 255, 255, 255, 255 });
        var painter = new RecordingPainter(640, 360);
        for (int i = 0; i < 30; i++)
        {
            pGame.Frames(1);
            flash.Draw(painter);
        }
        var last = painter.Images[^1];
        Assert.Equal(new RectF(0f, 0f, 640f, 360f), last.Destination);
        Assert.Equal(anAlphaAtHalfASecond, last.Tint.a, 2);
        // With the 30 frames already run this makes two more than the flash's life: 62 for one
        // second, 182 for three.
        pGame.Frames((int)(aLife * 60f) - 28);
        Assert.True(flash.Node.IsDestroyed);
    }

    [Fact]
    public void A_follower_keeps_its_offset()
    {
        var leader = Create("Leader");
        var follower = Create("Follower");
        // The offset is added to the leader's position: (3, 0, -1) plus (0, 2, 0) gives the (3, 2,
        // -1) expected below.
        follower.AddComponent<FollowPositionScript>().Initialize(leader, new Vector3(0f, 2f, 0f));
        pGame.Frames(1);
        leader.Position = new Vector3(3f, 0f, -1f);
        pGame.Frames(60);
        Assert.Equal(new Vector3(3f, 2f, -1f), follower.Position);
    }

    [Fact]
    public void The_ground_tint_reads_the_light_map_at_the_hit_and_gives_the_colour_back_when_removed()
    {
        // A floor 4 units square below y = 0 whose light map is red on its left half and blue on its right.
        var ground = Create("LitGround");
        // Turned by 90 degrees the quad lies flat, and scaled by 4 it spans x from 48 to 52. A
        // character at x = 49 is then at (49 - 48) / 4 = 0.25 across the light map, the middle of
        // the red texel, and one at 51 is at 0.75, the middle of the blue.
        ground.Position = new Vector3(50f, -0.5f, 0f);
        ground.LocalRotation = MathUtil.FromEuler(90f, 0f, 0f);
        ground.LocalScale = new Vector3(4f);
        var lightMap = new Texture("Light", 2, 1, new byte[] { 255, 0, 0, 255, 0, 0, 255, 255 }) { Repeat = false };
        var groundMaterial = new Material("Ground", Color.White);
        groundMaterial.SetTexture("_LightTex", lightMap);
        var mesh = Quad();
        ground.AddComponent(new MeshRenderer { Mesh = mesh, Material = groundMaterial });
        ground.AddComponent(new MeshCollider { Mesh = mesh });

        var body = new Material("Body", Color.White);
        var character = Create("Character");
        character.Position = new Vector3(49f, 1f, 0f);
        var tint = character.AddComponent<LightMapTinterScript>();
        tint.Initialize(-1, new List<Material> { body });
        pGame.Frames(3);
        // Checks the test's own floor first: if the ray missed it or read another coordinate, the
        // colours below would prove nothing.
        Assert.True(Physics.Raycast(character.Position, -Vector3.UnitY, out var hit, 5f));
        Assert.Equal(0.25f, hit.TextureCoord.X, 2);
        var seen = body.GetColor("_MainColor");
        Assert.True(seen.r > 0.9f && seen.b < 0.1f, $"red under the left half, not {seen}");

        character.Position = new Vector3(51f, 1f, 0f);
        pGame.Frames(2);
        Assert.True(body.GetColor("_MainColor").b > 0.9f);
        tint.Destroy();
        pGame.Frames(1);
        Assert.Equal(Color.White, body.GetColor("_MainColor"));
    }

    [Fact]
    public void The_sky_camera_turns_and_zooms_with_the_play_camera_from_its_own_layer()
    {
        var sky = pGame.Engine.Scene.Find("Skybox_Prefab")!;
        var skyCamera = sky.GetComponent<Camera>()!;
        var main = Scripts.cameraScript!.camera;
        // The sky camera's mask is exactly the one sky layer and the play camera's leaves it out.
        // A sky node on any other layer would fall outside the sky camera's view, hence the check
        // of all descendants.
        Assert.Equal(1 << GameData.skyboxLayer, skyCamera.CullingMask);
        Assert.Equal(0, main.CullingMask & (1 << GameData.skyboxLayer));
        Assert.True(skyCamera.Depth < main.Depth);
        Assert.All(sky.SelfAndDescendants(), n => Assert.Equal(GameData.skyboxLayer, n.Layer));

        var origin = sky.Position;
        pGame.Frames(30);
        // The dot product of two unit quaternions is 1 when they are the same rotation.
        Assert.True(Quaternion.Dot(main.Node.Rotation, sky.Rotation) > 0.9999f);
        Assert.Equal(main.FieldOfView, skyCamera.FieldOfView, 3);
        // Only the turn and the zoom are taken over; the sky stays where it is while the play
        // camera moves.
        Assert.Equal(origin, sky.Position);
    }

    [Fact]
    public void The_shadow_projector_falls_back_to_a_blob_two_units_above_the_character()
    {
        var character = Create("Character");
        character.Position = new Vector3(2f, 0f, 3f);
        var shadow = character.AddComponent<RealTimeShadowProjector>();
        var projector = RealTimeShadowProjector.LoadProjector()!;
        // False means that the fallback was taken. The offset of 4 passed here is then not used:
        // the projector ends up 2 above the character.
        Assert.False(shadow.Initialize(projector, new Vector3(0f, 4f, 0f)));
        Assert.Equal(0.5f, projector.orthographicSize);
        Assert.Equal(1.5f, projector.nearClipPlane);
        character.Position = new Vector3(-1f, 0f, 2f);
        pGame.Frames(2);
        // The shadow component has removed itself, yet the projector has followed the character to
        // its new place, so something else carries it from here on.
        Assert.Null(character.GetComponent<RealTimeShadowProjector>());
        Assert.Equal(new Vector3(-1f, 2f, 2f), projector.Node.Position);
        var blob = projector.Node.Find(BlobProjector.BLOB)!;
        Assert.True(blob.ActiveSelf);
        Assert.InRange(blob.Position.Y, 0f, 0.1f); // laid on the floor below
        Assert.Equal(1f, blob.LocalScale.X, 3);
    }
}
