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
    readonly SoundCache? pCache;

    /// <param name="aCache">Where finished clips are kept between runs; none synthesises every time.</param>
    const string MENU_MUSIC = "Ostrevo/Menu";
    const string RACE_MUSIC = "Ostrevo/Race";
    // Garbage the first run's effects may leave before it is handed back: a few clips' mixes, so they add little to the
    // process's peak, while the collections (each holds the game's thread a few milliseconds) stay few.
    const long EFFECTS_GARBAGE = 32L << 20;

    public SoundBank(IEnumerable<SoundRecipe>? aRecipes = null, SoundCache? aCache = null)
    {
        pCache = aCache;
        Recipes = (aRecipes ?? AllRecipes()).ToList();
        foreach (var recipe in Recipes)
        {
            if (pClips.ContainsKey(recipe.Name)) throw new InvalidOperationException($"Two recipes for the sound \"{recipe.Name}\".");
            pClips[recipe.Name] = new Lazy<SoundClip>(() => FromCache(aCache, recipe) ?? BuildInto(aCache, recipe), LazyThreadSafetyMode.ExecutionAndPublication);
        }
    }

    // The music plays from the disk cache as it goes; an effect, short and played over itself, is held.
    static SoundClip? FromCache(SoundCache? aCache, SoundRecipe aRecipe) => aRecipe.IsMusic ? aCache?.Open(aRecipe) : aCache?.Load(aRecipe);

    static SoundClip BuildInto(SoundCache? aCache, SoundRecipe aRecipe)
    {
        var clip = Build(aRecipe);
        aCache?.Store(aRecipe, clip);
        return aRecipe.IsMusic ? aCache?.Open(aRecipe) ?? clip : clip;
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
    /// Builds (or loads from the cache) all clips on background threads below normal priority; the game uses two, so
    /// its own start keeps the machine. Order of need: the menu music, the effects (the arena cheers as it is built),
    /// then the other music, the long fight loop last.
    /// </summary>
    public Task SynthesiseInBackground(int aThreads = 2) => Prepare(Recipes, aThreads, aKeepEffects: true);

    /// <summary>
    /// The first run's pass: like <see cref="SynthesiseInBackground"/>, but an effect nobody has asked for yet goes to the
    /// disk cache only, not into memory; it loads from there when first played, as on later runs. The music is kept.
    /// </summary>
    public Task SynthesiseIntoCache(int aThreads = 2) => Prepare(Recipes, aThreads, aKeepEffects: pCache == null);

    Task Prepare(IEnumerable<SoundRecipe> aRecipes, int aThreads, bool aKeepEffects = true)
    {
        var order = aRecipes.OrderBy(r => r.Name == MENU_MUSIC ? 0 : r.IsMusic ? 2 : 1).ThenBy(r => r.IsMusic ? r.Name == RACE_MUSIC ? 1 : 0 : 0);
        var queue = new System.Collections.Concurrent.ConcurrentQueue<SoundRecipe>(order);
        var done = new TaskCompletionSource();
        int workers = Math.Clamp(aThreads, 1, Environment.ProcessorCount);
        int running = workers;
        long returnedAt = GC.GetTotalAllocatedBytes();
        var clock = Stopwatch.StartNew();
        for (int w = 0; w < workers; w++)
        {
            var thread = new Thread(() =>
            {
                while (queue.TryDequeue(out var recipe))
                {
                    var clip = pClips[recipe.Name];
                    // A clip played meanwhile is made by its own first use (which looks in the cache first).
                    bool made = !clip.IsValueCreated && !(pCache?.Has(recipe) ?? false);
                    if (aKeepEffects || recipe.IsMusic) _ = clip.Value;
                    else if (made) BuildInto(pCache!, recipe);
                    // A piece of music leaves its mix behind as garbage, tens of MB: handed back before the next piece
                    // is mixed, it is not added to that one's in the first run's peak. The effects' mixes are mostly
                    // on the large-object heap, which only a full collection frees: handed back every few of them.
                    if (made && !aKeepEffects && (recipe.IsMusic || GC.GetTotalAllocatedBytes() - Interlocked.Read(ref returnedAt) > EFFECTS_GARBAGE))
                    {
                        GarbageReturn.Now();
                        Interlocked.Exchange(ref returnedAt, GC.GetTotalAllocatedBytes());
                    }
                }
                if (Interlocked.Decrement(ref running) > 0) return;
                if (!aKeepEffects) GarbageReturn.Now();
                SynthesisSeconds = clock.Elapsed.TotalSeconds;
                done.SetResult();
            })
            { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Sound synthesis" };
            thread.Start();
        }
        return done.Task;
    }

    static readonly Lazy<SoundBank> sShared = new(() =>
    {
        SoundCache.RemoveOldFolder();
        var cache = new SoundCache(SoundCache.DefaultFolder());
        var bank = new SoundBank(aCache: cache);
        // The first run makes one clip at a time: a long piece of music needs some 100 MB while it is mixed, and two at
        // once were the first run's peak. What is asked for meanwhile is made at once.
        if (!cache.IsComplete) bank.SynthesiseIntoCache(aThreads: 1).ContinueWith(_ => cache.MarkComplete(), TaskContinuationOptions.OnlyOnRanToCompletion);
        // An effect loads from disk in well under a millisecond when first played; the music is opened ahead, one thread, no synthesis.
        else bank.Prepare(bank.Recipes.Where(r => r.IsMusic), 1);
        return bank;
    });

    /// <summary>
    /// The game's bank, one per process: clips never change, so every engine of a run shares them.
    /// Its first use starts the background pass, which on later runs only reads the music ahead from the disk cache.
    /// </summary>
    public static SoundBank Shared => sShared.Value;
}
