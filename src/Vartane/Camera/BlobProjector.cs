using System.Numerics;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Cameras;

/// <summary>
/// A projector pointing straight down: it lays its "Blob" child (a soft dark disc) on the first ground below it
/// between its near and far planes, two orthographic sizes across; with no ground in reach the blob hides.
/// </summary>
public sealed class BlobProjector : Component, IAfterFrameStep
{
    public const string BLOB = "Blob";
    const float LIFT = 0.03f;

    public float orthographicSize = 3f;
    public float nearClipPlane = 0.1f;
    public float farClipPlane = 10f;

    public void LateUpdate()
    {
        var blob = Node.Find(BLOB);
        if (blob == null) return;
        var start = Node.Position - new Vector3(0f, nearClipPlane, 0f);
        bool found = Physics.Raycast(start, -Vector3.UnitY, out var hit, farClipPlane - nearClipPlane, 1 << GameData.defaultLayer);
        blob.SetActive(found);
        if (!found) return;
        blob.Position = hit.Point + new Vector3(0f, LIFT, 0f);
        blob.Rotation = MathUtil.FromEuler(90f, 0f, 0f);
        blob.LocalScale = new Vector3(2f * orthographicSize);
    }
}
