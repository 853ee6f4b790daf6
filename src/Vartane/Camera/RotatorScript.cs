using System.Numerics;
using Vartane.Platform;

namespace Vartane.Cameras;

/// <summary>Turns its object steadily about a world axis through its own position.</summary>
public sealed class RotatorScript : Component, IFrameStep
{
    const float DEG2RAD = 0.017453292f;
    public float anglePerSec = 10f;
    public Vector3 rotateAround = Vector3.UnitY;

    public void Update()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(rotateAround), anglePerSec * Time.DeltaTime * DEG2RAD);
        Node.Rotation = Quaternion.Normalize(turn * Node.Rotation);
    }
}
