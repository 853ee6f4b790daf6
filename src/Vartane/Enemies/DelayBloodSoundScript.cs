using Vartane.Platform;
using Vartane.State;

namespace Vartane.Enemies;

/// <summary>The splatter after a blow: it lands half a second later, when this node goes.</summary>
public sealed class DelayBloodSoundScript : Component
{
    const float DELAY = 0.5f;

    protected override void OnStart() => Node.Destroy(DELAY);

    protected override void OnDestroy() => Scripts.audioManager?.PlaySFX("Character/Splatter" + GameRandom.Range(1, 3));
}
