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
    const string FORMAT = "f32";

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

    string FileOf(SoundRecipe aRecipe) => Path.Combine(pFolder, aRecipe.AssetPath + "." + FORMAT);

    public SoundClip? Load(SoundRecipe aRecipe)
    {
        try
        {
            var path = FileOf(aRecipe);
            if (!File.Exists(path)) return null;
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length < 12 || bytes.Length % 4 != 0) return null;
            var samples = MemoryMarshal.Cast<byte, float>(bytes.AsSpan(8)).ToArray();
            int channels = BitConverter.ToInt32(bytes, 0), rate = BitConverter.ToInt32(bytes, 4);
            return channels == aRecipe.Channels && samples.Length > 0 ? new SoundClip(aRecipe.ClipName, samples, rate, channels) : null;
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
