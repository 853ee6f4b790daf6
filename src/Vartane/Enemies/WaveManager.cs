using Vartane.Config;
using Vartane.Pickups;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tools;

namespace Vartane.Enemies;

/// <summary>
/// Works through the script of the current wave, one entry a frame: enemy sets handed to the spawn points, crates
/// thrown in, waits in milliseconds, and waits until every enemy sent so far is down ("Wait:Clear", so an opening wave
/// can bring one man at a time however long the fighter takes over each). The wave is done once its last entry is handed out; the level flow decides when
/// the next one starts.
/// </summary>
public sealed class WaveManager : Component, IFrameStep
{
    public enum State { INTRO = 0, GAME = 1, MENU = 2 }

    /// <summary>The timer value that means no wait is running.</summary>
    public const float NO_WAIT = -9999f;
    public const string FORMAT_ERROR =
        "Format of entry not correct, should be: <SET>:<SPAWNPOINT> where spawnpoint is A or B or C, etc.";
    const string CRATE = "Crate";
    const float WAIT_SLACK = 0.01f;
    /// <summary>The entry that holds the wave until the gates are empty and every enemy in the arena is down.</summary>
    public const string WAIT_CLEAR = "Wait:Clear";

    /// <summary>The current wave, 1 for the first.</summary>
    public static int wave;
    /// <summary>The last wave number the configuration holds a script for.</summary>
    public static int previousWave;

    public List<DicEntry> waveInfo = new();
    public Dictionary<string, SpawnerScript> nameToSpawner = new();
    public State state = State.MENU;
    public float tTimer = NO_WAIT;
    DicEntry? pReportedEntry;

    protected override void OnCreate() => Scripts.waveManager = this;

    protected override void OnStart()
    {
        foreach (var spawner in Engine.Scene.FindComponents<SpawnerScript>())
            nameToSpawner[SpawnerScript.LetterOf(spawner.Name)] = spawner;
    }

    protected override void OnDestroy()
    {
        if (Scripts.waveManager == this) Scripts.waveManager = null;
    }

    /// <summary>A new game counts its waves from the first again.</summary>
    public static void ResetWaves()
    {
        wave = 0;
        previousWave = 0;
    }

    public void StartNextWave()
    {
        wave += 1;
        var waves = Data.Shared["Waves"].d;
        if (waves.ContainsKey("Wave" + wave))
        {
            previousWave = wave;
        }
        else
        {
            Debug.LogWarning("There are no more waves, repeating last known wave");
        }
        // A copy: the configuration itself is never consumed.
        waveInfo = new List<DicEntry>(waves["Wave" + previousWave].l);
        Scripts.medalsManager?.UpdateMedal((int)MedalsManager.Medal.WAVEMASTER, wave);
        Scripts.medalsManager?.UpdateMedal((int)MedalsManager.Medal.KINGOFTHEHILL, wave);
    }

    public bool IsWaveDone() => waveInfo.Count == 0;

    public void Update()
    {
        if (state != State.GAME || waveInfo.Count == 0) return;
        var entry = waveInfo[0];
        switch (entry.type)
        {
            case DicEntry.EntryType.STRING when entry.s == WAIT_CLEAR:
                if (pArenaClear) waveInfo.RemoveAt(0);
                break;
            case DicEntry.EntryType.STRING:
                pHandOut(entry.s);
                waveInfo.RemoveAt(0);
                break;
            case DicEntry.EntryType.INT:
                if (CountDownWait(ref tTimer, entry.i, Time.DeltaTime)) waveInfo.RemoveAt(0);
                break;
            default:
                // The wave stops here; said once, not every frame.
                if (pReportedEntry != entry) Debug.LogError("Unknown entry in list Wave " + wave);
                pReportedEntry = entry;
                break;
        }
    }

    bool pArenaClear =>
        nameToSpawner.Values.All(s => s.queue.Count == 0) && GameData.enemyList.TrueForAll(e => e.health <= 0f);

    void pHandOut(string anEntry)
    {
        var parts = anEntry.Split(':');
        if (parts.Length != 2)
        {
            Debug.LogError(FORMAT_ERROR);
            return;
        }
        if (parts[0] == CRATE)
        {
            Scripts.crateManager?.SpawnCrateByType(parts[1]);
        }
        else if (nameToSpawner.TryGetValue(parts[1], out var spawner))
        {
            spawner.SpawnSet(parts[0]);
        }
        else
        {
            Debug.LogError("Spawner " + parts[1] + " was not found!");
        }
    }

    /// <summary>
    /// One frame of a wait entry of the given milliseconds, counted from the frame the entry before it was handed out:
    /// the first frame loads the timer, and each frame, that one too, counts it down by its milliseconds, fractions
    /// kept, so a wait lasts its time at any frame rate. True on the frame the wait is over (the timer is then free).
    /// </summary>
    public static bool CountDownWait(ref float aTimer, int aWaitMilliseconds, float aDeltaTime)
    {
        if (aTimer == NO_WAIT) aTimer = aWaitMilliseconds;
        aTimer -= aDeltaTime * 1000f;
        // Float sums of frame times fall short by a few thousandths of a millisecond.
        if (aTimer > WAIT_SLACK) return false;
        aTimer = NO_WAIT;
        return true;
    }
}
