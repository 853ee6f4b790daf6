using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Vartane.Platform;

namespace Vartane.Content.Audio;

/// <summary>
/// Finished clips kept on disk so later runs load instead of synthesising. The folder is keyed by this assembly's build:
/// any change to a recipe rebuilds the assembly, so its clips are made afresh. Builds keep their folders side by side
/// (an installed game and a developer's build, or two clones, do not undo each other's cache) up to
/// <see cref="KEPT_BUILDS"/>, the least recently used going first. Folders are made only when a clip is stored.
/// Disk trouble only costs the cache, never a clip.
/// </summary>
public sealed class SoundCache
{
    /// <summary>Some 40 MB a build: three builds are what a player and a developer switch between.</summary>
    public const int KEPT_BUILDS = 3;
    const string FORMAT = "s16";
    const string COMPLETE_MARK = "complete";

    readonly string pFolder;

    public SoundCache(string aRootFolder)
    {
        pFolder = Path.Combine(aRootFolder, typeof(SoundCache).Assembly.ManifestModule.ModuleVersionId.ToString("N"));
        try
        {
            if (!Directory.Exists(aRootFolder)) return;
            // This build's folder counts as just used, so it is never the one that goes.
            if (Directory.Exists(pFolder)) Directory.SetLastWriteTimeUtc(pFolder, DateTime.UtcNow);
            var others = Directory.GetDirectories(aRootFolder).Where(f => f != pFolder)
                .OrderByDescending(Directory.GetLastWriteTimeUtc).Skip(KEPT_BUILDS - 1);
            foreach (var old in others) Directory.Delete(old, true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>$XDG_CACHE_HOME/vartane/sounds, else ~/.cache/vartane/sounds: a cache, so never in the data folder.</summary>
    public static string DefaultFolder() =>
        FolderFor(Environment.GetEnvironmentVariable("XDG_CACHE_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>A cache home that is not an absolute path is ignored, as the desktop's folder rules say.</summary>
    public static string FolderFor(string? aCacheHome, string aHome) =>
        Path.Combine(string.IsNullOrEmpty(aCacheHome) || !Path.IsPathRooted(aCacheHome) ? Path.Combine(aHome, ".cache") : aCacheHome, "vartane", "sounds");

    /// <summary>Earlier builds kept the cache in the data folder, beside the player's progress: it goes from there.</summary>
    public static void RemoveOldFolder()
    {
        var dataHome = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (dataHome.Length == 0) return;
        try
        {
            var old = Path.Combine(dataHome, "Vartane", "SoundCache");
            if (Directory.Exists(old)) Directory.Delete(old, true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>Every clip of the bank is on disk: later runs load each when first played and make nothing.</summary>
    public bool IsComplete => File.Exists(Path.Combine(pFolder, COMPLETE_MARK));

    public void MarkComplete()
    {
        try
        {
            Directory.CreateDirectory(pFolder);
            File.WriteAllText(Path.Combine(pFolder, COMPLETE_MARK), "");
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    string FileOf(SoundRecipe aRecipe) => Path.Combine(pFolder, aRecipe.AssetPath + "." + FORMAT);

    /// <summary>The clip is on disk (left by an earlier run that stopped before the cache was complete).</summary>
    public bool Has(SoundRecipe aRecipe) => File.Exists(FileOf(aRecipe));

    public SoundClip? Load(SoundRecipe aRecipe)
    {
        using var file = OpenFile(aRecipe, out int channels, out int rate, out int frames);
        if (file == null) return null;
        // Straight into the clip's array.
        var samples = new short[frames * channels];
        return new CachedClipReader(file, channels, frames).Read(0, samples) == frames ? new SoundClip(aRecipe.ClipName, samples, rate, channels) : null;
    }

    /// <summary>
    /// The clip read from its file as it plays, never held whole (the music: the fight loop alone is 12 MB); null when it
    /// is not on disk. The file stays open for the run, so a later build's start may remove its folder meanwhile.
    /// </summary>
    public SoundClip? Open(SoundRecipe aRecipe)
    {
        var file = OpenFile(aRecipe, out int channels, out int rate, out int frames);
        return file == null ? null : new SoundClip(aRecipe.ClipName, new CachedClipReader(file, channels, frames), frames, rate, channels);
    }

    /// <summary>The clip's file, open, when it is there and its header fits the recipe.</summary>
    SafeFileHandle? OpenFile(SoundRecipe aRecipe, out int aChannels, out int aRate, out int aFrames)
    {
        aChannels = aRate = aFrames = 0;
        SafeFileHandle? file = null;
        try
        {
            var path = FileOf(aRecipe);
            if (!File.Exists(path)) return null;
            file = File.OpenHandle(path);
            long length = RandomAccess.GetLength(file);
            Span<int> header = stackalloc int[2];
            if (length >= CachedClipReader.HEADER_BYTES + 2 && RandomAccess.Read(file, MemoryMarshal.AsBytes(header), 0) == CachedClipReader.HEADER_BYTES
                && header[0] == aRecipe.Channels && header[1] > 0 && (length - CachedClipReader.HEADER_BYTES) % (2 * header[0]) == 0)
            {
                (aChannels, aRate, aFrames) = (header[0], header[1], (int)((length - CachedClipReader.HEADER_BYTES) / (2 * header[0])));
                return file;
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        file?.Dispose();
        return null;
    }

    public void Store(SoundRecipe aRecipe, SoundClip aClip)
    {
        try
        {
            var path = FileOf(aRecipe);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temporary = path + "." + Environment.CurrentManagedThreadId + ".tmp";
            using (var file = File.Create(temporary))
            {
                file.Write(BitConverter.GetBytes(aClip.Channels));
                file.Write(BitConverter.GetBytes(aClip.SampleRate));
                file.Write(MemoryMarshal.AsBytes(aClip.Samples.AsSpan()));
            }
            File.Move(temporary, path, true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
