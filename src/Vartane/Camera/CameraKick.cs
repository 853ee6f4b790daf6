using System.Numerics;

namespace Vartane.Cameras;

/// <summary>
/// The camera's push along a landed blow: all of it on the impact frame, eased back over a short return. It is taken
/// off before each shot runs, so the follow never drifts with it (unlike the shake, which the follow blends from).
/// </summary>
public sealed class CameraKick
{
    /// <summary>Game seconds the camera takes to come back; a hold keeps it out for as long as the hold lasts.</summary>
    public const float RETURN_TIME = 0.15f;

    Vector3 pKick;
    float pLeft;
    // The impact frame's own time is spent before the blow: the return starts on the next frame.
    bool pFresh;

    /// <summary>The displacement added to the camera this frame.</summary>
    public Vector3 Applied { get; private set; }

    /// <summary>A new kick replaces the running one only when it pushes further than what is left of that one.</summary>
    public void Start(Vector3 anOffset)
    {
        if (anOffset.LengthSquared() < Current.LengthSquared()) return;
        pKick = anOffset;
        pLeft = RETURN_TIME;
        pFresh = true;
    }

    Vector3 Current
    {
        get
        {
            float share = pLeft / RETURN_TIME;
            return pKick * share * share;
        }
    }

    /// <summary>Advances the return and gives this frame's displacement.</summary>
    public Vector3 Step(float aDelta)
    {
        var now = Current;
        if (!pFresh) pLeft = Math.Max(0f, pLeft - aDelta);
        pFresh = false;
        Applied = now;
        return now;
    }

    /// <summary>Takes back last frame's displacement.</summary>
    public Vector3 TakeBack()
    {
        var applied = Applied;
        Applied = Vector3.Zero;
        return applied;
    }
}
