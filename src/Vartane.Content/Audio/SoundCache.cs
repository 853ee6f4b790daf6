using System.Runtime.InteropServices;
using Vartane.Platform;

namespace Vartane.Content.Audio;

/// <summary>
/// Finished clips kept on disk so later runs load instead of synthesising. The folder is keyed by this assembly's build:
/// any change to a recipe rebuilds the assembly, so its clips are made afresh; folders of older builds are removed.
/// Disk trouble only costs the cache, never a clip.
/// </summary>
public sealed class SoundCache
{
    const string FORMAT = "s16";
    const string COMPLETE_MARK = "complete";

    readonly string pFolder;

    public SoundCache(string aRootFolder)
    {
        pFolder = Path.Combine(aRootFolder, typeof(SoundCache).Assembly.ManifestModule.ModuleVersionId.ToString("N"));
        try
        {
            if (!Directory.Exists(aRootFolder)) return;
            foreach (var old in Directory.GetDirectories(aRootFolder))
                if (old != pFolder) Directory.Delete(old, true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>The per-user cache folder of the game's sounds.</summary>
    public static string DefaultFolder() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Vartane", "SoundCache");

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
        try
        {
            var path = FileOf(aRecipe);
            if (!File.Exists(path)) return null;
            using var file = File.OpenRead(path);
            if (file.Length < 10 || file.Length % 2 != 0) return null;
            Span<int> header = stackalloc int[2];
            file.ReadExactly(MemoryMarshal.AsBytes(header));
            int channels = header[0], rate = header[1];
            // Straight into the clip's array: the fight music is 12 MB.
            var samples = new short[(file.Length - 8) / 2];
            file.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
            return channels == aRecipe.Channels && rate > 0 ? new SoundClip(aRecipe.ClipName, samples, rate, channels) : null;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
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
