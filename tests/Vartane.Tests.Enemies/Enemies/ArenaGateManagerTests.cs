/*
 * Opens arena gates through the static gate manager, then follows the gate nodes' heights and the
 * audio manager's clips frame by frame. A full cycle is a fast sinking, a wait below the floor and
 * a slower climb back to 0. Each test builds its own game, but the manager is reached through
 * static state, so the collection keeps these tests from running beside others that share it.
 */
using Vartane.Enemies;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tests.Flow;

namespace Vartane.Tests.Enemies;

[Collection("GameState")]
public class ArenaGateManagerTests
{
    static Node Gate(FlowGame aGame, string aLetter) => aGame.Game.Engine.Scene.Find("ArenaGate" + aLetter)!;

    static bool Playing(string aSound) =>
        Scripts.audioManager!.Node.Components.OfType<AudioSource>().Any(source => source.Clip?.Name == aSound + "_SFX");

    /// <summary>Runs frames of 1/60 s and gives the gate's height after each, and the first frame the closing sound played.</summary>
    static (List<float> Heights, int Closing) Heights(FlowGame aGame, Node aGate, float aSeconds)
    {
        var heights = new List<float>();
        // Stays -1 if the closing clip never turns up, which no frame index can equal, so the
        // later comparison with the lowest frame fails.
        int closing = -1;
        for (int i = 0; i < (int)(aSeconds * 60f); i++)
        {
            aGame.Game.Frames(1);
            heights.Add(aGate.Position.Y);
            if (closing < 0 && Playing("CloseGate")) closing = i;
        }
        return (heights, closing);
    }

    [Fact]
    public void A_gate_sinks_below_the_floor_stays_down_a_second_and_climbs_back_every_other_frame()
    {
        using var game = new FlowGame();
        var gate = Gate(game, "A");
        Assert.Equal(0f, gate.Position.Y);
        Scripts.arenaGateManager!.OpenGate("A");
        Assert.True(Playing("OpenGate"));
        Assert.False(Playing("CloseGate"));

        var (heights, closing) = Heights(game, gate, 6f);
        // Sinking 3 units a second: open (below -2) after 41 frames, then it stops with the closing sound.
        Assert.Equal(-0.05f, heights[0], 4);
        int open = heights.FindIndex(h => h < -2f);
        Assert.Equal(40, open);
        Assert.Equal(open + 1, closing);
        // Then 1.2 units a second on every second frame only.
        int rising = heights.FindIndex(open, h => h > heights[open]);
        Assert.InRange((rising - open) / 60f, 1f, 1.1f);
        Assert.Equal(heights[rising], heights[rising + 1]);
        Assert.Equal(heights[rising] + 0.02f, heights[rising + 2], 4);
        int closed = heights.IndexOf(0f);
        // From -2.05 the climb needs about 103 steps of 0.02, one every second frame: some 205
        // frames, or 3.4 s.
        Assert.InRange((closed - rising) / 60f, 3.3f, 3.5f);
        Assert.All(heights.Skip(closed), h => Assert.Equal(0f, h));
        Assert.Equal(0f, Gate(game, "B").Position.Y);
        Assert.Equal(0f, Gate(game, "C").Position.Y);
    }

    [Fact]
    public void Opening_a_rising_gate_sinks_it_again_from_where_it_is()
    {
        using var game = new FlowGame();
        var gate = Gate(game, "C");
        var gates = Scripts.arenaGateManager!;
        gates.OpenGate("C");
        // 41 frames sinking, 60 waiting and 60 rising: the last make 30 steps of 0.02, from -2.05
        // to about -1.45.
        game.Game.Frames(60 + 41 + 60);
        float partWay = gate.Position.Y;
        Assert.InRange(partWay, -1.8f, -1f);
        gates.OpenGate("C");
        Assert.True(gates.IsOpening("C"));
        game.Game.Frames(1);
        Assert.Equal(partWay - 0.05f, gate.Position.Y, 4);
        // With the frame before, 21 steps of 0.05 make 1.05 units, enough to pass -2 even from the
        // upper bound of -1.
        game.Game.Frames(20);
        Assert.True(gate.Position.Y < -2f);
        Assert.False(gates.IsOpening("C"));
    }

    [Fact]
    public void Any_other_letter_only_sounds()
    {
        using var game = new FlowGame();
        Scripts.arenaGateManager!.OpenGate("D");
        // Half a second would take a sinking gate to -1.5, so a gate that moved would show.
        game.Game.Frames(30);
        Assert.All(new[] { "A", "B", "C" }, letter => Assert.Equal(0f, Gate(game, letter).Position.Y));
    }
}
