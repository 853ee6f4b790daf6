using System.IO.Compression;
using System.Reflection;
using Vartane.Platform;

namespace Vartane.Replay;

/// <summary>
/// What a recording of one game starts from: the build, the run's seed, the options, and what the game began on: the
/// stored settings that change play as they were, its number in the run, the clocks, the panel its scene opened on and
/// the frame before it (the input then, the focus and the window's size).
/// </summary>
/// <param name="Seed">The run's seed; the game's dice are seeded from it and the game's number.</param>
/// <param name="GameFrame">The frame in which the game's intro began; playback hurries through the menu before it.</param>
/// <param name="Score">The game's score.</param>
/// <param name="Skill">How well the bot played, when it played.</param>
public sealed record ReplayHeader(string Version, int Seed, bool Autoplay, bool Mobile,
    IReadOnlyList<KeyValuePair<string, string>> Stored, long GameFrame, int Score, long Frames, Bot.BotSkill Skill = Bot.BotSkill.Middling)
{
    /// <summary>The game's number in its run, from 1.</summary>
    public int Game { get; init; } = 1;
    public GameTime.Reading Clock { get; init; }
    /// <summary>What the game scene opened on: "Menu", "Game" (a retry) or "Trophies" (back from watching a run).</summary>
    public string Opening { get; init; } = "Menu";
    /// <summary>Whether the run had shown the opening film: a later game's intro is the fighter's entrance alone.</summary>
    public bool FilmSeen { get; init; }
    /// <summary>The frame before the game, as <see cref="ReplayFrames"/> writes one over nothing.</summary>
    public byte[] FrameBefore { get; init; } = [];
}

/// <summary>A recording on disk: a fixed first line, then the header and the frames, compressed.</summary>
public static class ReplayFile
{
    const string MAGIC = "Vartane recording 2";
    // Whole runs from start-up, without the window's size.
    const string OLDER_MAGIC = "Vartane recording 1";

    /// <summary>The build's own version, commit included: a recording plays back only on the build that made it.</summary>
    public static string BuildVersion { get; } =
        typeof(ReplayFile).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    public static void Write(string aPath, ReplayHeader aHeader, ReadOnlySpan<byte> aFrames)
    {
        var head = new ReplayWriter(1024);
        head.Text(MAGIC);
        head.Text(aHeader.Version);
        head.Signed(aHeader.Seed);
        // The bot's skill in the two bits above the two switches, the film above them.
        head.Byte((aHeader.Autoplay ? 1 : 0) | (aHeader.Mobile ? 2 : 0) | (int)aHeader.Skill << 2 | (aHeader.FilmSeen ? 16 : 0));
        head.Varint((ulong)aHeader.Stored.Count);
        foreach (var (key, value) in aHeader.Stored)
        {
            head.Text(key);
            head.Text(value);
        }
        head.Varint((ulong)aHeader.GameFrame);
        head.Signed(aHeader.Score);
        head.Varint((ulong)aHeader.Frames);
        head.Varint((ulong)aHeader.Game);
        head.Text(aHeader.Opening);
        var clock = aHeader.Clock;
        foreach (var time in (ReadOnlySpan<double>)[clock.Time, clock.RealTime, clock.FixedTime, clock.HeldAt]) head.Double(time);
        head.Varint((ulong)clock.FrameCount);
        foreach (var value in (ReadOnlySpan<float>)[clock.TimeScale, clock.UnscaledDeltaTime, clock.FrameDeltaTime, clock.HoldRemaining, clock.HoldLength, clock.HeldFor])
            head.Float(value);
        head.Bytes(aHeader.FrameBefore);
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
            var magic = reader.Text();
            if (magic == OLDER_MAGIC)
                throw new ArgumentException($"{aPath}: a recording of an older kind, without the window's size it was played in; this build plays back only its own recordings.");
            if (magic != MAGIC) throw new InvalidDataException("it is not a Vartane recording");
            var version = reader.Text();
            if (version != BuildVersion)
                throw new ArgumentException($"{aPath}: recorded by Vartane {version}; this is Vartane {BuildVersion}, which plays back only its own recordings.");
            int seed = (int)reader.Signed();
            int options = reader.Byte();
            var stored = new List<KeyValuePair<string, string>>();
            for (int count = (int)reader.Varint(); count > 0; count--) stored.Add(new(reader.Text(), reader.Text()));
            var skill = (Bot.BotSkill)(options >> 2 & 3);
            var header = new ReplayHeader(version, seed, (options & 1) != 0, (options & 2) != 0, stored,
                (long)reader.Varint(), (int)reader.Signed(), (long)reader.Varint(), skill)
            {
                FilmSeen = (options & 16) != 0,
                Game = (int)reader.Varint(),
                Opening = reader.Text(),
                Clock = pClock(reader),
                FrameBefore = reader.Bytes(),
            };
            return (header, reader);
        }
        catch (InvalidDataException e)
        {
            throw new ArgumentException($"{aPath}: a damaged recording ({e.Message}).");
        }
    }

    static GameTime.Reading pClock(ReplayReader aReader)
    {
        double time = aReader.Double(), real = aReader.Double(), fixedTime = aReader.Double(), heldAt = aReader.Double();
        long frames = (long)aReader.Varint();
        return new GameTime.Reading(time, real, fixedTime, frames, TimeScale: aReader.Float(), UnscaledDeltaTime: aReader.Float(),
            FrameDeltaTime: aReader.Float(), HoldRemaining: aReader.Float(), HeldAt: heldAt, HoldLength: aReader.Float(), HeldFor: aReader.Float());
    }
}
