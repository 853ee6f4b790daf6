namespace Vartane.Platform;

/// <summary>What a timed sequence waits for before its next step. Yielding null waits one frame.</summary>
public abstract class Wait
{
    public static Wait Seconds(float aSeconds) => new WaitSeconds(aSeconds, false);
    /// <summary>Real seconds: unaffected by the game speed or pause.</summary>
    public static Wait RealSeconds(float aSeconds) => new WaitSeconds(aSeconds, true);
    public static Wait Until(Func<bool> aCondition) => new WaitUntil(aCondition);
    public static Wait For(Sequence aSequence) => new WaitUntil(() => aSequence.IsFinished);
    public static readonly Wait EndOfFrame = new WaitEndOfFrame();

    internal abstract bool IsOver(GameTime aTime, double aStartGame, double aStartReal);
}

sealed class WaitSeconds(float aSeconds, bool anUseRealTime) : Wait
{
    internal override bool IsOver(GameTime aTime, double aStartGame, double aStartReal) =>
        anUseRealTime ? aTime.RealTime - aStartReal >= aSeconds : aTime.Time - aStartGame >= aSeconds;
}

sealed class WaitUntil(Func<bool> aCondition) : Wait
{
    internal override bool IsOver(GameTime aTime, double aStartGame, double aStartReal) => aCondition();
}

sealed class WaitEndOfFrame : Wait
{
    internal override bool IsOver(GameTime aTime, double aStartGame, double aStartReal) => true;
}
