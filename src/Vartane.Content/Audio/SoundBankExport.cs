using System.Diagnostics;
using System.Globalization;

namespace Vartane.Content.Audio;

/// <summary>The "--export-sounds DIR" command: every clip of the bank as a WAV file under its asset path.</summary>
public static class SoundBankExport
{
    /// <returns>0, or 1 when the folder cannot take the files (said on standard error).</returns>
    public static int Run(string aDirectory)
    {
        // Before the synthesis, which takes a while: a folder that cannot be made fails at once.
        if (!pTry(aDirectory, () => Directory.CreateDirectory(aDirectory))) return 1;
        var clock = Stopwatch.StartNew();
        var bank = new SoundBank();
        bank.SynthesiseInBackground(Environment.ProcessorCount).Wait();
        foreach (var recipe in bank.Recipes)
        {
            var clip = bank.Get(recipe.Name);
            string path = Path.Combine(aDirectory, recipe.AssetPath + ".wav");
            if (!pTry(path, () =>
                {
                    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                    WavFile.Write(path, clip.Samples, clip.SampleRate, clip.Channels);
                })) return 1;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Exported {bank.Recipes.Count} sounds to {aDirectory} (synthesis {bank.SynthesisSeconds:0.00} s, total {clock.Elapsed.TotalSeconds:0.00} s)."));
        return 0;
    }

    static bool pTry(string aPath, Action aWrite)
    {
        try
        {
            aWrite();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Could not export the sounds: {aPath} cannot be written ({e.Message}).");
            return false;
        }
    }
}
