/*
 * Checks the shipped wave tables in Data.Shared against the other tables they lean on, without
 * playing a fight. Each test first creates a FlowGame, then walks the waves entry by entry: a
 * whole number is a pause in milliseconds, and text is a pair split by a colon. One test checks
 * that the names in waves and sets exist, one that the enemies to introduce have what their
 * introduction needs, and the last adds up the times of each wave at its gates.
 */
using Vartane.Config;
using Vartane.Enemies;
using Vartane.State;
using Vartane.Tests.Flow;

namespace Vartane.Tests.Enemies;

/// <summary>The shipped waves: every name they use exists, and no wave can count as cleared while a gate still holds someone.</summary>
[Collection("GameState")]
public class WaveContentTests
{
    static readonly string[] GATES = { "A", "B", "C" };
    /// <summary>The crate kinds the waves ask for; the crate tuning must know each.</summary>
    static readonly string[] CRATE_KINDS = { "Health", "Weapon", "Shield", "Score", "Magic", "HiddenPackage" };

    /// <summary>
    /// Looked up afresh on each access, so a test reads the tables as they stand after its own
    /// FlowGame was created.
    /// </summary>
    static OrderedDictionary<string, DicEntry> Waves => Data.Shared["Waves"].d;
    static OrderedDictionary<string, DicEntry> Sets => Data.Shared["EnemySet"].d;

    [Fact]
    public void At_least_thirty_waves_in_order_whose_entries_name_sets_gates_crates_and_pauses_that_exist()
    {
        using var game = new FlowGame();
        Assert.True(Waves.Count >= 30);
        // The comparison includes order: three waves would have to read Wave1, Wave2, Wave3, so a
        // gap or a swapped pair fails.
        Assert.Equal(Enumerable.Range(1, Waves.Count).Select(n => "Wave" + n), Waves.Keys);
        var roster = Data.Shared["Enemies"].d;
        foreach (var (name, wave) in Waves)
            foreach (var entry in wave.l)
            {
                if (entry.type == DicEntry.EntryType.INT)
                {
                    Assert.True(entry.i > 0, name);
                    continue;
                }
                var parts = entry.s.Split(':');
                Assert.Equal(2, parts.Length);
                // The wait word has passed the two-part check above, but its halves name no set
                // and no gate, so it has to leave before they are looked up.
                if (entry.s == WaveManager.WAIT_CLEAR) continue;
                if (parts[0] == "Crate") Assert.Contains(parts[1], CRATE_KINDS);
                else
                {
                    Assert.True(Sets.ContainsKey(parts[0]), name + ": " + parts[0]);
                    Assert.Contains(parts[1], GATES);
                }
            }
        foreach (var (name, set) in Sets)
            foreach (var entry in set.l)
                Assert.True(entry.type == DicEntry.EntryType.INT ? entry.i > 0 : roster.ContainsKey(entry.s), name);
        // The other direction: a set that no wave sends fails. The colon in the prefix keeps S1
        // from being found in an entry such as S10:A.
        Assert.All(Sets.Keys, set => Assert.Contains(Waves.Values, wave => wave.l.Any(e => e.type == DicEntry.EntryType.STRING && e.s.StartsWith(set + ":"))));
    }

    [Fact]
    public void Every_newcomer_has_a_title_a_shot_at_every_gate_and_a_wave_that_brings_it()
    {
        using var game = new FlowGame();
        var localization = game.Interface.localization!;
        var shots = Data.Shared["Camera"].d;
        foreach (var name in Scripts.cameraScript!.enemyIntroduction)
        {
            Assert.True(Data.Shared["Enemies"].d.ContainsKey(name), name);
            Assert.True(localization.Has("SpecialChallenger" + name), name);
            // Being in a set is enough here, because the test above demands that some wave sends
            // each set.
            Assert.Contains(Sets.Values, set => set.l.Any(e => e.type == DicEntry.EntryType.STRING && e.s == name));
        }
        foreach (var gate in GATES)
        {
            Assert.True(shots.ContainsKey("SpawnPoint" + gate));
            Assert.True(shots.ContainsKey("SpawnPoint" + gate + "Trex"));
        }
    }

    /// <summary>
    /// Plays each wave's timing through on paper: sets queue behind each other at their gate, every introduction holds
    /// all gates for the introduction's length, and the wave's own list must outlast the last spawn.
    /// </summary>
    [Fact]
    public void Each_wave_ends_on_a_pause_that_outlasts_its_last_spawn_introductions_included()
    {
        using var game = new FlowGame();
        var toIntroduce = new List<string>(Scripts.cameraScript!.enemyIntroduction);
        // Seconds become whole milliseconds, the unit of the pauses: 2.5 would give 2500.
        int introduction = (int)(Data.Shared["Misc"].d["EnemyIntroTime"].f * 1000f);
        foreach (var (name, wave) in Waves)
        {
            Assert.Equal(DicEntry.EntryType.INT, wave.l[^1].type);
            // Both clocks count milliseconds from the start of this wave. The list toIntroduce
            // lives outside the loop, because an enemy introduced in one wave is not introduced
            // again in a later one.
            int now = 0, heldUntil = 0;
            var gateFree = GATES.ToDictionary(g => g, _ => 0);
            foreach (var entry in wave.l)
            {
                if (entry.type == DicEntry.EntryType.INT)
                {
                    now += entry.i;
                    continue;
                }
                if (entry.s == WaveManager.WAIT_CLEAR)
                {
                    // Everyone sent so far has come in (and fallen): the gates are free from here.
                    now = Math.Max(now, gateFree.Values.Max());
                    continue;
                }
                var parts = entry.s.Split(':');
                if (parts[0] == "Crate") continue;
                // A set starts when the list reaches it or when its gate is free, whichever is
                // later: sent at 1000 to a gate busy until 3000, it starts at 3000.
                int at = Math.Max(now, gateFree[parts[1]]);
                foreach (var item in Sets[parts[0]].l)
                {
                    if (item.type == DicEntry.EntryType.INT)
                    {
                        at += item.i;
                        continue;
                    }
                    // A spawn due during an introduction slips to its end, whatever its gate. If a
                    // newcomer enters at 2000 and the introduction lasts 3000, the next name
                    // enters at 5000 at the earliest.
                    at = Math.Max(at, heldUntil);
                    if (toIntroduce.Remove(item.s)) heldUntil = at + introduction;
                }
                gateFree[parts[1]] = at;
            }
            // Strictly later: a list that ends in the same millisecond as its last spawn fails.
            Assert.True(now > gateFree.Values.Max(), $"{name} ends at {now} ms, its last spawn is at {gateFree.Values.Max()} ms");
        }
        // Names were struck off as they first appeared, so one left over is an enemy that no wave
        // brings.
        Assert.Empty(toIntroduce);
    }
}
