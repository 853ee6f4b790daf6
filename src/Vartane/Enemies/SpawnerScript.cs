using Vartane.Config;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;
using Vartane.Tools;

namespace Vartane.Enemies;

/// <summary>
/// A spawn point behind one of the gates: a queue of enemy names and waits, turned into enemies one entry a frame.
/// An introduction pauses every spawn point until the camera releases the arena.
/// </summary>
public sealed partial class SpawnerScript : Component, IFrameStep
{
    public enum State { PAUSED = 0, ACTIVE = 1 }

    public const string NODE_PREFIX = "SpawnPoint";

    List<DicEntry> pSpawnQueue = new();
    public State state = State.ACTIVE;
    public float tTimer = WaveManager.NO_WAIT;
    string pSpawner = "none";
    Node? pSpawnerA;
    Node? pSpawnerB;
    Node? pSpawnerC;
    DicEntry? pReportedEntry;

    /// <summary>The gate letter of a spawn point's node name ("SpawnPointA" gives "A").</summary>
    public static string LetterOf(string aNodeName) => aNodeName[NODE_PREFIX.Length..];

    public string letter => pSpawner;
    public IReadOnlyList<DicEntry> queue => pSpawnQueue;

    protected override void OnStart()
    {
        pSpawnQueue = new List<DicEntry>();
        pSpawner = LetterOf(Name);
        pSpawnerA = Engine.Scene.Find(NODE_PREFIX + "A");
        pSpawnerB = Engine.Scene.Find(NODE_PREFIX + "B");
        pSpawnerC = Engine.Scene.Find(NODE_PREFIX + "C");
    }

    /// <summary>Queues a copy of the named enemy set behind whatever is still waiting.</summary>
    public void SpawnSet(string aSetName) => pSpawnQueue.AddRange(Data.Shared["EnemySet"].d[aSetName].l);

    /// <summary>Holds the queue and any running wait exactly where they are.</summary>
    public void ForceToPausedState() => state = State.PAUSED;

    public void ForceToActiveState() => state = State.ACTIVE;

    public void Update()
    {
        if (state != State.ACTIVE || pSpawnQueue.Count == 0) return;
        var entry = pSpawnQueue[0];
        switch (entry.type)
        {
            case DicEntry.EntryType.STRING:
                // Taken off first: a name whose spawn fails is not tried again every frame. Names reached while the
                // fighter lies dead are dropped.
                pSpawnQueue.RemoveAt(0);
                if (Scripts.playerScript?.state != PlayerScript.State.DEAD) SpawnEnemy(entry.s);
                break;
            case DicEntry.EntryType.INT:
                if (WaveManager.CountDownWait(ref tTimer, entry.i, Time.DeltaTime)) pSpawnQueue.RemoveAt(0);
                break;
            default:
                if (pReportedEntry != entry) Debug.LogError("Unknown entry in spawn queue");
                pReportedEntry = entry;
                break;
        }
    }
}
