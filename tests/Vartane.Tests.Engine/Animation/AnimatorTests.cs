/*
 * Plays small hand-made clips on a two-node scene and checks the pose and play state that Animator
 * leaves behind. The constructor builds the scene anew for each test: the animator sits on Root
 * and its clips move the child Arm. Tests either set a clip's time and call Sample, or run engine
 * frames, by default a tenth of a second each, so frame counts translate straight into clip time.
 * Position along x and yaw tell which moment of which clip is showing.
 */
using System.Numerics;
using Vartane.Platform;

namespace Vartane.Tests.Animation;

[Collection("GameState")]
public class AnimatorTests : IDisposable
{
    readonly Engine pEngine = new(new HeadlessBackend(), new LayerTable("Default"));
    readonly Node pArm;
    readonly Animator pAnimator;

    public AnimatorTests()
    {
        var root = pEngine.Scene.Create("Root");
        pArm = new Node("Arm");
        root.AddChild(pArm);
        pAnimator = root.AddComponent(new Animator());
        // Slides 1 unit and turns 90° about y per second, for 2 seconds.
        pAnimator.AddClip(Clip("Swing", (0f, 0f, 0f), (1f, 1f, 90f), (2f, 2f, 180f)));
        pAnimator.AddClip(Clip("Bump", (0f, 0f, 0f), (1f, 1f, 0f), (2f, 0f, 0f)));
        pAnimator.AddClip(Clip("Far", (0f, 10f, 0f), (2f, 10f, 0f)));
    }

    /// <summary>
    /// The last key's time becomes the clip's length, so keys must be given in rising time and
    /// there must be at least one.
    /// </summary>
    static AnimationClip Clip(string aName, params (float Time, float X, float Yaw)[] aKeys)
    {
        var keys = aKeys.Select(k => new TransformKey(k.Time, new Vector3(k.X, 0f, 0f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, k.Yaw * MathF.PI / 180f), Vector3.One)).ToArray();
        return new AnimationClip(aName, aKeys[^1].Time, [new NodeTrack("Arm", keys)]);
    }

    void Frames(int aCount, float aDelta = 0.1f)
    {
        for (int i = 0; i < aCount; i++) pEngine.RunFrame(aDelta);
    }

    static float Yaw(Node aNode) => MathUtil.ToEuler(aNode.LocalRotation).Y;

    public void Dispose() => pEngine.Dispose();

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 45f)]
    [InlineData(1f, 1f, 90f)]
    [InlineData(1.25f, 1.25f, 112.5f)]
    [InlineData(2f, 2f, 180f)]
    public void SamplesKeysAndEvenMotionBetweenThem(float aTime, float anX, float aYaw)
    {
        pAnimator.Play("Swing");
        // Setting the time and sampling poses the arm without running a frame, so no playback time
        // is added to the moment asked for.
        pAnimator["Swing"]!.Time = aTime;
        pAnimator.Sample();
        Assert.Equal(anX, pArm.LocalPosition.X, 4);
        // Half a turn can come back as -180 or 180; wrapping makes both 180.
        Assert.Equal(aYaw, MathUtil.Wrap360(Yaw(pArm)), 2);
    }

    [Fact]
    public void InBetweenValuesFollowACurveNotStraightLines()
    {
        pAnimator.Play("Bump");
        // Halfway up the first rise. The expected 0.625 fits a slope of 1 at the start and 0 at
        // the peak: half of the peak's 1, plus an eighth of the starting slope.
        pAnimator["Bump"]!.Time = 0.5f;
        pAnimator.Sample();
        // Catmull-Rom through 0, 1, 0: the rise eases into the peak (straight lines would give 0.5).
        Assert.Equal(0.625f, pArm.LocalPosition.X, 4);
    }

    [Fact]
    public void LoopWrapsAndKeepsPlaying()
    {
        pAnimator.WrapMode = WrapMode.Loop;
        pAnimator.Play("Swing");
        // 2.5 seconds of a 2-second clip. NormalizedTime goes on counting past 1, to 1.25, while
        // the pose comes from 0.5 seconds into the second round.
        Frames(25);
        Assert.True(pAnimator.IsPlaying("Swing"));
        Assert.Equal(1.25f, pAnimator["Swing"]!.NormalizedTime, 3);
        Assert.Equal(0.5f, pArm.LocalPosition.X, 3);
    }

    [Fact]
    public void OnceStopsAtTheEndHoldingTheLastFrame()
    {
        pAnimator.Play("Swing");
        // Stops at 1.9 seconds and then goes to 2.1, so that rounding in the summed frame times
        // cannot decide which side of the end is tested.
        Frames(19);
        Assert.True(pAnimator.IsPlaying());
        Frames(2);
        Assert.False(pAnimator.IsPlaying("Swing"));
        Assert.False(pAnimator.IsPlaying());
        Assert.Equal(2f, pArm.LocalPosition.X, 4);
        Frames(3);
        Assert.Equal(2f, pArm.LocalPosition.X, 4);
    }

    [Fact]
    public void ClampForeverHoldsTheLastFrameAndStaysPlaying()
    {
        // Set on the clip's own state, while the animator's WrapMode is left alone.
        pAnimator["Swing"]!.WrapMode = WrapMode.ClampForever;
        pAnimator.Play("Swing");
        Frames(30);
        Assert.True(pAnimator.IsPlaying("Swing"));
        Assert.Equal(2f, pArm.LocalPosition.X, 4);
    }

    // Replaying a swing or a hit reaction must show it from its first frame, not resume where it was leaving.
    [Theory]
    [InlineData("fading out", 0f)]
    [InlineData("held at its end", 0f)]
    [InlineData("playing", 0.5f)]
    [InlineData("looping and fading out", 0f)]
    public void PlayStartsAClipOnItsWayOutOverAndLetsAPlayingOneCarryOn(string aCase, float aTimeAfterPlay)
    {
        var swing = pAnimator["Swing"]!;
        if (aCase == "held at its end") swing.WrapMode = WrapMode.ClampForever;
        if (aCase.StartsWith("looping")) pAnimator.WrapMode = WrapMode.Loop;
        pAnimator.Play("Swing");
        // 25 frames carry the clip past its 2 seconds so that it is being held; the other cases
        // are half a second in.
        Frames(aCase == "held at its end" ? 25 : 5);
        if (aCase.EndsWith("fading out")) pAnimator.CrossFade("Far", 1f);
        // One frame into a one-second fade Swing is still enabled, so Play meets a clip that is
        // leaving and not one that has ended. The playing case adds no frame, which keeps its time
        // at 0.5.
        Frames(aCase == "playing" ? 0 : 1);
        Assert.True(swing.Enabled);

        pAnimator.Play("Swing");
        // A leaving or held clip is back at 0 with full weight. Far is dropped at once, not faded
        // out.
        Assert.Equal(aTimeAfterPlay, swing.Time, 4);
        Assert.Equal(1f, swing.Weight);
        Assert.False(pAnimator.IsPlaying("Far"));
    }

    [Fact]
    public void AClipWithoutAWrapOfItsOwnTakesTheAnimatorsDefaultWhenItPlays()
    {
        var swing = pAnimator["Swing"]!;
        pAnimator.WrapMode = WrapMode.Loop;
        pAnimator.Play("Swing");
        Frames(25);
        Assert.True(swing.Enabled);
        // Changed just before a play (a death played once), it holds from then on.
        pAnimator.WrapMode = WrapMode.Once;
        pAnimator.Play("Swing");
        Frames(25);
        Assert.False(swing.Enabled);
        Assert.Equal(2f, pArm.LocalPosition.X, 4);
    }

    [Fact]
    public void CrossFadeBlendsByWeightAndEndsTheOldClip()
    {
        pAnimator.WrapMode = WrapMode.Loop;
        pAnimator.Play("Bump");
        // Frozen at its first key, Bump adds 0 to the blend, so the arm's x is Far's 10 times
        // Far's weight.
        pAnimator["Bump"]!.Speed = 0f;
        Frames(1);
        pAnimator.CrossFade("Far", 0.4f);
        // 0.2 of the 0.4 seconds: both weights are 0.5 and x is 5. The three frames further down
        // pass the end of the fade.
        Frames(2);
        Assert.Equal(0.5f, pAnimator["Far"]!.Weight, 4);
        Assert.Equal(0.5f, pAnimator["Bump"]!.Weight, 4);
        Assert.Equal(5f, pArm.LocalPosition.X, 3);
        Frames(3);
        Assert.False(pAnimator.IsPlaying("Bump"));
        Assert.Equal(10f, pArm.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-0.5f, 1.75f)] // backwards from the start wraps to the end
    public void SpeedScalesPlayback(float aSpeed, float anX)
    {
        pAnimator.WrapMode = WrapMode.Loop;
        pAnimator["Swing"]!.Speed = aSpeed;
        pAnimator["Swing"]!.Time = 0f;
        pAnimator.Play("Swing");
        // Half a second of playing: at speed 2 the clip is at 1, and at -0.5 it is at -0.25, which
        // wraps to 2 - 0.25 = 1.75.
        Frames(5);
        Assert.Equal(anX, pArm.LocalPosition.X, 3);
    }

    /// <summary>
    /// Notes the arm's position in both steps of a frame, which shows where between them the
    /// animator writes its pose.
    /// </summary>
    sealed class PoseWatcher(Node aNode) : Component, IFrameStep, IAfterFrameStep
    {
        public float SeenInUpdate, SeenInLateUpdate;
        public void Update() => SeenInUpdate = aNode.LocalPosition.X;
        public void LateUpdate() => SeenInLateUpdate = aNode.LocalPosition.X;
    }

    [Fact]
    public void FrameStepsSeeTheLastPoseAndAfterFrameStepsTheNewOne()
    {
        var watcher = pEngine.Scene.Create("Watcher").AddComponent(new PoseWatcher(pArm));
        pAnimator.Play("Swing");
        // In the third frame Update still sees the pose of 0.2 seconds and LateUpdate that of 0.3,
        // so code that must follow the animated pose belongs in LateUpdate.
        Frames(3);
        Assert.Equal(0.2f, watcher.SeenInUpdate, 3);
        Assert.Equal(0.3f, watcher.SeenInLateUpdate, 3);
    }
}
