using Vartane.Platform;

namespace Vartane.Flow;

/// <summary>Lets a tween or a caller remove this object by message ("DestroyMe", "DestroyMeDelayed").</summary>
public sealed class Destroy : Component
{
    public const float DELAYED_SECONDS = 5f;

    protected override void OnCreate()
    {
        Node.OnMessage(nameof(DestroyMe), DestroyMe);
        Node.OnMessage(nameof(DestroyMeDelayed), DestroyMeDelayed);
    }

    public void DestroyMe() => Node.Destroy();

    public void DestroyMeDelayed() => Node.Destroy(DELAYED_SECONDS);
}
