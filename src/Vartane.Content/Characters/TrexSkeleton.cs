using System.Numerics;
using Vartane.Platform;

namespace Vartane.Content.Characters;

/// <summary>The bones of the boss, in parent-before-child order.</summary>
public enum TrexBone
{
    Root, Bip, Pelvis, Spine, Spine1, Neck, Head, Jaw,
    LClavicle, LUpperArm, LForearm, LHand,
    RClavicle, RUpperArm, RForearm, RHand,
    LThigh, LCalf, LFoot, LToe,
    RThigh, RCalf, RFoot, RToe,
    Tail, Tail1, Tail2, Tail3,
}

/// <summary>
/// The boss's skeleton. Its names follow the fighter's scheme ("TrexRoot/Trex_BIP/Trex_BIP Pelvis/...") so the enemy
/// controller finds the neck and hands the way it does on every enemy; a jaw hangs from the head and a tail of four
/// bones from the pelvis. Bind rotations are identity; the beast faces -Z, so its right side is -X.
/// </summary>
public static class TrexSkeleton
{
    public const string MODEL = "Trex";
    public static readonly TrexBone[] BONES = Enum.GetValues<TrexBone>();
    public static readonly TrexBone[] TAIL = [TrexBone.Tail, TrexBone.Tail1, TrexBone.Tail2, TrexBone.Tail3];

    /// <summary>The bones it shares with the fighter take the fighter's names; the jaw, toes and tail have their own.</summary>
    public static string Suffix(TrexBone aBone) => aBone switch
    {
        TrexBone.Jaw => "_BIP Jaw",
        TrexBone.LToe => "_BIP L Toe0",
        TrexBone.RToe => "_BIP R Toe0",
        TrexBone.Tail => "_BIP Tail",
        TrexBone.Tail1 => "_BIP Tail1",
        TrexBone.Tail2 => "_BIP Tail2",
        TrexBone.Tail3 => "_BIP Tail3",
        _ => BipedSkeleton.Suffix(Enum.Parse<BipedBone>(aBone.ToString())),
    };

    public static TrexBone? Parent(TrexBone aBone) => aBone switch
    {
        TrexBone.Root => null,
        TrexBone.Bip => TrexBone.Root,
        TrexBone.Pelvis => TrexBone.Bip,
        TrexBone.Spine or TrexBone.Tail => TrexBone.Pelvis,
        TrexBone.Spine1 => TrexBone.Spine,
        TrexBone.Neck => TrexBone.Spine1,
        TrexBone.Head or TrexBone.LClavicle or TrexBone.RClavicle => TrexBone.Neck,
        TrexBone.Jaw => TrexBone.Head,
        // The legs hang from the spine, as on the fighter.
        TrexBone.LThigh or TrexBone.RThigh => TrexBone.Spine,
        TrexBone.Tail1 => TrexBone.Tail,
        TrexBone.Tail2 => TrexBone.Tail1,
        TrexBone.Tail3 => TrexBone.Tail2,
        // Along a limb each bone hangs from the one before it.
        _ => aBone - 1,
    };

    public static bool IsLeft(TrexBone aBone) => Suffix(aBone).StartsWith("_BIP L ", StringComparison.Ordinal);

    public static string NodeName(TrexBone aBone) => MODEL + Suffix(aBone);

    public static string PathOf(TrexBone aBone)
    {
        var parent = Parent(aBone);
        return parent == null ? NodeName(aBone) : PathOf(parent.Value) + "/" + NodeName(aBone);
    }

    /// <summary>
    /// The bone's position in its parent's space at rest: hips 2.4 high, the skull about 3.4 up and 2 in front,
    /// the tail reaching 4.8 behind, so the bite's and the tail sweep's reach match the body.
    /// </summary>
    public static Vector3 BindOffset(TrexBone aBone)
    {
        float side = IsLeft(aBone) ? 1f : -1f;
        return aBone switch
        {
            TrexBone.Root or TrexBone.Pelvis => Vector3.Zero,
            TrexBone.Bip => new Vector3(0, 2.4f, 0.4f),
            TrexBone.Spine => new Vector3(0, 0.05f, -0.3f),
            TrexBone.Spine1 => new Vector3(0, 0.15f, -0.9f),
            TrexBone.Neck => new Vector3(0, 0.25f, -0.7f),
            TrexBone.Head => new Vector3(0, 0.5f, -0.5f),
            TrexBone.Jaw => new Vector3(0, -0.18f, -0.12f),
            TrexBone.LClavicle or TrexBone.RClavicle => new Vector3(side * 0.4f, -0.55f, 0.1f),
            TrexBone.LUpperArm or TrexBone.RUpperArm => new Vector3(side * 0.1f, 0, 0),
            TrexBone.LForearm or TrexBone.RForearm => new Vector3(0, -0.35f, -0.12f),
            TrexBone.LHand or TrexBone.RHand => new Vector3(0, -0.05f, -0.3f),
            TrexBone.LThigh or TrexBone.RThigh => new Vector3(side * 0.62f, -0.1f, 0.25f),
            TrexBone.LCalf or TrexBone.RCalf => new Vector3(0, -1.05f, -0.45f),
            TrexBone.LFoot or TrexBone.RFoot => new Vector3(0, -0.95f, 0.5f),
            TrexBone.LToe or TrexBone.RToe => new Vector3(0, -0.3f, -0.3f),
            TrexBone.Tail => new Vector3(0, 0.1f, 0.8f),
            TrexBone.Tail1 => new Vector3(0, -0.15f, 1.0f),
            TrexBone.Tail2 => new Vector3(0, -0.2f, 0.9f),
            TrexBone.Tail3 => new Vector3(0, -0.2f, 0.8f),
            _ => throw new ArgumentOutOfRangeException(nameof(aBone)),
        };
    }

    /// <summary>The bone's position in the model's space at rest.</summary>
    public static Vector3 BindPosition(TrexBone aBone)
    {
        var parent = Parent(aBone);
        return BindOffset(aBone) + (parent == null ? Vector3.Zero : BindPosition(parent.Value));
    }

    /// <summary>Builds the bone nodes at rest under the character node; indexed by <see cref="TrexBone"/>.</summary>
    public static Node[] Build(Node aCharacter)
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
