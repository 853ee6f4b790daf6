using System.Numerics;
using Vartane.Platform;

namespace Vartane.Cameras;

/// <summary>
/// A sword's ribbon between its inner and outer edge points, fading behind the swing. The fighter owns one on a node at
/// the world origin and switches it on for swings, charges and power modes.
/// </summary>
public sealed class TrailScript2 : TrailRibbon
{
    public Node? leftPos;
    public Node? rightPos;

    protected override void pSample()
    {
        if (leftPos == null || rightPos == null || leftPos.IsDestroyed || rightPos.IsDestroyed) return;
        AddSection(leftPos.Position, rightPos.Position, Vector3.UnitY, 1f);
    }

    /// <summary>Appends a sample of the blade: inner edge, outer edge, the reference axis and its intensity.</summary>
    public void AddSection(Vector3 aLeft, Vector3 aRight, Vector3 aNormal, float anIntensity)
    {
        int slot = pBeginSection(aLeft, aNormal, anIntensity);
        if (slot < 0) return;
        if (curNextNumSection > 0)
        {
            trailSections[slot].posl = aLeft;
            trailSections[slot].posr = aRight;
        }
        pEndSection(slot);
    }

    /// <summary>White, as opaque as each end is bright; the blade's inner edge at u = 0, the age along v.</summary>
    protected override void pQuadLook(Mesh aMesh, int b, in TrailSection aP, in TrailSection anS)
    {
        aMesh.Colors[b] = aMesh.Colors[b + 1] = Color.White.WithAlpha(aP.intensity);
        aMesh.Colors[b + 2] = aMesh.Colors[b + 3] = Color.White.WithAlpha(anS.intensity);
        aMesh.UVs[b] = new Vector2(0f, aP.intensity);
        aMesh.UVs[b + 1] = new Vector2(1f, aP.intensity);
        aMesh.UVs[b + 2] = new Vector2(0f, anS.intensity);
        aMesh.UVs[b + 3] = new Vector2(1f, anS.intensity);
    }
}
