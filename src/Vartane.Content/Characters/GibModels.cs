using System.Numerics;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;

namespace Vartane.Content.Characters;

/// <summary>
/// The cut-off limbs, "Effects/Gibs/" + bone name, for the four limbs an enemy can lose. A gib is the limb's own piece of
/// the body mesh, cut at the bone: its root node (named after the bone, with the physics body) draws the first segment
/// with a raw red stump at the cut and hands on down a chain of first children (forearm, hand), each drawing its own
/// segment in its bone's space. The game repaints every segment with the enemy's material, so the gib wears the same
/// clothes; the head gib's first child is the neck stump, which the trail hangs on.
/// </summary>
public static class GibModels
{
    public static readonly BipedBone[] LIMBS = [BipedBone.LForearm, BipedBone.RUpperArm, BipedBone.RThigh, BipedBone.Head];

    static readonly Color STUMP = new(0.55f, 0.05f, 0.04f);
    static readonly Color BONE = new(0.92f, 0.88f, 0.8f);

    public static string PathOf(BipedSkeleton aSkeleton, BipedBone aLimb) => "Effects/Gibs/" + aSkeleton.NodeName(aLimb);

    public static void Register(AssetStore aStore)
    {
        foreach (var (skeleton, _, material) in EnemyModels.ALL)
            foreach (var limb in LIMBS)
            {
                string materialPath = SharedBundle.Material(EnemyMaterials.PathOf(material));
                aStore.Register(SharedBundle.Prefab(PathOf(skeleton, limb)), () => Model(aStore, skeleton, limb, materialPath));
            }
    }

    /// <summary>The gib's model. Its meshes are built with it, which an enemy loads as it is made, so the first cut of a fight builds nothing.</summary>
    static ModelAsset Model(AssetStore aStore, BipedSkeleton aSkeleton, BipedBone aLimb, string aMaterialPath)
    {
        var chain = Chain(aLimb);
        var meshes = chain.Select((bone, i) => Segment(aSkeleton, bone, i == 0 && aLimb != BipedBone.Head)).ToArray();
        var stump = aLimb == BipedBone.Head ? Stump(aSkeleton, aLimb) : null;
        string name = aSkeleton.NodeName(aLimb);
        return new ModelAsset(name, () =>
        {
            var body = aStore.Load<Material>(aMaterialPath)!;
            Node? parent = null, root = null;
            for (int i = 0; i < chain.Length; i++)
            {
                var node = new Node(aSkeleton.NodeName(chain[i])) { LocalPosition = i == 0 ? Vector3.Zero : aSkeleton.BindOffset(chain[i]) };
                node.AddComponent(new MeshRenderer { Mesh = meshes[i], Material = body });
                if (parent == null) root = node; else parent.AddChild(node);
                parent = node;
            }
            if (stump != null)
            {
                var neck = new Node(name + " Stump");
                neck.AddComponent(new MeshRenderer { Mesh = stump, Material = body });
                root!.AddChild(neck);
            }
            root!.AddComponent(new Rigidbody { Mass = 2f, AngularDrag = 0.3f });
            return root;
        });
    }

    /// <summary>The limb's bone and the first-child bones below it.</summary>
    static BipedBone[] Chain(BipedBone aLimb) => aLimb switch
    {
        BipedBone.LForearm => [BipedBone.LForearm, BipedBone.LHand],
        BipedBone.RUpperArm => [BipedBone.RUpperArm, BipedBone.RForearm, BipedBone.RHand],
        BipedBone.RThigh => [BipedBone.RThigh, BipedBone.RCalf, BipedBone.RFoot],
        BipedBone.Head => [BipedBone.Head],
        _ => throw new ArgumentOutOfRangeException(nameof(aLimb)),
    };

    /// <summary>The body triangles that follow the bone, moved into the bone's space; optionally closed by a stump at the cut.</summary>
    static Mesh Segment(BipedSkeleton aSkeleton, BipedBone aBone, bool aStump)
    {
        var body = EnemyModels.BodyOf(aSkeleton.ModelName);
        var origin = aSkeleton.BindPosition(aBone);
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<Color>();
        var indices = new List<ushort>();
        var remap = new Dictionary<int, ushort>();
        for (int i = 0; i + 2 < body.Indices.Length; i += 3)
        {
            if (body.BoneIndices[body.Indices[i]] != (byte)aBone) continue;
            for (int k = 0; k < 3; k++)
            {
                int v = body.Indices[i + k];
                if (!remap.TryGetValue(v, out var index))
                {
                    index = (ushort)positions.Count;
                    remap[v] = index;
                    positions.Add(body.Positions[v] - origin);
                    normals.Add(body.Normals[v]);
                    uvs.Add(body.UVs[v]);
                    colors.Add(body.Colors[v]);
                }
                indices.Add(index);
            }
        }
        var mesh = new Mesh("Gib" + aSkeleton.NodeName(aBone))
        {
            Positions = positions.ToArray(), Normals = normals.ToArray(), UVs = uvs.ToArray(), Colors = colors.ToArray(), Indices = indices.ToArray(),
        };
        return aStump ? Merge(mesh, Stump(aSkeleton, aBone)) : mesh;
    }

    /// <summary>A raw red disc with a white bone end across the cut, at the bone's origin.</summary>
    static Mesh Stump(BipedSkeleton aSkeleton, BipedBone aLimb)
    {
        var p = aSkeleton.Proportions;
        float radius = aLimb switch
        {
            BipedBone.Head => 0.06f,
            BipedBone.RThigh => 0.09f * p.LimbGirth,
            _ => 0.06f * p.LimbGirth,
        };
        var b = new MeshBuilder();
        // The UVs of a stump land in the skin of the face band; its red vertex colour carries the look.
        b.AddCylinder(Part.At(new Vector3(0, -0.01f, 0), STUMP), radius, radius * 0.95f, 0.03f, 7);
        b.AddCylinder(Part.At(new Vector3(0, -0.005f, 0), BONE), radius * 0.3f, radius * 0.3f, 0.045f, 5);
        var mesh = b.Build("GibStump" + aSkeleton.NodeName(aLimb));
        for (int i = 0; i < mesh.UVs.Length; i++) mesh.UVs[i] = new Vector2(0.5f, BodyRegions.V(BodyRegion.Face, 0.6f));
        return mesh;
    }

    static Mesh Merge(Mesh a, Mesh b)
    {
        int offset = a.VertexCount;
        return new Mesh(a.Name)
        {
            Positions = [.. a.Positions, .. b.Positions],
            Normals = [.. a.Normals, .. b.Normals],
            UVs = [.. a.UVs, .. b.UVs],
            Colors = [.. a.Colors, .. b.Colors],
            Indices = [.. a.Indices, .. b.Indices.Select(i => (ushort)(i + offset))],
        };
    }
}
