using System.Numerics;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tools;

namespace Vartane.Replay;

/// <summary>
/// A seeded bot game from start-up played again, in this process or another, its state printed after every frame:
/// the same seed must give the same prints, whatever ran in the process before or beside it.
/// </summary>
public static class RepeatCheck
{
    const float FRAME = 1f / 60f;
    const int DEATHS_AFTER_FRAMES = 240;

    /// <summary>
    /// The prints of the game's first frames, one a frame. With deaths, every kind of enemy is stood round the
    /// fighter as the fight begins and struck dead four seconds on, so a crowd of limbs, blades and corpses tumble
    /// on each other early: where a solver that does not repeat shows first.
    /// </summary>
    public static StateHash[] Play(int aSeed, int aFrames, bool aDeaths = false)
    {
        StaticState.Reset();
        using var engine = VartaneGame.Create(new HeadlessBackend(), new LaunchOptions(Autoplay: true, Seed: aSeed, Record: false));
        var prints = new StateHash[aFrames];
        List<Enemies.EnemyBaseScript>? staged = null;
        int stagedAt = 0;
        for (int frame = 0; frame < aFrames; frame++)
        {
            if (aDeaths && staged == null && Scripts.levelScript?.flow == LevelScript.pFlowState.GAME && Scripts.playerScript != null)
            {
                staged = StandRound(Scripts.playerScript.Node.Position);
                stagedAt = frame;
            }
            if (staged != null && frame == stagedAt + DEATHS_AFTER_FRAMES)
                foreach (var enemy in staged) enemy.AttemptHit(false, 3, 2000f);
            VartaneGame.RunFrame(engine, FRAME);
            prints[frame] = StateHash.Take();
        }
        return prints;
    }

    static List<Enemies.EnemyBaseScript> StandRound(Vector3 aCentre) => StagedFight.Roster()
        .Select((entry, i) => StagedFight.Spawn(entry, aCentre + new Vector3(MathF.Cos(i * 0.7f) * 5f, 0f, MathF.Sin(i * 0.7f) * 5f), false))
        .ToList();

    /// <summary>The prints as a file, for a game played in another process or by another build to be compared with.</summary>
    public static void Write(string aPath, IReadOnlyList<StateHash> aPrints)
    {
        using var writer = new BinaryWriter(File.Create(aPath));
        foreach (var print in aPrints)
            for (int field = 0; field < StateHash.FIELD_COUNT; field++) writer.Write(print[field]);
    }

    public static StateHash[] Read(string aPath)
    {
        using var reader = new BinaryReader(File.OpenRead(aPath));
        var prints = new StateHash[reader.BaseStream.Length / (StateHash.FIELD_COUNT * sizeof(uint))];
        for (int frame = 0; frame < prints.Length; frame++)
            prints[frame] = StateHash.Read(reader.ReadUInt32);
        return prints;
    }

    /// <summary>Null when the two games printed the same at every frame; else the first frame and field that differ.</summary>
    public static string? Parting(IReadOnlyList<StateHash> aFirst, IReadOnlyList<StateHash> aSecond)
    {
        int frames = Math.Min(aFirst.Count, aSecond.Count);
        for (int frame = 0; frame < frames; frame++)
        {
            int field = aFirst[frame].FirstDifference(aSecond[frame]);
            if (field >= 0)
                return $"The games parted at frame {frame + 1} (game second {(frame + 1) * FRAME:0.00}): the {StateHash.FIELD_NAMES[field]} differed first.";
        }
        return null;
    }
}
