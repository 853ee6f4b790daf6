namespace Vartane.Content.Audio;

/// <summary>
/// How one clip of the bank is made. The name is the game's sound name ("Character/Melee1", "Ostrevo/Race");
/// the builder gets a generator seeded from that name and returns raw samples (interleaved when stereo), which
/// mastering then levels to the family's loudness.
/// </summary>
public sealed record SoundRecipe(string Name, string Family, Func<SynthRandom, float[]> Build, int Channels = 1, bool IsLoop = false)
{
    public bool IsMusic => Family == SoundFamily.MUSIC;

    /// <summary>The clip name the game compares against: the file name without folders, with the category suffix.</summary>
    public string ClipName => Name[(Name.LastIndexOf('/') + 1)..] + (IsMusic ? "_MSC" : "_SFX");

    /// <summary>The built-in asset path the sound manager loads.</summary>
    public string AssetPath => (IsMusic ? "Audio/Music/" : "Audio/SFX/") + Name + (IsMusic ? "_MSC" : "_SFX");

    public float[] Synthesise()
    {
        var raw = Build(SynthRandom.FromName(Name));
        float target = SoundFamily.TargetRmsDb(Family);
        return IsLoop ? Master.FinishLoop(raw, Channels, target) : Master.Finish(raw, Channels, target);
    }
}
