using System.Diagnostics;
using Vartane.Platform;

namespace Vartane.Content.Audio;

/// <summary>
/// Every clip the game plays, made from its recipe. Clips are built on first use or by the background pass,
/// whichever comes first; a load that finds its clip still in the making waits for that one clip only.
/// </summary>
public sealed class SoundBank
{
    readonly Dictionary<string, Lazy<SoundClip>> pClips = new(StringComparer.Ordinal);

    public SoundBank(IEnumerable<SoundRecipe>? aRecipes = null)
    {
        Recipes = (aRecipes ?? AllRecipes()).ToList();
        foreach (var recipe in Recipes)
        {
            if (pClips.ContainsKey(recipe.Name)) throw new InvalidOperationException($"Two recipes for the sound \"{recipe.Name}\".");
            pClips[recipe.Name] = new Lazy<SoundClip>(() => Build(recipe), LazyThreadSafetyMode.ExecutionAndPublication);
        }
    }

    public IReadOnlyList<SoundRecipe> Recipes { get; }

    /// <summary>Seconds the background pass took, once it is done.</summary>
    public double? SynthesisSeconds { get; private set; }

    public static IEnumerable<SoundRecipe> AllRecipes() =>
        CharacterRecipes.All()
            .Concat(CryRecipes.All())
            .Concat(TrexRecipes.All())
            .Concat(EffectRecipes.All())
            .Concat(CrowdRecipes.All())
            .Concat(InterfaceRecipes.All())
            .Concat(PickupRecipes.All())
            .Concat(MusicRecipes.All());

    public bool Contains(string aName) => pClips.ContainsKey(aName);

    public SoundClip Get(string aName) => pClips[aName].Value;

    public static SoundClip Build(SoundRecipe aRecipe) => new(aRecipe.ClipName, aRecipe.Synthesise(), Dsp.RATE, aRecipe.Channels);

    /// <summary>Makes every clip loadable from the asset store at the path the sound manager asks for.</summary>
    public void RegisterInto(AssetStore aStore)
    {
        foreach (var recipe in Recipes)
        {
            var clip = pClips[recipe.Name];
            aStore.Register(recipe.AssetPath, () => clip.Value);
        }
    }

    /// <summary>Builds all clips on worker threads, the long music first so it is ready when the menu asks for it.</summary>
    public Task SynthesiseInBackground() => Task.Run(() =>
    {
        var clock = Stopwatch.StartNew();
        var order = Recipes.OrderByDescending(r => r.IsMusic).ToList();
        Parallel.ForEach(order, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) },
            recipe => _ = pClips[recipe.Name].Value);
        SynthesisSeconds = clock.Elapsed.TotalSeconds;
    });

    /// <summary>The start-up hook: register every clip and start making them in the background.</summary>
    public static SoundBank Install(AssetStore aStore)
    {
        var bank = new SoundBank();
        bank.RegisterInto(aStore);
        _ = bank.SynthesiseInBackground();
        return bank;
    }
}
