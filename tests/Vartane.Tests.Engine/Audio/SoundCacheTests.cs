using Vartane.Content.Audio;

namespace Vartane.Tests.Audio;

public sealed class SoundCacheTests : IDisposable
{
    readonly string pRoot = Path.Combine(Path.GetTempPath(), "vartane-sound-cache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(pRoot)) Directory.Delete(pRoot, true);
    }

    static SoundRecipe Recipe(Func<SynthRandom, float[]> aBuild) =>
        new("Effects/CacheProbe", SoundFamily.IMPACT, aBuild);

    [Fact]
    public void ALaterRunLoadsTheSameClipInsteadOfSynthesising()
    {
        var made = new SoundBank(new[] { Recipe(r => Kit.Thump(120f, 60f, 0.2f)) }, new SoundCache(pRoot)).Get("Effects/CacheProbe");
        var loaded = new SoundBank(new[] { Recipe(_ => throw new InvalidOperationException("synthesised again")) }, new SoundCache(pRoot)).Get("Effects/CacheProbe");
        Assert.Equal(made.Samples, loaded.Samples);
        Assert.Equal(("CacheProbe_SFX", made.SampleRate, 1), (loaded.Name, loaded.SampleRate, loaded.Channels));
    }

    [Fact]
    public void ACacheIsCompleteOnceMarkedSo()
    {
        Assert.False(new SoundCache(pRoot).IsComplete);
        new SoundCache(pRoot).MarkComplete();
        Assert.True(new SoundCache(pRoot).IsComplete);
    }

    [Fact]
    public void CachesOfOtherBuildsAreRemovedAndADamagedFileIsMadeAgain()
    {
        Directory.CreateDirectory(Path.Combine(pRoot, "an-older-build"));
        var cache = new SoundCache(pRoot);
        Assert.False(Directory.Exists(Path.Combine(pRoot, "an-older-build")));

        var recipe = Recipe(r => Kit.Thump(120f, 60f, 0.2f));
        new SoundBank(new[] { recipe }, cache).Get(recipe.Name);
        var file = Directory.GetFiles(pRoot, "*.s16", SearchOption.AllDirectories).Single();
        File.WriteAllBytes(file, new byte[3]);
        Assert.NotEmpty(new SoundBank(new[] { recipe }, new SoundCache(pRoot)).Get(recipe.Name).Samples);
    }

    [Fact]
    public void MusicPlaysFromItsCacheFileAsItWasMadeInsteadOfBeingHeld()
    {
        var recipe = new SoundRecipe("Ostrevo/CacheProbe", SoundFamily.MUSIC, _ => Kit.Thump(120f, 60f, 1.5f), IsLoop: true);
        var made = SoundBank.Build(recipe);
        // The first run makes it and then plays it from the file it wrote; a later run only opens the file.
        var firstRun = new SoundBank(new[] { recipe }, new SoundCache(pRoot)).Get(recipe.Name);
        var laterRun = new SoundBank(new[] { recipe with { Build = _ => throw new InvalidOperationException("synthesised again") } }, new SoundCache(pRoot)).Get(recipe.Name);
        foreach (var clip in new[] { firstRun, laterRun })
        {
            Assert.True(clip.IsStreamed && clip.Samples.Length == 0, "the music is held in memory");
            Assert.Equal(Played(made), Played(clip));
        }
    }

    static float[] Played(Vartane.Platform.SoundClip aClip)
    {
        var mixer = new Vartane.Platform.AudioMixer(aClip.SampleRate);
        mixer.Play(new Vartane.Platform.AudioVoice { Clip = aClip, Loop = true });
        var block = new float[2 * 3 * aClip.Frames];
        mixer.Mix(block);
        return block;
    }
}
