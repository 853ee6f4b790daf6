/*
 * Drives AudioMixer by hand, without a sound device: voices are started, blocks of a chosen length
 * are mixed, and samples and voice states are compared. Most clips hold one constant level, so the
 * level in the block tells which voices sounded. State carries over from one Mix call to the next,
 * so the order of mixing, muting and stopping matters within a test. Streamed clips are checked
 * against the same clip held in memory, and a last pinned mix guards the exact output bits.
 */
using Vartane.Platform;

namespace Vartane.Tests.Audio;

public sealed class AudioMixerTests
{
    /// <summary>
    /// At 1000 frames a second a clip at this rate advances one frame per mixed frame, so positions
    /// and block indices can be read off directly.
    /// </summary>
    const int RATE = 1000;

    static SoundClip Constant(float aLevel, int aFrames, string aName = "c") => new(aName, Enumerable.Repeat(aLevel, aFrames).ToArray(), RATE);

    /// <summary>
    /// Two samples a frame, left and right in turn: frame 50 starts at index 100.
    /// </summary>
    static float[] Mix(AudioMixer aMixer, int aFrames)
    {
        var block = new float[aFrames * 2];
        aMixer.Mix(block);
        return block;
    }

    static AudioVoice Start(AudioMixer aMixer, SoundClip aClip, int aPriority = 128, bool aLoop = false)
    {
        var voice = new AudioVoice { Clip = aClip, Priority = aPriority, Loop = aLoop };
        aMixer.Play(voice);
        return voice;
    }

    [Fact]
    public void OverlappingVoicesAddUpInsteadOfCuttingEachOffAndStartAtFullLevel()
    {
        var mixer = new AudioMixer(RATE);
        var clip = Constant(0.2f, 100);
        Start(mixer, clip);
        Start(mixer, clip);
        var block = Mix(mixer, 50);
        // The very first sample already has both voices in full, so a start has no fade-in; index
        // 99 is the right side of the last frame.
        Assert.Equal(0.4f, block[0], 3);
        Assert.Equal(0.4f, block[99], 3);
    }

    [Fact]
    public void PriorityDecidesWhichVoicesGoQuietWhenTooManySound()
    {
        var mixer = new AudioMixer(RATE, aMaxAudibleVoices: 2);
        // A lower number is more important, so the music keeps its slot. Between the two equal
        // effects the one started later wins.
        var music = Start(mixer, Constant(0.1f, 1000), aPriority: 1);
        var older = Start(mixer, Constant(0.1f, 1000), aPriority: 10);
        var newer = Start(mixer, Constant(0.1f, 1000), aPriority: 10);
        Mix(mixer, 10);
        Assert.True(music.IsAudible);
        Assert.True(newer.IsAudible);
        Assert.False(older.IsAudible);
        Assert.True(older.IsPlaying);

        // The crowded-out voice kept its place in time and returns when a slot frees.
        mixer.Stop(newer);
        Mix(mixer, 10);
        Mix(mixer, 10);
        Assert.True(older.IsAudible);
        Assert.Equal(30, older.Position, 3);
    }

    [Fact]
    public void MutedVoicesTakeNoSlot()
    {
        var mixer = new AudioMixer(RATE, aMaxAudibleVoices: 1);
        // Priority 0 would take the only slot from the effect if a muted voice were counted.
        var muted = Start(mixer, Constant(0.1f, 100), aPriority: 0);
        muted.Mute = true;
        var effect = Start(mixer, Constant(0.1f, 100), aPriority: 10);
        Mix(mixer, 10);
        Assert.True(effect.IsAudible);
        Assert.False(muted.IsAudible);
    }

    [Fact]
    public void AOneShotEndsAfterItsClipAndALoopGoesRound()
    {
        var mixer = new AudioMixer(RATE);
        var once = Start(mixer, Constant(0.1f, 100));
        var loop = Start(mixer, Constant(0.1f, 100), aLoop: true);
        // The one-shot ends at frame 100, so frame 50 holds both voices and frame 200 only the
        // loop. The loop has gone round twice and stands at 250 - 200 = 50.
        var block = Mix(mixer, 250);
        Assert.False(once.IsPlaying);
        Assert.True(loop.IsPlaying);
        Assert.Equal(0.2f, block[2 * 50], 3);
        Assert.Equal(0.1f, block[2 * 200], 3);
        Assert.Equal(50, loop.Position, 3);
        Assert.DoesNotContain(once, mixer.Voices);
    }

    [Fact]
    public void StoppingAndMutingRampInsteadOfClicking()
    {
        // At this rate each block of 480 frames lasts 10 ms, and a mute, an unmute or a stop has
        // to finish its ramp within it.
        var mixer = new AudioMixer(48000);
        var clip = new SoundClip("c", Enumerable.Repeat(0.5f, 48000).ToArray(), 48000);
        var voice = Start(mixer, clip);
        Mix(mixer, 480);
        voice.Mute = true;
        AssertSmooth(Mix(mixer, 480));
        voice.Mute = false;
        AssertSmooth(Mix(mixer, 480));
        mixer.Stop(voice);
        var tail = Mix(mixer, 480);
        AssertSmooth(tail);
        // The fade reaches zero inside this block, and only then has the voice left the list.
        Assert.Equal(0f, tail[^1], 3);
        Assert.Empty(mixer.Voices);
    }

    static void AssertSmooth(float[] aBlock)
    {
        // Compares the left samples of neighbouring frames within the block. A hard cut of the 0.5
        // level would jump by 0.5, so a ramp needs more than 50 frames to stay under 0.01.
        for (int i = 2; i < aBlock.Length; i += 2) Assert.True(Math.Abs(aBlock[i] - aBlock[i - 2]) < 0.01f, $"jump at frame {i / 2}");
    }

    [Fact]
    public void PitchAndSampleRateResampleTheClip()
    {
        // The doubled output rate halves the step through the clip and the pitch of 2 doubles it
        // again, so output frame 5 reads clip frame 5, which is 0.05.
        var mixer = new AudioMixer(2 * RATE);
        var ramp = new SoundClip("ramp", Enumerable.Range(0, 100).Select(i => i / 100f).ToArray(), RATE);
        var voice = new AudioVoice { Clip = ramp, Pitch = 2f };
        mixer.Play(voice);
        var block = Mix(mixer, 10);
        Assert.Equal(0.05f, block[2 * 5], 3);
    }

    [Fact]
    public void LoudMixesBendBelowFullScale()
    {
        var mixer = new AudioMixer(RATE);
        // Eight voices of 0.5 add up to 4, far beyond full scale, yet the result must stay within
        // 1 and still be loud.
        for (int i = 0; i < 8; i++) Start(mixer, Constant(0.5f, 100));
        var block = Mix(mixer, 10);
        Assert.All(block, s => Assert.InRange(s, -1f, 1f));
        Assert.True(block[0] > 0.95f);
    }

    /// <summary>A clip's frames handed out as a streamed clip's reader does, or a failure after the first reads.</summary>
    sealed class ArrayReader(short[] aSamples, int aChannels, int aReadsBeforeFailing = int.MaxValue) : IClipReader
    {
        int pReads;

        public int Read(int aFirstFrame, Span<short> aDestination)
        {
            // Counted before the comparison, so a limit of 1 lets the first read through and
            // throws on the second.
            if (++pReads > aReadsBeforeFailing) throw new IOException("the disk went away");
            // Bounded by the room in the destination and by what is left of the clip. Counts are
            // in frames, so stereo moves two samples for each; aFirstFrame must not lie past the
            // end.
            int frames = Math.Min(aDestination.Length / aChannels, aSamples.Length / aChannels - aFirstFrame);
            aSamples.AsSpan(aFirstFrame * aChannels, frames * aChannels).CopyTo(aDestination);
            return frames;
        }
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 1f)]
    [InlineData(true, 1.37f)]
    public void AStreamedClipSoundsTheSameAsTheClipHeld(bool aLoop, float aPitch)
    {
        // Longer than the streamed window, stereo, and mixed past its end: window refills and the loop point are crossed.
        var random = new Random(7);
        // The fixed seed gives the same noise on each run. 50 blocks of 3072 are 153,600 frames
        // against 61,000 in the clip, so at pitch 1 a loop passes its end twice.
        var held = new SoundClip("held", Enumerable.Range(0, 2 * 61_000).Select(_ => (float)(random.NextDouble() * 2 - 1)).ToArray(), 48000, 2);
        // Reads from the samples the held clip stored, not from the random floats, so both clips
        // share the same rounding and the blocks can be compared exactly.
        var streamed = new SoundClip("streamed", new ArrayReader(held.Samples, 2), held.Frames, 48000, 2);
        var (heldMixer, streamedMixer) = (new AudioMixer(48000), new AudioMixer(48000));
        heldMixer.Play(new AudioVoice { Clip = held, Loop = aLoop, Pitch = aPitch });
        streamedMixer.Play(new AudioVoice { Clip = streamed, Loop = aLoop, Pitch = aPitch });
        for (int block = 0; block < 50; block++)
            Assert.Equal(Mix(heldMixer, 3072), Mix(streamedMixer, 3072));
    }

    [Fact]
    public void AStreamedClipThatCannotBeReadGoesSilentInsteadOfStoppingTheMix()
    {
        var mixer = new AudioMixer(48000);
        var samples = Enumerable.Repeat((short)16000, 100_000).ToArray();
        // The first read succeeds and gives sound, about 16000 / 32768 = 0.49; the next one throws
        // in the middle of playing.
        mixer.Play(new AudioVoice { Clip = new SoundClip("music", new ArrayReader(samples, 1, aReadsBeforeFailing: 1), samples.Length, 48000, 1), Loop = true });
        Assert.True(Mix(mixer, 3072)[0] > 0.4f);
        // What was read before the failure may still sound for a while, so only the last of the 20
        // blocks has to be silent.
        var blocks = Enumerable.Range(0, 20).Select(_ => Mix(mixer, 3072)).ToList();
        Assert.All(blocks[^1], s => Assert.Equal(0f, s));
    }

    /// <summary>
    /// Every sample of a busy mix, pinned by the hash of its bits: looping stereo music that wraps, mono effects at
    /// other rates and pitches that end inside a block, a volume change (ramp), a stop (fade-out), blocks longer and
    /// shorter than the ramp, and a sum loud enough to bend. A faster mixer must give back the same bits.
    /// </summary>
    [Fact]
    public void ABusyMixKeepsEverySample()
    {
        // A plain sine by sample index, so the input is the same on each run. With two channels
        // neighbouring indices are left and right of one frame.
        static SoundClip Wave(string aName, int aFrames, int aRate, int aChannels, float aStep) =>
            new(aName, Enumerable.Range(0, aFrames * aChannels).Select(i => 0.7f * MathF.Sin(i * aStep)).ToArray(), aRate, aChannels);
        var mixer = new AudioMixer(48000) { MasterVolume = 0.9f };
        var music = new AudioVoice { Clip = Wave("music", 1500, 44100, 2, 0.031f), Loop = true, Priority = 1, Volume = 0.8f };
        var crowd = new AudioVoice { Clip = Wave("crowd", 700, 22050, 1, 0.013f), Loop = true, Volume = 0.6f };
        var blow = new AudioVoice { Clip = Wave("blow", 900, 22050, 1, 0.11f), Pitch = 1.37f };
        var cry = new AudioVoice { Clip = Wave("cry", 5000, 24000, 1, 0.05f), Pitch = 0.83f, Volume = 0.9f };
        foreach (var voice in new[] { music, crowd, blow, cry }) mixer.Play(voice);

        ulong hash = 14695981039346656037;
        float loudest = 0f;
        // The lengths and their order are part of the pinned result, because the changes below
        // take effect between blocks.
        foreach (int frames in new[] { 3072, 100, 1000, 3072, 512, 3072 })
        {
            var block = Mix(mixer, frames);
            foreach (float sample in block)
            {
                // Each sample's bits are mixed into the running value, which wraps at 64 bits, so
                // both a changed bit and a changed order alter the result.
                hash = (hash ^ BitConverter.SingleToUInt32Bits(sample)) * 1099511628211;
                loudest = Math.Max(loudest, Math.Abs(sample));
            }
            // Swings between 0.6 and 0.2 after each block, so each following block opens with a
            // volume change.
            crowd.Volume = crowd.Volume > 0.5f ? 0.2f : 0.6f;
            if (frames == 1000) mixer.Stop(cry);
            // At this pitch the blow lasts about 1430 output frames, so it ends inside the first
            // long block and is started again from there.
            if (frames == 3072 && !blow.IsPlaying) mixer.Play(blow);
        }
        Assert.InRange(loudest, 0.8f, 1f);
        Assert.Equal(5497378393090473872UL, hash);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void ALoopShorterThanItsStepGoesRoundAndAnEmptyOneEnds(int aClipFrames, bool aStillPlaying)
    {
        var mixer = new AudioMixer(RATE);
        var voice = Start(mixer, Constant(0.25f, aClipFrames), aLoop: true);
        // Each output frame steps 7.5 clip frames, so a one-frame clip is passed several times per
        // step and taking off its length once would not bring the position back inside. With no
        // frames at all there is nowhere to wrap to, and the voice must end despite its loop flag.
        voice.Pitch = 7.5f;
        var block = Mix(mixer, 300);
        Assert.Equal(aStillPlaying, voice.IsPlaying);
        Assert.Equal(aStillPlaying ? 0.25f : 0f, block[599], 3);
    }
}
