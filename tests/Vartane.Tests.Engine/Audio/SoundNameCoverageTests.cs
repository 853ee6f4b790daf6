using System.Text.RegularExpressions;
using Vartane.Content.Audio;

namespace Vartane.Tests.Audio;

/// <summary>Every sound name written out in the game's code or its enemy configuration has a clip in the bank.</summary>
public sealed partial class SoundNameCoverageTests
{
    // A literal name as the whole argument: PlaySFX("Effects/Start") or PlaySFX("Shared", "Effects/Start", ...).
    [GeneratedRegex("""Play(SFX|Music)\(\s*"([^"]*)"\s*(?:,\s*"([^"]*)"\s*)?[,)]""")]
    private static partial Regex PlayCall();

    // A constant as the whole argument: PlaySFX(SELECT_SMALL), with const string SELECT_SMALL = "Interface/SelectSmall".
    [GeneratedRegex(@"Play(SFX|Music)\(\s*([A-Z][A-Z0-9_]*)\s*[,)]")]
    private static partial Regex PlayConstant();

    [GeneratedRegex("""const string ([A-Z][A-Z0-9_]*) = "([^"]*)";""")]
    private static partial Regex StringConstant();

    [GeneratedRegex(@"#?(GreetSound|SpawnSound)\s*:?\s*([A-Za-z][\w/]*)")]
    private static partial Regex ConfiguredSound();

    // From this source file, not the build output: builds may live outside the checkout.
    static string RepositoryRoot([System.Runtime.CompilerServices.CallerFilePath] string aThisFile = "")
    {
        var folder = new DirectoryInfo(Path.GetDirectoryName(aThisFile)!);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Vartane.sln"))) folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("Repository root not found.");
    }

    [Fact]
    public void NamesPlayedByTheCodeAndNamedByTheConfigurationAllExist()
    {
        var bank = new SoundBank();
        string root = RepositoryRoot();
        var missing = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src", "Vartane"), "*.cs", SearchOption.AllDirectories))
        {
            string code = File.ReadAllText(file);
            var constants = StringConstant().Matches(code).GroupBy(m => m.Groups[1].Value).ToDictionary(g => g.Key, g => g.First().Groups[2].Value);
            var names = PlayCall().Matches(code).Select(call => call.Groups[3].Success ? call.Groups[3].Value : call.Groups[2].Value)
                .Concat(PlayConstant().Matches(code).Select(call => constants.GetValueOrDefault(call.Groups[2].Value, "")));
            // An empty first argument is the bundle of a forwarding overload, not a name.
            missing.AddRange(names.Where(n => n != "" && !bank.Contains(n)).Select(n => $"{Path.GetFileName(file)}: {n}"));
        }
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src", "Vartane.Content", "Text"), "*.txt", SearchOption.AllDirectories))
            foreach (Match entry in ConfiguredSound().Matches(File.ReadAllText(file)))
            {
                string name = entry.Groups[2].Value;
                if (name != "None" && !bank.Contains(name)) missing.Add($"{Path.GetFileName(file)}: {entry.Groups[1].Value} {name}");
            }
        Assert.Empty(missing);
    }
}
