using System.Numerics;
using Vartane.Platform;

namespace Vartane.Cameras;

/// <summary>Keeps its object at a fixed offset from another, after everything else has moved this frame.</summary>
public sealed class FollowPositionScript : Component, IAfterFrameStep
{
    Node? pFollowObject;
    Vector3 pRelativePosition;

    public void Initialize(Node aFollowObject, Vector3 aRelativePosition)
    {
        pFollowObject = aFollowObject;
        pRelativePosition = aRelativePosition;
    }

    public void LateUpdate()
    {
        if (pFollowObject == null || pFollowObject.IsDestroyed) return;
        Node.Position = pFollowObject.Position + pRelativePosition;
    }
}
