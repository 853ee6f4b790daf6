using System.Numerics;

namespace Vartane.Player;

public sealed partial class PlayerScript
{
    public bool swordGibEnabled;

    /// <summary>A blow coming from the given world position; true when it was blocked.</summary>
    public bool GotHit(Vector3 tHitPosition) => false;

    /// <summary>Counts a kill toward the next player level.</summary>
    public void IncreaseKillProgress() { }
}
