namespace Vartane.Player;

/// <summary>One input device's view of a player's named actions ("Attack", "Alt", "Right", ...).</summary>
public abstract class InputGetter
{
    public virtual void UpdateInput() { }

    /// <summary>The action's value; 0 for an action this getter does not know.</summary>
    public virtual float GetAction(string anAction) => 0f;

    /// <summary>A button of the action went down this frame (sticks excepted); read from the devices, not the refreshed values.</summary>
    public virtual bool WentDown(string anAction) => false;

    public virtual void Reset() { }
}
