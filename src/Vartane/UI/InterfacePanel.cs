using System.Numerics;
using Vartane.Platform;

namespace Vartane.UI;

/// <summary>The display on screen while a fight runs: health, equipment, score, wave, streaks and notices.</summary>
public sealed class InterfacePanel : Component
{
    public void PickUp(string pickUp) => PickUp(pickUp, 0);

    public void PickUp(string pickUpName, int score) { }

    public void AddScore(int aScore, Vector3 aPoint) { }
}
