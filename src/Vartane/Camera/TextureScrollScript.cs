using System.Numerics;
using Vartane.Platform;

namespace Vartane.Cameras;

/// <summary>Slides its renderer's texture along a fixed direction, wrapping within one repeat: running blood, water.</summary>
public sealed class TextureScrollScript : Component, IFrameStep
{
    public Vector2 ScrollVector = new(0f, -1f);
    Vector2 pAccumulatedScrollVector;
    Material? pMaterial;

    protected override void OnStart() => pMaterial = GetComponent<MeshRenderer>()?.Material;

    public void Update()
    {
        pAccumulatedScrollVector += ScrollVector * Time.DeltaTime;
        pAccumulatedScrollVector = new Vector2(pWrap(pAccumulatedScrollVector.X), pWrap(pAccumulatedScrollVector.Y));
        if (pMaterial != null) pMaterial.TextureOffset = pAccumulatedScrollVector;
    }

    static float pWrap(float aValue)
    {
        if (aValue > 1f) aValue -= 1f;
        if (aValue < 0f) aValue += 1f;
        return aValue;
    }

    /// <summary>The material may be shared: leave it as it was found.</summary>
    protected override void OnDestroy()
    {
        if (pMaterial != null) pMaterial.TextureOffset = Vector2.Zero;
    }
}
