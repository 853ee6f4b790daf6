using System.Numerics;
using Vartane.Platform;

namespace Vartane.Content.Characters;

/// <summary>
/// Names, hierarchy and bind placement of a biped whose node names all start with its model name
/// ("Zaduzu" gives "ZaduzuRoot/Zaduzu_BIP/Zaduzu_BIP Pelvis/..."). Every bind rotation is identity, so
/// bone axes line up with the model's axes at rest. The model faces its local -Z, so its right side is -X.
/// </summary>
public sealed class BipedSkeleton(string aModelName, BipedProportions aProportions)
{
    public static readonly BipedBone[] BONES = Enum.GetValues<BipedBone>();

    public string ModelName { get; } = aModelName;
    public BipedProportions Proportions { get; } = aProportions;

    public static string Suffix(BipedBone aBone) => aBone switch
    {
        BipedBone.Root => "Root",
        BipedBone.Bip => "_BIP",
        BipedBone.Pelvis => "_BIP Pelvis",
        BipedBone.Spine => "_BIP Spine",
        BipedBone.Spine1 => "_BIP Spine1",
        BipedBone.Neck => "_BIP Neck",
        BipedBone.Head => "_BIP Head",
        BipedBone.LClavicle => "_BIP L Clavicle",
        BipedBone.LUpperArm => "_BIP L UpperArm",
        BipedBone.LForearm => "_BIP L Forearm",
        BipedBone.LHand => "_BIP L Hand",
        BipedBone.RClavicle => "_BIP R Clavicle",
        BipedBone.RUpperArm => "_BIP R UpperArm",
        BipedBone.RForearm => "_BIP R Forearm",
        BipedBone.RHand => "_BIP R Hand",
        BipedBone.LThigh => "_BIP L Thigh",
        BipedBone.LCalf => "_BIP L Calf",
        BipedBone.LFoot => "_BIP L Foot",
        BipedBone.RThigh => "_BIP R Thigh",
        BipedBone.RCalf => "_BIP R Calf",
        BipedBone.RFoot => "_BIP R Foot",
        _ => throw new ArgumentOutOfRangeException(nameof(aBone)),
    };

    /// <summary>The parent bone; the root's parent is the character node itself.</summary>
    public static BipedBone? Parent(BipedBone aBone) => aBone switch
    {
        BipedBone.Root => null,
        BipedBone.Bip => BipedBone.Root,
        BipedBone.Pelvis => BipedBone.Bip,
        BipedBone.Spine => BipedBone.Pelvis,
        BipedBone.Spine1 => BipedBone.Spine,
        BipedBone.Neck => BipedBone.Spine1,
        BipedBone.Head or BipedBone.LClavicle or BipedBone.RClavicle => BipedBone.Neck,
        BipedBone.LUpperArm => BipedBone.LClavicle,
        BipedBone.RUpperArm => BipedBone.RClavicle,
        BipedBone.LForearm => BipedBone.LUpperArm,
        BipedBone.RForearm => BipedBone.RUpperArm,
        BipedBone.LHand => BipedBone.LForearm,
        BipedBone.RHand => BipedBone.RForearm,
        // The legs hang from the spine, so a cut thigh takes its whole leg with it.
        BipedBone.LThigh or BipedBone.RThigh => BipedBone.Spine,
        BipedBone.LCalf => BipedBone.LThigh,
        BipedBone.RCalf => BipedBone.RThigh,
        BipedBone.LFoot => BipedBone.LCalf,
        BipedBone.RFoot => BipedBone.RCalf,
        _ => throw new ArgumentOutOfRangeException(nameof(aBone)),
    };

    public static bool IsLeft(BipedBone aBone) => Suffix(aBone).StartsWith("_BIP L ", StringComparison.Ordinal);

    public string NodeName(BipedBone aBone) => ModelName + Suffix(aBone);

    /// <summary>The slash-separated path of the bone below the character node.</summary>
    public string PathOf(BipedBone aBone)
    {
        var parent = Parent(aBone);
        return parent == null ? NodeName(aBone) : PathOf(parent.Value) + "/" + NodeName(aBone);
    }

    /// <summary>The bone's position in its parent's space at rest.</summary>
    public Vector3 BindOffset(BipedBone aBone)
    {
        var p = Proportions;
        float side = IsLeft(aBone) ? 1f : -1f;
        return aBone switch
        {
            BipedBone.Root or BipedBone.Pelvis => Vector3.Zero,
            BipedBone.Bip => new Vector3(0, p.HipHeight, 0),
            BipedBone.Spine => new Vector3(0, p.SpineRise, 0),
            BipedBone.Spine1 => new Vector3(0, p.BellyLength, 0),
            BipedBone.Neck => new Vector3(0, p.ChestLength, 0),
            BipedBone.Head => new Vector3(0, p.NeckLength, 0),
            BipedBone.LClavicle or BipedBone.RClavicle => new Vector3(side * 0.03f, -p.ClavicleDrop, 0),
            BipedBone.LUpperArm or BipedBone.RUpperArm => new Vector3(side * (p.ShoulderHalfWidth - 0.03f), 0, 0),
            BipedBone.LForearm or BipedBone.RForearm => new Vector3(0, -p.UpperArmLength, 0),
            BipedBone.LHand or BipedBone.RHand => new Vector3(0, -p.ForearmLength, 0),
            BipedBone.LThigh or BipedBone.RThigh => new Vector3(side * p.HipHalfWidth, -p.SpineRise - 0.05f, 0),
            BipedBone.LCalf or BipedBone.RCalf => new Vector3(0, -p.ThighLength, 0),
            BipedBone.LFoot or BipedBone.RFoot => new Vector3(0, -p.CalfLength, 0),
            _ => throw new ArgumentOutOfRangeException(nameof(aBone)),
        };
    }

    /// <summary>Bone positions in the character's space at rest.</summary>
    public Vector3 BindPosition(BipedBone aBone)
    {
        var parent = Parent(aBone);
        return BindOffset(aBone) + (parent == null ? Vector3.Zero : BindPosition(parent.Value));
    }

    /// <summary>Builds the bone nodes at rest under the character node; indexed by <see cref="BipedBone"/>.</summary>
    public Node[] Build(Node aCharacter)
    {
        var nodes = new Node[BONES.Length];
        foreach (var bone in BONES)
        {
            var node = new Node(NodeName(bone)) { LocalPosition = BindOffset(bone) };
            var parent = Parent(bone);
            (parent == null ? aCharacter : nodes[(int)parent.Value]).AddChild(node);
            nodes[(int)bone] = node;
        }
        return nodes;
    }
}
