using Vartane.Platform;

namespace Vartane.Cameras;

/// <summary>A projectile's ribbon of fixed width along the path of the node it follows.</summary>
public sealed class TrailScript : Component
{
    public Node? followGO;
    public float trailDecay = 0.1f;
    public float markWidth = 0.1f;

    public bool generatingTrail { get; set; } = true;

    /// <summary>A new trail node following the given node; the caller sets its decay and later switches it off.</summary>
    public static TrailScript AddTrail(Node aNode)
    {
        var node = new Node(aNode.Name + "Trail");
        aNode.Scene?.Add(node);
        var trail = node.AddComponent<TrailScript>();
        trail.followGO = aNode;
        return trail;
    }
}
