/*
 * Checks that synthesised sounds are stored on disk and read back by a later run. Each test works
 * in a temporary folder of its own, and a later run is played by a new SoundCache, with a new
 * SoundBank where clips are needed, on the same folder. What they find can then only have come
 * from the files.
 */
using Vartane.Content.Audio;

namespace Vartane.Tests.Audio;

public sealed class SoundCacheTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each gets an unused folder.
    /// </summary>
    readonly string pRoot = Path.Combine(Path.GetTempPath(), "vartane-sound-cache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(pRoot)) Directory.Delete(pRoot, true);
    }

    /// <summary>
    /// The name stays the same while the builder varies, so two recipes can stand for the same
    /// sound.
    /// </summary>
    static SoundRecipe Recipe(Func<SynthRandom, float[]> aBuild) =>
        new("Effects/CacheProbe", SoundFamily.IMPACT, aBuild);

    [Fact]
    public void ALaterRunLoadsTheSameClipInsteadOfSynthesising()
    {
        var made = new SoundBank(new[] { Recipe(r => Kit.Thump(120f, 60f, 0.2f)) }, new SoundCache(pRoot)).Get("Effects/CacheProbe");
        // This builder throws when called, so the test passes only if the clip comes from the
        // cache.
        var loaded = new SoundBank(new[] { Recipe(_ => throw new InvalidOperationException("synthesised again")) }, new SoundCache(pRoot)).Get("Effects/CacheProbe");
        Assert.Equal(made.Samples, loaded.Samples);
        Assert.Equal(("CacheProbe_SFX", made.SampleRate, 1), (loaded.Name, loaded.SampleRate, loaded.Channels));
    }

    [Fact]
    public void ACacheIsCompleteOnceMarkedSo()
    {
        Assert.False(new SoundCache(pRoot).IsComplete);
        // Marked through one instance and read through another, so the mark has to be on disk.
        new SoundCache(pRoot).MarkComplete();
        Assert.True(new SoundCache(pRoot).IsComplete);
    }

    [Fact]
    public void CachesOfOtherBuildsAreRemovedAndADamagedFileIsMadeAgain()
    {
        Directory.CreateDirectory(Path.Combine(pRoot, "an-older-build"));
        var cache = new SoundCache(pRoot);
        // Creating the cache is what removes the foreign folder. No further call is needed.
        Assert.False(Directory.Exists(Path.Combine(pRoot, "an-older-build")));

        var recipe = Recipe(r => Kit.Thump(120f, 60f, 0.2f));
        new SoundBank(new[] { recipe }, cache).Get(recipe.Name);
        var file = Directory.GetFiles(pRoot, "*.s16", SearchOption.AllDirectories).Single();
        // Cuts the stored clip down to three bytes. The new bank must neither throw nor return an
        // empty clip.
        File.WriteAllBytes(file, new byte[3]);
        Assert.NotEmpty(new SoundBank(new[] { recipe }, new SoundCache(pRoot)).Get(recipe.Name).Samples);
    }
}
