/*
 * Tests the ribbons drawn behind swords and projectiles, from single samples up to a real swing. A
 * trail keeps its samples in a ring, and a run frame fades them and rebuilds the mesh, so tests
 * add samples first, run a frame, then read vertices, colours and indices. The sword tests mostly
 * feed samples by hand, while the projectile and fighter tests let moving nodes supply them. A
 * quad holds four vertices: the older sample's two edges, then the newer one's.
 */
using System.Numerics;
using Vartane.Cameras;
using Vartane.Content.Effects;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Tests.Cameras;

/// <summary>
/// The pause flag is static and shared with other tests, so this class joins the collection that
/// xUnit runs one test at a time.
/// </summary>
[Collection("GameState")]
public sealed class TrailTests : IDisposable
{
    const float FRAME = 1f / 60f;
    readonly Engine pEngine = new(new HeadlessBackend(), new LayerTable("Default"));

    /// <summary>
    /// The pause test may fail before it clears the flag itself; clearing it here keeps later tests
    /// from starting paused.
    /// </summary>
    public void Dispose()
    {
        Data.pause = false;
        pEngine.Dispose();
    }

    /// <summary>A sword trail that takes only the samples a test gives it (no edge nodes).</summary>
    TrailScript2 Sword(int aMaxSections = 128, float aDecay = 0.1f)
    {
        var trail = pEngine.Scene.Create("WeaponTrail").AddComponent<TrailScript2>();
        trail.maxSections = aMaxSections;
        trail.trailDecay = aDecay;
        trail.material = new Material("Trail", Color.White);
        // Run before any sample exists, so that the ribbon is there when a test reads it and no
        // sample has faded yet.
        pEngine.RunFrame(FRAME);
        return trail;
    }

    /// <summary>Sample k: the blade swept along x, inner edge at height 1, outer at 2.</summary>
    static void Swing(TrailScript2 aTrail, int aSample, float anIntensity = 1f) =>
        aTrail.AddSection(new Vector3(aSample, 1f, 0f), new Vector3(aSample, 2f, 0f), Vector3.UnitZ, anIntensity);

    /// <summary>
    /// Takes aFrom up to but not including aTo, so 0 to 3 adds samples 0, 1 and 2. Mind the
    /// overloads: Swing(trail, 0, 3) is this range, while Swing(trail, 0, 3f) is one sample with
    /// intensity 3.
    /// </summary>
    static void Swing(TrailScript2 aTrail, int aFrom, int aTo)
    {
        for (int k = aFrom; k < aTo; k++) Swing(aTrail, k);
    }

    static int Quads(TrailRibbon aTrail) => aTrail.ribbon!.DrawnVertexCount / 4;

    /// <summary>
    /// With the default decay of 0.1, the expected intensity is 1 - 0.1 × time scale × frames: at
    /// 0.3 speed, ten frames give 1 - 0.3 = 0.7, and at speed 0 fifty frames take nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, 1, 0.9f, 1)]
    [InlineData(1f, 5, 0.5f, 1)]
    [InlineData(0.3f, 1, 0.97f, 1)]
    [InlineData(0.3f, 10, 0.7f, 1)]
    [InlineData(0f, 50, 1f, 1)]
    // 10 rebuilds take it to 0: drawn that frame, gone the next.
    [InlineData(1f, 10, 0f, 1)]
    [InlineData(1f, 11, 0f, 0)]
    public void A_sample_fades_by_the_decay_once_a_rebuilt_frame_scaled_by_the_game_speed(float aTimeScale, int aFrames, float anIntensity, int aQuads)
    {
        var trail = Sword();
        Swing(trail, 0, 3);
        pEngine.Time.TimeScale = aTimeScale;
        for (int i = 0; i < aFrames; i++) pEngine.RunFrame(FRAME);
        Assert.Equal(anIntensity, trail.trailSections[2].intensity, 4);
        Assert.Equal(aQuads, Quads(trail));
        // Vertex 2 is the newer end of the one quad, so its alpha must equal the intensity of
        // sample 2.
        if (aQuads > 0) Assert.Equal(anIntensity, trail.ribbon!.Colors[2].a, 4);
    }

    /// <summary>
    /// With four slots the count stays at two quads from the fourth sample on, even after the ring
    /// has wrapped more than twice at eleven samples.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 2)]
    [InlineData(11, 2)]
    public void The_ring_keeps_its_capacity_and_drops_a_quad_once_its_far_end_is_overwritten(int aSamples, int aQuads)
    {
        var trail = Sword(aMaxSections: 4);
        var mesh = trail.ribbon!;
        var positions = mesh.Positions;
        Swing(trail, 0, aSamples);
        pEngine.RunFrame(FRAME);

        Assert.Equal(aQuads, Quads(trail));
        Assert.Equal(6 * aQuads, mesh.DrawnIndexCount);
        // The arrays are sized once, four slots × 4 vertices = 16, and refilled in place; only the
        // drawn counts change.
        Assert.Same(positions, mesh.Positions);
        Assert.Equal(16, mesh.VertexCount);
        if (aQuads == 0) return;
        // The newest quad runs from the sample before the last to the last, and only drawn vertices bound the mesh.
        int b = Array.IndexOf(mesh.Positions[..mesh.DrawnVertexCount], new Vector3(aSamples - 1, 1, 0)) - 2;
        // After a wrap the newest quad need not be last in the buffer, so it is found by its newer
        // inner corner, which is the third vertex; stepping back two gives the quad's start.
        Assert.Equal(new[] { new Vector3(aSamples - 2, 1, 0), new Vector3(aSamples - 2, 2, 0), new Vector3(aSamples - 1, 1, 0), new Vector3(aSamples - 1, 2, 0) },
            mesh.Positions[b..(b + 4)]);
        Assert.Equal(new Vector3(aSamples - 1, 2, 0), mesh.Bounds().Max);
    }

    [Fact]
    public void The_first_two_samples_never_connect_and_switching_on_again_starts_a_new_piece()
    {
        var trail = Sword();
        Swing(trail, 0, 2);
        pEngine.RunFrame(FRAME);
        Assert.Equal(0, Quads(trail));
        Swing(trail, 2);
        pEngine.RunFrame(FRAME);
        Assert.Equal(1, Quads(trail));

        trail.generatingTrail = true;
        Swing(trail, 3);
        // Assigning true without switching off first does not cut the ribbon: sample 3 still links
        // back to sample 2.
        Assert.Equal(2, trail.curSection.lastIndex);

        trail.generatingTrail = false;
        trail.generatingTrail = true;
        Swing(trail, 4);
        // A lastIndex of -1 marks a sample with no predecessor. Without it a quad would bridge the
        // gap between two swings, from sample 3 to sample 4.
        Assert.Equal(-1, trail.curSection.lastIndex);
        Swing(trail, 5);
        Assert.Equal(4, trail.curSection.lastIndex);
    }

    [Fact]
    public void A_negative_intensity_takes_no_sample_and_one_above_1_is_cut_to_1()
    {
        var trail = Sword();
        Swing(trail, 0, -0.5f);
        // The count is of samples taken, so a refused one leaves it at 0 and the next sample still
        // lands in slot 0.
        Assert.Equal(0, trail.curNextNumSection);
        Swing(trail, 0, 3f);
        Assert.Equal(1, trail.curNextNumSection);
        Assert.Equal(1f, trail.trailSections[0].intensity);
    }

    [Fact]
    public void A_sword_trail_samples_its_edges_each_frame_and_freezes_while_paused_and_fades_out_once_switched_off()
    {
        var inner = pEngine.Scene.Create("TrailInner");
        var outer = pEngine.Scene.Create("TrailOuter");
        var trail = Sword(aDecay: 0.03f);
        // The edge nodes are set after Sword has run its frame, so sampling begins with the first
        // call to Frame.
        trail.leftPos = inner;
        trail.rightPos = outer;
        void Frame(int aFrame)
        {
            inner.Position = new Vector3(aFrame * 0.1f, 1f, 0f);
            outer.Position = new Vector3(aFrame * 0.1f, 2f, 0f);
            pEngine.RunFrame(FRAME);
        }
        for (int f = 0; f < 10; f++) Frame(f);
        int taken = trail.curNextNumSection;
        // Frame 9 put the edge at 0.9, so the last sample holds this frame's position and not the
        // previous one's.
        Assert.Equal(0.9f, trail.curSection.posr.X, 4);

        Data.pause = true;
        var before = trail.trailSections.Select(s => s.intensity).ToArray();
        // The nodes keep moving during the pause, so an unchanged count shows that sampling
        // stopped, and equal intensities show that fading did too.
        for (int f = 10; f < 20; f++) Frame(f);
        Assert.Equal(taken, trail.curNextNumSection);
        Assert.Equal(before, trail.trailSections.Select(s => s.intensity));
        Data.pause = false;

        trail.generatingTrail = false;
        // At 0.03 a frame, 33 frames take only 0.99 off a full sample; the 34th brings it past 1.
        for (int f = 20; f < 20 + 34; f++) Frame(f);
        Assert.Equal(taken, trail.curNextNumSection);
        Assert.Equal(0, Quads(trail));
    }

    [Fact]
    public void Sword_quads_are_white_with_the_brightness_as_alpha_and_along_v()
    {
        var trail = Sword(aDecay: 0f);
        Swing(trail, 0, 2);
        Swing(trail, 2, 0.5f);
        pEngine.RunFrame(FRAME);
        var mesh = trail.ribbon!;
        // Samples 1 and 2 form the only quad, so the intensities are 1 and 0.5, once for each
        // edge. A decay of 0 keeps the rebuilt frame from changing them.
        Assert.Equal(new[] { 1f, 1f, 0.5f, 0.5f }, mesh.Colors[..4].Select(c => c.a));
        Assert.All(mesh.Colors[..4], c => Assert.Equal((1f, 1f, 1f), (c.r, c.g, c.b)));
        // U runs from the inner edge to the outer, and V repeats the sample's intensity.
        Assert.Equal(new[] { new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 0.5f), new Vector2(1, 0.5f) }, mesh.UVs[..4]);
        Assert.Equal(new ushort[] { 0, 2, 1, 2, 3, 1 }, mesh.Indices[..6]);
        // Swept along +x about the normal +z: across is (x × z) = -y.
        Assert.Equal(new Vector4(0, -1, 0, 1), mesh.Tangents[2]);
    }

    [Fact]
    public void A_projectile_trail_spans_its_width_across_the_motion_in_its_colour_at_twice_the_brightness()
    {
        TrailMaterial.Register(pEngine.Assets);
        var arrow = pEngine.Scene.Create("Arrow");
        arrow.Position = new Vector3(0f, 1f, 0f);
        var trail = TrailScript.AddTrail(arrow);
        trail.trailColor = new Color(1f, 0.5f, 0f);
        trail.markWidth = 0.2f;
        Assert.Equal("ArrowTrail", trail.Name);
        // The trail has its own material, so changing it leaves the loaded one, and other users of
        // it, alone.
        Assert.NotSame(pEngine.Assets.Load<Material>(TrailMaterial.PATH), trail.material);
        Assert.Equal(TrailMaterial.PATH, "Misc/TrailMaterial");

        // Two samples in the first frame (at start and in the late step), at the same place: no width, and no NaN.
        pEngine.RunFrame(FRAME);
        Assert.Equal(2, trail.curNextNumSection);
        Assert.Equal(arrow.Position, trail.curSection.posl);
        for (int f = 1; f <= 3; f++)
        {
            arrow.Position = new Vector3(0f, 1f, f);
            pEngine.RunFrame(FRAME);
        }
        // Flying along +z with the node's up as normal: across is (z × y) = -x, half the width each side.
        Assert.Equal(new Vector3(-0.1f, 1f, 3f), trail.curSection.posl);
        Assert.Equal(new Vector3(0.1f, 1f, 3f), trail.curSection.posr);
        var mesh = trail.ribbon!;
        // Few samples have been taken, so the newest quad is read as the last one drawn.
        int newest = 4 * (Quads(trail) - 1);
        // The counter keeps growing while the slots are reused, hence the modulo: with 4 slots and
        // 11 samples the last would be in slot 10 % 4 = 2.
        float brightness = trail.trailSections[(trail.curNextNumSection - 1) % trail.maxSections].intensity;
        Assert.Equal(new Color(1f, 0.5f, 0f, 2f * brightness), mesh.Colors[newest + 2]);
        // V goes from 0 to 1 along the quad here, unlike the sword's, where it follows the
        // intensity.
        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1), new Vector2(1, 1) }, mesh.UVs[newest..(newest + 4)]);
        Assert.All(mesh.Positions[..mesh.DrawnVertexCount], p => Assert.True(float.IsFinite(p.X + p.Y + p.Z)));
    }
}

/// <summary>
/// Runs the sword trail on the real fighter, where sampling must come after the animation has posed
/// the blade.
/// </summary>
[Collection("GameState")]
public sealed class FighterTrailTests
{
    [Fact]
    public void A_swing_leaves_a_ribbon_from_the_blade_as_posed_this_frame_that_fades_once_the_fighter_idles()
    {
        using var f = new Vartane.Tests.Player.FightFixture();
        var trail = f.Game.Engine.Scene.FindComponent<TrailScript2>()!;
        var inner = f.Player.Node.FindDeep("TrailInner")!;
        var outer = f.Player.Node.FindDeep("TrailOuter")!;
        f.Press(Vartane.Tests.Player.FightFixture.ATTACK);
        f.Frames(10);
        Assert.True(trail.generatingTrail);
        var mesh = trail.ribbon!;
        Assert.True(mesh.DrawnVertexCount >= 4 * 8);
        // An exact match with the node's current position is the point: a ribbon built before this
        // frame's pose would hold the previous place and give -1. The corner found is the third of
        // its quad, so the index is at least 2.
        int newest = Array.IndexOf(mesh.Positions[..mesh.DrawnVertexCount], inner.Position);
        Assert.True(newest >= 2, "the newest quad ends at the inner edge where it is now");
        Assert.Equal(outer.Position, mesh.Positions[newest + 1]);

        f.Game.RunUntil(() => f.State == Vartane.Player.PlayerScript.State.IDLE, 3f);
        Assert.False(trail.generatingTrail);
        // Switching off only stops new samples; the ribbon needs these further frames to fade, and
        // the same mesh then draws nothing.
        f.Frames(35);
        Assert.Equal(0, mesh.DrawnVertexCount);
    }
}
