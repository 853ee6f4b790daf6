/*
 * Synthesises the whole bank without a disk cache, on one thread per processor, waits for that
 * pass to end and then writes the clips one after another in recipe order.
 */
using System.Diagnostics;
using System.Globalization;

namespace Vartane.Content.Audio;

/// <summary>The "--export-sounds DIR" command: every clip of the bank as a WAV file under its asset path.</summary>
public static class SoundBankExport
{
    public static int Run(string aDirectory)
    {
        var clock = Stopwatch.StartNew();
        var bank = new SoundBank();
        bank.SynthesiseInBackground(Environment.ProcessorCount).Wait();
        foreach (var recipe in bank.Recipes)
        {
            var clip = bank.Get(recipe.Name);
            string path = Path.Combine(aDirectory, recipe.AssetPath + ".wav");
            // Recipe names contain slashes, so the subfolder is made before the file is written.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            WavFile.Write(path, clip.Samples, clip.SampleRate, clip.Channels);
        }
        // SynthesisSeconds is set before the awaited task completes, so it has a value here.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Exported {bank.Recipes.Count} sounds to {aDirectory} (synthesis {bank.SynthesisSeconds:0.00} s, total {clock.Elapsed.TotalSeconds:0.00} s)."));
        return 0;
    }
}
