/*
 * Synthesises every clip twice and writes a Markdown page from the results. The first pass runs on
 * the calling thread and supplies both the single-thread time and the clips that are measured; the
 * second goes through a SoundBank only to time the threaded pass. The long paragraphs are fixed
 * text: the figures in them are not computed, so they must be edited by hand when the cache, mixer
 * or mastering changes.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Vartane.Content.Audio;

/// <summary>Writes docs/audio.md: how the bank is made and the loudness of each family, measured on freshly synthesised clips.</summary>
public static class SoundBankReport
{
    public static int Run(string aPath)
    {
        var serial = Stopwatch.StartNew();
        // ToList makes the synthesis happen here, inside the timed span. Left lazy, the query
        // would build the clips after the clock was read, and again on each enumeration.
        var clips = SoundBank.AllRecipes().Select(r => (Recipe: r, Clip: SoundBank.Build(r))).ToList();
        double serialSeconds = serial.Elapsed.TotalSeconds;
        // No cache is passed, so this pass synthesises too instead of loading from disk. Waiting
        // for it also ensures that SynthesisSeconds is set.
        var background = new SoundBank();
        background.SynthesiseInBackground(Environment.ProcessorCount).Wait();

        var text = new StringBuilder();
        // Keeps the decimal point in the figures whatever the machine's locale.
        var inv = CultureInfo.InvariantCulture;
        text.AppendLine("# Sound");
        text.AppendLine();
        text.AppendLine("Every clip is made by our own code from a recipe (`src/Vartane.Content/Audio/Recipes`, music in `Audio/Music`) with the synthesis kit in `Audio/Synth`: oscillators, noise, envelopes, state-variable filters, modal strikes, plucked strings, formant voices and a small room reverb. Mastering levels each clip so its loudest 0.3 s reaches its family's target RMS while its peak stays at or below -1.1 dBFS; one-shots get soft ends, loops are crossfaded into themselves and start at a quiet frame.");
        text.AppendLine();
        text.AppendLine("Listen to the bank: `dotnet run --project src/Vartane.Desktop -- --export-sounds DIR` (or `dotnet run tools/export-sounds.cs -- DIR`) writes every clip as a WAV file under its asset path. This page is written by `dotnet run tools/audio-report.cs -- docs/audio.md`.");
        text.AppendLine();
        text.AppendLine("Start-up: the first run of a build makes the clips one at a time on a background thread below normal priority (the menu music, then the effects, then the other music), each held as 16-bit samples, and keeps them in a disk cache (per user, keyed by the build of the content assembly, so any recipe change rebuilds it); a clip asked for before it is ready is made at once, that one only. Later runs make nothing: each effect loads from the cache when first played (well under a millisecond), and the music plays from its cache file as it goes, half a second held around the play position (the 65 s fight loop would be 12 MB held whole).");
        text.AppendLine();
        text.AppendLine("At run time our mixer (`src/Vartane.Platform/Audio`) sums every playing source into float stereo: each playback is its own voice, so overlapping effects never cut each other off; at most 32 are heard at once, chosen by priority (music 1 before effects 10) and then by recency, and a crowded-out voice keeps its place in time. Gain changes and stops ramp over 5 ms. The desktop device pushes the mix into one raylib audio stream from the main thread (two buffers of 3072 frames at 48 kHz); without a sound device the game runs on the silent device, and tests record what would be heard with the recording device.");
        text.AppendLine();
        text.AppendLine(string.Create(inv, $"Synthesis of all {clips.Count} clips: {serialSeconds:0.00} s on one thread; {background.SynthesisSeconds:0.00} s wall on all cores (this machine, {Environment.ProcessorCount} cores)."));
        text.AppendLine();
        text.AppendLine("| Family | Clips | Target RMS (dBFS) | Loudest-window RMS min / mean / max (dBFS) | Peak max (dBFS) | Seconds |");
        text.AppendLine("|---|---|---|---|---|---|");
        // Ordinal order keeps the rows in the same sequence on every machine.
        foreach (var family in clips.GroupBy(c => c.Recipe.Family).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            // One value per clip, already in dB, so the mean column averages decibels and not
            // power: clips at -10 and -20 give -15.
            var rms = family.Select(c => Dsp.ToDb(Master.LoudestRms(c.Clip.ToFloats(), c.Clip.Channels))).ToList();
            // The highest peak of any clip in the family, to compare with the -1.1 dBFS ceiling
            // stated in the text.
            float peak = family.Max(c => Dsp.ToDb(Master.Peak(c.Clip.ToFloats())));
            float seconds = family.Sum(c => c.Clip.Length);
            text.AppendLine(string.Create(inv,
                $"| {family.Key} | {family.Count()} | {SoundFamily.TargetRmsDb(family.Key):0} | {rms.Min():0.0} / {rms.Average():0.0} / {rms.Max():0.0} | {peak:0.0} | {seconds:0.0} |"));
        }
        text.AppendLine();
        text.AppendLine("Clips whose loudest-window RMS is below their target are peak-limited: sharp transients (hits, clicks) reach -1.1 dBFS before their RMS reaches the target.");
        // The path is made absolute first because a bare file name has an empty directory part,
        // which CreateDirectory rejects; "audio.md" then resolves to the current folder.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(aPath))!);
        File.WriteAllText(aPath, text.ToString());
        Console.WriteLine($"Wrote {aPath}.");
        return 0;
    }
}
