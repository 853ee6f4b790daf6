using System.Numerics;
using Vartane.Content.Effects;
using Vartane.Platform;

namespace Vartane.Cameras;

/// <summary>A projectile's ribbon of fixed width along the path of the node it follows.</summary>
public sealed class TrailScript : TrailRibbon
{
    /// <summary>The followed node's axis the ribbon lies across from: its right, up or forward axis.</summary>
    public enum Normal { X = 0, Y = 1, Z = 2 }

    public Node? followGO;
    public Normal normal = Normal.Y;

    /// <summary>A new trail node following the given node; the caller sets its decay and later switches it off.</summary>
    public static TrailScript AddTrail(Node aNode, Normal aNormal = Normal.Y)
    {
        var node = new Node(aNode.Name + "Trail");
        (aNode.Scene ?? Engine.Current.Scene).Add(node);
        var trail = node.AddComponent<TrailScript>();
        trail.followGO = aNode;
        trail.material = Engine.Current.Assets.Load<Material>(TrailMaterial.PATH)?.Clone();
        trail.normal = aNormal;
        return trail;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // A projectile that struck on its first frame has laid its trail already and stopped it.
        if (pFollowing && generatingTrail) AddSection(followGO!.Position, 1f);
    }

    bool pFollowing => followGO is { IsDestroyed: false };

    protected override void pSample()
    {
        if (pFollowing) AddSection(followGO!.Position, 1f);
    }

    /// <summary>Appends a sample at the position, across the followed node's chosen axis.</summary>
    public void AddSection(Vector3 aPos, float anIntensity)
    {
        int slot = pBeginSection(aPos, pNormalAxis(), anIntensity);
        if (slot < 0) return;
        if (curNextNumSection > 0)
        {
            ref var section = ref trailSections[slot];
            var half = new Vector3(section.tangent.X, section.tangent.Y, section.tangent.Z) * (markWidth / 2f);
            section.posl = aPos + half;
            section.posr = aPos - half;
            if (curNextNumSection == 1)
            {
                ref var previous = ref trailSections[0];
                previous.posl = section.posl;
                previous.posr = section.posr;
            }
        }
        pEndSection(slot);
    }

    Vector3 pNormalAxis()
    {
        if (followGO == null) return Vector3.Zero;
        return normal switch
        {
            Normal.X => followGO.Right,
            Normal.Y => followGO.Up,
            Normal.Z => followGO.Forward,
            _ => Vector3.Zero,
        };
    }

    /// <summary>The trail colour, twice as opaque as each end is bright (so it holds full strength for the first half of its fade).</summary>
    protected override void pQuadLook(Mesh aMesh, int b, in TrailSection aP, in TrailSection anS)
    {
        aMesh.Colors[b] = aMesh.Colors[b + 1] = trailColor.WithAlpha(2f * aP.intensity);
        aMesh.Colors[b + 2] = aMesh.Colors[b + 3] = trailColor.WithAlpha(2f * anS.intensity);
        aMesh.UVs[b] = new Vector2(0f, 0f);
        aMesh.UVs[b + 1] = new Vector2(1f, 0f);
        aMesh.UVs[b + 2] = new Vector2(0f, 1f);
        aMesh.UVs[b + 3] = new Vector2(1f, 1f);
    }
}
