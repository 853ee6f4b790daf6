using System.Numerics;
using Vartane.Platform;

namespace Vartane.Cameras;

/// <summary>Scales its object from its scale at the start to a uniform end scale over a time, then removes itself.</summary>
public sealed class ScalerScript : Component, IFrameStep
{
    Vector3 pStartScale = Vector3.One;
    Vector3 pEndScale = Vector3.Zero;
    float pInvDuration = 1f;
    float pTime;

    public void Initialize(float anEndScale, float aDuration)
    {
        pStartScale = Node.LocalScale;
        pEndScale = new Vector3(anEndScale);
        pInvDuration = 1f / aDuration;
        pTime = 0f;
    }

    public void Update()
    {
        pTime += Time.DeltaTime;
        float t = pTime * pInvDuration;
        // The scale written below still holds on the frame the scaler leaves.
        if (t > 1f) Destroy();
        Node.LocalScale = Vector3.Lerp(pStartScale, pEndScale, Math.Clamp(t, 0f, 1f));
    }
}
