using Vartane.Platform;
using Vartane.State;

namespace Vartane.Player;

/// <summary>The splatter that follows a blow the fighter takes, half a second later, as its node goes.</summary>
public sealed class DelayBloodSoundScript : Component, IFrameStep
{
    const float DELAY = 0.5f;
    float pTime;

    public void Update()
    {
        pTime += Time.DeltaTime;
        if (pTime < DELAY) return;
        Scripts.audioManager?.PlaySFX("Character/Splatter" + GameRandom.Range(1, 3));
        Node.Destroy();
    }
}
