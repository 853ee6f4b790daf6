using Vartane.Platform;
using Vartane.State;

namespace Vartane.Replay;

/// <summary>Plays a recording back headless in this process, for a long run to check that it repeats.</summary>
public static class ReplayCheck
{
    /// <summary>Plays the first frames of the file; the player tells how far it went and where it parted, if it did.</summary>
    public static ReplayPlayer PlayBack(string aPath, long aFrameLimit)
    {
        var player = ReplayPlayer.Open(aPath);
        StaticState.Reset();
        using var engine = VartaneGame.Create(new HeadlessBackend(), new LaunchOptions(), aPlayback: player);
        while (player.Frame < aFrameLimit && player.Next() is float delta) VartaneGame.RunFrame(engine, delta);
        return player;
    }
}
