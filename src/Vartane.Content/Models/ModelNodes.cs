using System.Numerics;
using Vartane.Platform;

namespace Vartane.Content.Models;

/// <summary>Small helpers for assembling model trees.</summary>
public static class ModelNodes
{
    /// <summary>A child node at a local position.</summary>
    public static Node Child(Node aParent, string aName, Vector3 aPosition)
    {
        var node = new Node(aName) { LocalPosition = aPosition };
        aParent.AddChild(node);
        return node;
    }

    /// <summary>A child node drawing a mesh with a material.</summary>
    public static Node MeshChild(Node aParent, string aName, Mesh aMesh, Material aMaterial, Vector3 aPosition = default)
    {
        var node = Child(aParent, aName, aPosition);
        node.AddComponent(new MeshRenderer { Mesh = aMesh, Material = aMaterial });
        return node;
    }

    /// <summary>Recolours every vertex from its position and current colour (gradients, wear, markings).</summary>
    public static Mesh Recolor(Mesh aMesh, Func<Vector3, Color, Color> aColor)
    {
        for (int i = 0; i < aMesh.VertexCount; i++) aMesh.Colors[i] = aColor(aMesh.Positions[i], aMesh.Colors[i]);
        return aMesh;
    }

    /// <summary>Rotation of a parent so that a child held at the given local rotation ends up with the wanted world rotation.</summary>
    public static Quaternion ParentRotationFor(Quaternion aWantedChildRotation, Quaternion aChildLocalRotation) =>
        Quaternion.Normalize(aWantedChildRotation * Quaternion.Inverse(aChildLocalRotation));
}
