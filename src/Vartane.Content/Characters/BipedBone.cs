namespace Vartane.Content.Characters;

/// <summary>The bones of a two-legged fighter's skeleton, in parent-before-child order.</summary>
public enum BipedBone
{
    Root, Bip, Pelvis, Spine, Spine1, Neck, Head,
    LClavicle, LUpperArm, LForearm, LHand,
    RClavicle, RUpperArm, RForearm, RHand,
    LThigh, LCalf, LFoot,
    RThigh, RCalf, RFoot,
}
