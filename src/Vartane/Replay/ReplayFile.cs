using System.IO.Compression;
using System.Reflection;
using Vartane.Platform;

namespace Vartane.Replay;

/// <summary>What a recording starts from: the build, the dice's seed, the options and the stored settings that change play.</summary>
/// <param name="GameFrame">The frame in which the kept game's intro began; playback hurries through the frames before it.</param>
/// <param name="Score">The kept game's score.</param>
/// <param name="Skill">How well the bot played, when it played.</param>
public sealed record ReplayHeader(string Version, int Seed, bool Autoplay, bool Mobile,
    IReadOnlyList<KeyValuePair<string, string>> Stored, long GameFrame, int Score, long Frames, Bot.BotSkill Skill = Bot.BotSkill.Middling);

/// <summary>A recording on disk: a fixed first line, then the header and the frames, compressed.</summary>
public static class ReplayFile
{
    const string MAGIC = "Vartane recording 1";

    /// <summary>The build's own version, commit included: a recording plays back only on the build that made it.</summary>
    public static string BuildVersion { get; } =
        typeof(ReplayFile).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    public static void Write(string aPath, ReplayHeader aHeader, ReadOnlySpan<byte> aFrames)
    {
        var head = new ReplayWriter(1024);
        head.Text(MAGIC);
        head.Text(aHeader.Version);
        head.Signed(aHeader.Seed);
        // The bot's skill in the bits above the two switches.
        head.Byte((aHeader.Autoplay ? 1 : 0) | (aHeader.Mobile ? 2 : 0) | (int)aHeader.Skill << 2);
        head.Varint((ulong)aHeader.Stored.Count);
        foreach (var (key, value) in aHeader.Stored)
        {
            head.Text(key);
            head.Text(value);
        }
        head.Varint((ulong)aHeader.GameFrame);
        head.Signed(aHeader.Score);
        head.Varint((ulong)aHeader.Frames);
        var frames = aFrames.ToArray();
        AtomicFile.Write(aPath, stream =>
        {
            using var zip = new GZipStream(stream, CompressionLevel.Optimal, leaveOpen: true);
            zip.Write(head.Written);
            zip.Write(frames);
        });
    }

    /// <exception cref="ArgumentException">Not a recording, a damaged one, or one from another build; the message says which.</exception>
    public static (ReplayHeader Header, ReplayReader Frames) Read(string aPath)
    {
        byte[] bytes;
        try
        {
            using var file = File.OpenRead(aPath);
            using var zip = new GZipStream(file, CompressionMode.Decompress);
            using var all = new MemoryStream();
            zip.CopyTo(all);
            bytes = all.ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new ArgumentException($"{aPath}: not a recording that can be read ({e.Message}).");
        }
        try
        {
            var reader = new ReplayReader(bytes);
            if (reader.Text() != MAGIC) throw new InvalidDataException("it is not a Vartane recording");
            var version = reader.Text();
            if (version != BuildVersion)
                throw new ArgumentException($"{aPath}: recorded by Vartane {version}; this is Vartane {BuildVersion}, which plays back only its own recordings.");
            int seed = (int)reader.Signed();
            int options = reader.Byte();
            var stored = new List<KeyValuePair<string, string>>();
            for (int count = (int)reader.Varint(); count > 0; count--) stored.Add(new(reader.Text(), reader.Text()));
            var skill = (Bot.BotSkill)(options >> 2 & 3);
            var header = new ReplayHeader(version, seed, (options & 1) != 0, (options & 2) != 0, stored,
                (long)reader.Varint(), (int)reader.Signed(), (long)reader.Varint(), skill);
            return (header, reader);
        }
        catch (InvalidDataException e)
        {
            throw new ArgumentException($"{aPath}: a damaged recording ({e.Message}).");
        }
    }
}
