using System.Numerics;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Player;

public sealed partial class PlayerScript
{
    /// <summary>Puts the named weapon ("Weapons/" + name) in the right hand, in place of the one held.</summary>
    public void SetRightHandEquip(string aName)
    {
        pRightHandEquip?.DestroyNow();
        GameData.rightHandEquip = aName;
        pRightHandEquip = pHold(aName, pRightHandBone);
    }

    /// <summary>Puts the named shield ("Weapons/" + name) on the left arm, in place of the one held.</summary>
    public void SetLeftHandEquip(string aName)
    {
        pLeftHandEquip?.DestroyNow();
        GameData.leftHandEquip = aName;
        pLeftHandEquip = pHold(aName, pLeftHandBone);
    }

    // The model keeps the turn it was built with: it is modelled in the holding hand's space.
    static Node? pHold(string aName, Node aBone)
    {
        var equipment = Loader.LoadGameObject("Shared", "Weapons/" + aName);
        if (equipment == null) return null;
        var rotation = equipment.LocalRotation;
        equipment.SetParent(aBone, false);
        equipment.LocalPosition = Vector3.Zero;
        equipment.LocalRotation = rotation;
        return equipment;
    }
}
