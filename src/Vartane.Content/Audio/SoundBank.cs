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

    /// <param name="aCache">Where finished clips are kept between runs; none synthesises every time.</param>
    public SoundBank(IEnumerable<SoundRecipe>? aRecipes = null, SoundCache? aCache = null)
    {
        Recipes = (aRecipes ?? AllRecipes()).ToList();
        foreach (var recipe in Recipes)
        {
            if (pClips.ContainsKey(recipe.Name)) throw new InvalidOperationException($"Two recipes for the sound \"{recipe.Name}\".");
            pClips[recipe.Name] = new Lazy<SoundClip>(() => aCache?.Load(recipe) ?? BuildInto(aCache, recipe), LazyThreadSafetyMode.ExecutionAndPublication);
        }
    }

    static SoundClip BuildInto(SoundCache? aCache, SoundRecipe aRecipe)
    {
        var clip = Build(aRecipe);
        aCache?.Store(aRecipe, clip);
        return clip;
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

    /// <summary>
    /// Builds (or loads from the cache) all clips on two background threads below normal priority, so the game's own
    /// start keeps the machine; the music goes first so it is ready when the menu asks for it.
    /// </summary>
    public Task SynthesiseInBackground()
    {
        var queue = new System.Collections.Concurrent.ConcurrentQueue<SoundRecipe>(Recipes.OrderByDescending(r => r.IsMusic));
        var done = new TaskCompletionSource();
        int workers = Math.Min(2, Environment.ProcessorCount);
        int running = workers;
        var clock = Stopwatch.StartNew();
        for (int w = 0; w < workers; w++)
        {
            var thread = new Thread(() =>
            {
                while (queue.TryDequeue(out var recipe)) _ = pClips[recipe.Name].Value;
                if (Interlocked.Decrement(ref running) > 0) return;
                SynthesisSeconds = clock.Elapsed.TotalSeconds;
                done.SetResult();
            }) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Sound synthesis" };
            thread.Start();
        }
        return done.Task;
    }

    static readonly Lazy<SoundBank> sShared = new(() =>
    {
        var bank = new SoundBank(aCache: new SoundCache(SoundCache.DefaultFolder()));
        _ = bank.SynthesiseInBackground();
        return bank;
    });

    /// <summary>The game's bank, one per process: clips never change, so every engine of a run shares them. Its first use starts the background pass.</summary>
    public static SoundBank Shared => sShared.Value;
}
