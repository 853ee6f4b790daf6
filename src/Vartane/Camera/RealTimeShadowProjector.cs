using System.Numerics;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.Tools;

namespace Vartane.Cameras;

/// <summary>
/// A character's shadow from a projector above it. A shadow drawn from the character's own shape needs rendering into
/// a texture, which OpenGL devices and our engine do not offer; there the projector casts a small fixed blob from
/// 2 units above the character instead.
/// </summary>
public sealed class RealTimeShadowProjector : Component
{
    const string PROJECTOR = "BlobShadowProjector";
    static readonly Vector3 FALLBACK_OFFSET = new(0f, 2f, 0f);

    Node? pProjectorGO;

    /// <summary>True when the shadow follows the character's shape; false when the simple blob is used.</summary>
    public bool Initialize(BlobProjector aProjector, Vector3 anOffSet) => Initialize(aProjector, anOffSet, 0);

    public bool Initialize(BlobProjector aProjector, Vector3 anOffSet, int pRenderLayer)
    {
        pProjectorGO = aProjector.Node;
        pProjectorGO.Name = PROJECTOR;
        pProjectorGO.Position = Node.Position + anOffSet;
        aProjector.orthographicSize = 3f;
        // The engine draws no camera into a texture, so every device takes the blob.
        Debug.Log("Real time shadow projector technology not supported");
        aProjector.orthographicSize = 0.5f;
        aProjector.nearClipPlane = 1.5f;
        pProjectorGO.AddComponent<FollowPositionScript>().Initialize(Node, FALLBACK_OFFSET);
        // Carried by the object it shadows, so it goes when the object does: this component, which would clean it up,
        // is gone from here on.
        pProjectorGO.SetParent(Node, true);
        Destroy();
        return false;
    }

    /// <summary>
    /// Shows where something in the air will come down: a projector above it lays a blob on the ground below. For what
    /// floats or flies and has no shadow of its own (pickups, thrown crates).
    /// </summary>
    public static void CastUnder(Node anObject)
    {
        var projector = LoadProjector();
        if (projector == null) return;
        anObject.AddComponent<RealTimeShadowProjector>().Initialize(projector, FALLBACK_OFFSET);
    }

    /// <summary>A projector from the shared asset (its blob under it), ready for <see cref="Initialize(BlobProjector, Vector3)"/>.</summary>
    public static BlobProjector? LoadProjector()
    {
        var node = Loader.LoadGameObject("Shared", "Misc/" + PROJECTOR);
        if (node == null)
        {
            Debug.LogError("RealTimeShadowProjector: the asset \"Misc/" + PROJECTOR + "\" is missing.");
            return null;
        }
        return node.AddComponent<BlobProjector>();
    }
}
