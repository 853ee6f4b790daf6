/*
 * Runs the whole game frame by frame and watches the waves from outside, through the static wave
 * count, the enemy list and the gates. Play leads into the opening cinematic, while Fight with
 * waves switched on leads to the fight itself. From there the tests wait on conditions with a
 * limit in seconds, strike the enemies down themselves and compare game times.
 */
using Vartane.Cameras;
using Vartane.Enemies;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tests.Flow;

namespace Vartane.Tests.Enemies;

/// <summary>Waves in a whole game with the shipped content: from the opening of the fight to the next wave.</summary>
[Collection("GameState")]
public class WaveFlowTests
{
    [Fact]
    public void The_second_shot_of_the_opening_cinematic_opens_the_middle_gate()
    {
        using var game = new FlowGame();
        game.Play();
        Assert.False(Scripts.arenaGateManager!.IsOpening("B"));
        game.Game.RunUntil(() => Scripts.arenaGateManager.IsOpening("B"), 10f);
        Assert.Contains("Camera shot 2", game.Log);
        Assert.False(Scripts.arenaGateManager.IsOpening("A"));
    }

    [Fact]
    public void The_first_wave_comes_through_the_middle_gate_and_a_cleared_wave_brings_the_next_three_seconds_later()
    {
        using var game = new FlowGame();
        game.Fight(aWaves: true);
        Assert.Equal(WaveManager.State.GAME, Scripts.waveManager!.state);
        // The two seconds before the first wave are measured from the moment input is accepted, so
        // this wait must come before the clock is read.
        game.Game.RunUntil(() => game.Level.acceptUserInput, 2f);
        float opened = Time.Now;
        game.Game.RunUntil(() => WaveManager.wave == 1, 3f);
        Assert.InRange(Time.Now - opened, 1.95f, 2.05f);

        // The first soldier of the fight is introduced at the middle gate.
        game.Game.RunUntil(() => GameData.enemyList.Count == 1, 1f);
        Assert.Equal("Soldier", GameData.enemyList[0].entryName);
        Assert.Equal(CameraScript.State.ENEMYINTRODUCTION, Scripts.cameraScript!.state);
        Assert.Equal("SpawnPointB", Scripts.cameraScript.currentEnemyCamera);
        Assert.True(Scripts.arenaGateManager!.IsOpening("B"));

        // The soldiers of the wave fall one by one as they come; the wave is cleared and the next one opens three
        // seconds on.
        Scripts.playerScript!.godMode = true;
        // The condition also does the fighting: each time it is asked it strikes everyone present,
        // then reports whether the wave's list has run out.
        game.Game.RunUntil(() =>
        {
            foreach (var enemy in GameData.enemyList) enemy.AttemptHit(false, 3, 100f);
            return Scripts.waveManager.IsWaveDone();
        }, 30f);
        Assert.Equal(1, WaveManager.wave);
        // A finished list does not mean an empty arena, as the last soldier may still stand. The
        // three seconds count from the moment nobody has health left, so that moment is awaited
        // before the clock is read.
        foreach (var enemy in GameData.enemyList) enemy.AttemptHit(false, 3, 100f);
        game.Game.RunUntil(() => GameData.enemyList.TrueForAll(e => e.health <= 0f), 1f);
        float cleared = Time.Now;
        game.Game.RunUntil(() => WaveManager.wave == 2, 5f);
        Assert.InRange(Time.Now - cleared, 2.95f, 3.1f);
        // Already 2, not 1: it holds the number of the written wave now running, not the one
        // before it.
        Assert.Equal(2, WaveManager.previousWave);
        game.Game.Frames(1);
        Assert.Equal("2", Scripts.interfaceScript!.interfacePanelScript!.waveLabel.Text);
    }

    [Fact]
    public void The_first_wave_brings_one_man_at_a_time_however_long_the_fighter_takes_over_him()
    {
        using var game = new FlowGame();
        game.Fight(aWaves: true);
        Scripts.playerScript!.godMode = true;
        int met = 0;
        while (WaveManager.wave < 2)
        {
            // The second condition ends the wait after the last man of the wave, when nobody else
            // comes; the break then keeps him from being counted twice.
            game.Game.RunUntil(() => GameData.enemyList.Any(e => e.health > 0f) || WaveManager.wave >= 2, 20f);
            if (WaveManager.wave >= 2) break;
            met++;
            // The fighter takes his time over this one: no one else comes in meanwhile.
            for (int frame = 0; frame < 60 * 10; frame++)
            {
                game.Game.Frames(1);
                // Counts by health, since the fallen can still be in the list.
                Assert.Equal(1, GameData.enemyList.Count(e => e.health > 0f));
            }
            foreach (var enemy in GameData.enemyList) enemy.AttemptHit(false, 3, 100f);
        }
        // With a single man, one at a time would prove nothing.
        Assert.True(met >= 2, $"{met} met in the first wave");
        Assert.Equal(2, WaveManager.wave);
    }

    [Fact]
    public void A_new_game_counts_its_waves_from_the_first_again()
    {
        using var game = new FlowGame();
        game.Fight(aWaves: true);
        // The count has to leave zero first, or the zeros below would hold without any reset.
        game.Game.RunUntil(() => WaveManager.wave == 1, 5f);
        game.Level.RetryGame();
        game.WaitForNewScene();
        Assert.Equal(0, WaveManager.wave);
        Assert.Equal(0, WaveManager.previousWave);
        Assert.Empty(GameData.enemyList);
    }
}
