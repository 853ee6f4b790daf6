using System.Globalization;
using Vartane.Bot;

namespace Vartane;

/// <summary>What the command line and environment ask of this run.</summary>
/// <param name="LogDebug">Also the bulky lines, such as the whole saved text on every save (--log-debug or VARTANE_LOG=debug).</param>
/// <param name="Autoplay">The bot plays, game after game (attract mode).</param>
/// <param name="Seed">Seeds the game's dice, for a game that plays the same every time.</param>
/// <param name="Skill">How well the bot plays (--skill masher|newcomer|middling|expert, with --autoplay).</param>
/// <param name="Replay">A recording to play back (--replay FILE) instead of playing.</param>
/// <param name="Record">Whether the run is recorded; off only for measuring what recording costs.</param>
public sealed record LaunchOptions(bool Log = false, bool Mobile = false, bool LogDebug = false, bool Autoplay = false, int? Seed = null,
    BotSkill Skill = BotSkill.Middling, string? Replay = null, bool Record = true)
{
    public static readonly string[] FLAGS = { "--log", "--log-debug", "--mobile", "--autoplay" };
    /// <summary>Options followed by a value.</summary>
    public static readonly string[] VALUE_FLAGS = { "--seed", "--skill", "--replay" };

    /// <exception cref="ArgumentException">A value is missing or malformed.</exception>
    public static LaunchOptions Parse(IReadOnlyList<string> anArguments, Func<string, string?> anEnvironment)
    {
        bool debug = anArguments.Contains("--log-debug") || anEnvironment("VARTANE_LOG") == "debug";
        bool autoplay = anArguments.Contains("--autoplay");
        return new(
            Log: debug || anArguments.Contains("--log") || anEnvironment("VARTANE_LOG") == "1",
            Mobile: anArguments.Contains("--mobile"),
            LogDebug: debug,
            Autoplay: autoplay,
            Seed: pSeed(anArguments),
            Skill: pSkill(anArguments, autoplay),
            Replay: pValue(anArguments, "--replay", "the recording's file"));
    }

    static string? pValue(IReadOnlyList<string> anArguments, string aFlag, string aWhat = "a value")
    {
        int at = anArguments.ToList().IndexOf(aFlag);
        if (at < 0) return null;
        if (at + 1 >= anArguments.Count) throw new ArgumentException(aFlag + " needs " + aWhat + ".");
        return anArguments[at + 1];
    }

    static BotSkill pSkill(IReadOnlyList<string> anArguments, bool anAutoplay)
    {
        var name = pValue(anArguments, "--skill");
        if (name == null) return BotSkill.Middling;
        if (!anAutoplay) throw new ArgumentException("--skill says how well the bot plays; it goes with --autoplay.");
        return BotSkillProfile.Parse(name);
    }

    static int? pSeed(IReadOnlyList<string> anArguments)
    {
        var text = pValue(anArguments, "--seed");
        if (text == null) return null;
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
            throw new ArgumentException($"--seed needs a whole number, not \"{text}\".");
        return seed;
    }
}
