/*
 * Checks the sound cache on disk: reuse in a later run, pruning of other builds' folders, recovery
 * from a damaged file and music streamed from its file. A later run is imitated by a new
 * SoundCache and SoundBank on the same folder, often with a recipe that throws if it is
 * synthesised again. Test cases use a random folder of their own under the temporary path, and
 * Dispose deletes it.
 */
using Vartane.Content.Audio;

namespace Vartane.Tests.Audio;

public sealed class SoundCacheTests : IDisposable
{
    readonly string pRoot = Path.Combine(Path.GetTempPath(), "vartane-sound-cache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Some tests never create the folder, and deleting one that is not there would throw.
        if (Directory.Exists(pRoot)) Directory.Delete(pRoot, true);
    }

    /// <summary>
    /// The name is the same for every recipe made here, so a second bank finds the first one's
    /// cache entry even though its build function differs.
    /// </summary>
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
    public void OtherBuildsKeepTheirCachesSideBySideUpToTheLimitTheLeastRecentlyUsedGoingFirst()
    {
        var builds = Enumerable.Range(1, SoundCache.KEPT_BUILDS + 1).Select(n => Path.Combine(pRoot, "build-" + n)).ToList();
        for (int n = 0; n < builds.Count; n++)
        {
            Directory.CreateDirectory(builds[n]);
            // Gives each folder a distinct age: the first is as many days old as there are
            // folders, the last one day old. Folders made in quick succession could otherwise
            // share a time and leave the order open.
            Directory.SetLastWriteTimeUtc(builds[n], DateTime.UtcNow.AddDays(n - builds.Count));
        }
        // Pruning happens in the constructor, before any clip is asked for.
        var cache = new SoundCache(pRoot);
        // This build's own folder is one of the kept: the newest others stay beside it.
        Assert.Equal(builds.TakeLast(SoundCache.KEPT_BUILDS - 1), builds.Where(Directory.Exists));

        var recipe = Recipe(r => Kit.Thump(120f, 60f, 0.2f));
        // Storing a clip makes sure this build's folder exists, so the count below covers it
        // together with the others that were kept.
        new SoundBank(new[] { recipe }, cache).Get(recipe.Name);
        Assert.Equal(SoundCache.KEPT_BUILDS, Directory.GetDirectories(pRoot).Length);
    }

    [Fact]
    public void ADamagedFileIsMadeAgain()
    {
        var cache = new SoundCache(pRoot);

        var recipe = Recipe(r => Kit.Thump(120f, 60f, 0.2f));
        new SoundBank(new[] { recipe }, cache).Get(recipe.Name);
        var file = Directory.GetFiles(pRoot, "*.s16", SearchOption.AllDirectories).Single();
        // Three bytes cannot be a whole number of 16-bit samples, so the file is recognisably
        // broken.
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
        // The copy keeps the name and family, so it leads to the same cache file, while its build
        // function proves that nothing is synthesised.
        var laterRun = new SoundBank(new[] { recipe with { Build = _ => throw new InvalidOperationException("synthesised again") } }, new SoundCache(pRoot)).Get(recipe.Name);
        foreach (var clip in new[] { firstRun, laterRun })
        {
            Assert.True(clip.IsStreamed && clip.Samples.Length == 0, "the music is held in memory");
            // A streamed clip has no samples to compare, so both are played through a mixer and
            // the output is compared.
            Assert.Equal(Played(made), Played(clip));
        }
    }

    /// <summary>
    /// Only an absolute cache folder is taken. Null, empty and relative values fall back to
    /// ".cache" in the home folder.
    /// </summary>
    [Theory]
    [InlineData("/somewhere/cache", "/somewhere/cache/vartane/sounds")]
    [InlineData("", "/home/ada/.cache/vartane/sounds")]
    [InlineData(null, "/home/ada/.cache/vartane/sounds")]
    [InlineData("relative/cache", "/home/ada/.cache/vartane/sounds")]
    public void The_cache_lives_in_the_users_cache_folder_never_the_data_folder(string? aCacheHome, string anExpected) =>
        Assert.Equal(anExpected, SoundCache.FolderFor(aCacheHome, "/home/ada"));

    [Fact]
    public void The_tests_keep_their_sounds_and_progress_in_a_temporary_folder_of_their_own()
    {
        // Guards the developer's own files: if the default folders led elsewhere, a test run could
        // overwrite real progress or cached sounds.
        Assert.StartsWith(TestFolders.ROOT, SoundCache.DefaultFolder());
        Assert.StartsWith(TestFolders.ROOT, Vartane.Platform.FileKeyValueStorage.DefaultFolder());
        Assert.StartsWith(Path.GetTempPath(), TestFolders.ROOT);
    }

    static float[] Played(Vartane.Platform.SoundClip aClip)
    {
        var mixer = new Vartane.Platform.AudioMixer(aClip.SampleRate);
        mixer.Play(new Vartane.Platform.AudioVoice { Clip = aClip, Loop = true });
        // Two output channels times three passes of the clip, so the comparison also covers the
        // jump back to the start: 1000 frames need 6000 floats.
        var block = new float[2 * 3 * aClip.Frames];
        mixer.Mix(block);
        return block;
    }
}
