using Vartane.Platform;

namespace Vartane.UI;

/// <summary>A score marker: rises over the spot it was earned and goes once it has faded.</summary>
public sealed class DestroyScore : Component, IFrameStep
{
    const float RISE_SPEED = 75f;
    const float LIFETIME = 1.8f;

    protected override void OnStart() => Invoke(nameof(DestroyScoreDynamic), DestroyScoreDynamic, LIFETIME);

    public void Update() => Node.LocalPosition += new System.Numerics.Vector3(0f, RISE_SPEED * Time.DeltaTime, 0f);

    public void DestroyScoreDynamic() => Node.Destroy();
}
