using System.Numerics;
using Vartane.Enemies;
using Vartane.Flow;
using Vartane.Pickups;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tools;

namespace Vartane.Desktop.Diagnostics;

/// <summary>
/// "--stage-fight [--no-gore]": the game goes straight into play and a dozen enemies of every ordinary kind stand
/// around the fighter (in god mode, with a cutting blade); every quarter of a second one of them takes a blow, so
/// blood, sparks, cut-off limbs and dropped weapons show as in a long fight. With "--autoplay" the bot fights them.
/// "--fight-size N" stages N enemies (the <see cref="StagedFight"/> roster repeated) that never fall, so the count holds for a measurement;
/// "--quality low|high" picks the display quality first; "--full-resolution" keeps the dynamic resolution at full size,
/// so the drawing compares with a bare program at the window's own size; "--stand X,Z" puts the fighter there first,
/// alone but for the waves (or among "--fight-size N"), for looking at the camera and the floor's light from one spot;
/// "--drop NAME" lays that pickup 2.5 m to his right, as a broken crate would; "--blood" raises the arena's blood to
/// its top, the bloodiest the arena is drawn.
/// </summary>
sealed class FightStager
{
    const int BLOW_EVERY = 15;
    /// <summary>A dozen: every ordinary kind at least once, few enough to tell them apart in the window.</summary>
    const int STAGED = 12;

    readonly bool pNoGore;
    readonly int pSize;
    readonly bool pHolding;
    readonly string? pQuality;
    readonly bool pFullResolution;
    readonly Vector3? pStand;
    readonly string? pDrop;
    readonly bool pBlood;
    readonly List<EnemyBaseScript> pEnemies = new();
    int pFrame;
    bool pStaged;

    public FightStager(bool aNoGore, int aSize = 0, string? aQuality = null, bool aFullResolution = false, string? aStand = null, string? aDrop = null, bool aBlood = false)
    {
        pDrop = aDrop;
        pBlood = aBlood;
        if (aStand != null)
        {
            var xz = aStand.Split(',').Select(p => float.Parse(p, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            if (xz.Length != 2) throw new ArgumentException($"--stand takes X,Z, not \"{aStand}\".");
            pStand = new Vector3(xz[0], 0f, xz[1]);
        }
        pFullResolution = aFullResolution;
        pNoGore = aNoGore;
        pHolding = aSize > 0;
        pSize = pHolding ? aSize : pStand != null ? 0 : STAGED;
        pQuality = aQuality;
    }

    /// <summary>After every frame: moves the flow on into play, then stages and feeds the fight.</summary>
    public void Step(Engine anEngine)
    {
        var level = Scripts.levelScript;
        if (anEngine.Scene.Name != GameScene.SCENE_NAME || level == null) return;
        if (level.flow != LevelScript.pFlowState.GAME)
        {
            StartGame(level, aSkipIntro: true);
            return;
        }
        if (!pStaged) pStage(level);
        if (++pFrame % BLOW_EVERY != 0) return;
        // Counted in place: the stager itself allocates nothing, so measurements see only the game.
        int living = 0;
        foreach (var enemy in pEnemies) if (enemy.health > 0f) living++;
        if (living == 0) return;
        int pick = pFrame / BLOW_EVERY % living;
        foreach (var enemy in pEnemies)
            if (enemy.health > 0f && pick-- == 0)
            {
                enemy.AttemptHit(false, pFrame / BLOW_EVERY % 4, 0.4f);
                break;
            }
    }

    /// <summary>Moves the flow from the menu into a game, the opening film skipped or left to play.</summary>
    public static void StartGame(LevelScript aLevel, bool aSkipIntro)
    {
        Data.scene = "Level";
        aLevel.startButtonPressed = true;
        aLevel.introCinematicDone = aSkipIntro && aLevel.flow == LevelScript.pFlowState.INTRO;
    }

    void pStage(LevelScript aLevel)
    {
        pStaged = true;
        if (!aLevel.acceptUserInput) aLevel.AcceptUserInput();
        Data.noGore = pNoGore;
        if (pFullResolution) FullResolution.Hold(Engine.Current);
        if (pQuality != null)
        {
            Data.highDetails = pQuality == "high";
            Options.SetVisuals();
        }
        var player = Scripts.playerScript!;
        if (pStand is { } stand) player.Node.Position = stand;
        player.godMode = true;
        player.swordGibEnabled = true;
        if (pBlood) Scripts.arenaBloodManager?.RaiseBlood(ArenaBloodManager.MAX_BLOOD);
        if (pDrop != null) Scripts.pickUpManager?.SpawnPickUp(pDrop, player.Node.Position + new Vector3(2.5f, 0f, 0f));
        var centre = player.Node.Position;
        var roster = StagedFight.Roster();
        for (int i = 0; i < pSize; i++)
        {
            string entry = roster[i % roster.Length];
            // The golden angle spreads any number evenly.
            float angle = pHolding ? i * 2.399963f : i * MathF.Tau / STAGED;
            float radius = (StagedFight.IsRanged(entry) ? 6f : 2.5f + i % 3) + (pHolding ? i / STAGED : 0);
            var place = centre + new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius * 0.7f);
            pEnemies.Add(StagedFight.Spawn(entry, place, pHolding));
        }
    }
}
