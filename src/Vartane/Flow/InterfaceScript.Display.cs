using System.Numerics;
using Vartane.State;
using Vartane.Tools;
using Vartane.UI;

namespace Vartane.Flow;

/// <summary>What the fight tells the in-game display: equipment, waves and score.</summary>
public sealed partial class InterfaceScript
{
    public InterfacePanel? interfacePanelScript;

    public void UpdateAddedMaxHealth()
    {
        Debug.Log("InterfaceScript UpdateAddedMaxHealth called. Updating Armor: " + Scripts.playerScript?.armor);
        interfacePanelScript?.PickUp(Scripts.playerScript?.armor ?? "", 0);
    }

    public void UpdateWeapons()
    {
        Debug.Log("InterfaceScript UpdateWeapons called. Updating Weapon.");
        interfacePanelScript?.PickUp(GameData.rightHandEquip, 0);
    }

    public void UpdateShields()
    {
        Debug.Log("InterfaceScript UpdateShields called. Updating Shield.");
        interfacePanelScript?.PickUp(GameData.leftHandEquip, 0);
    }

    public void UpdateWaveDone() => interfacePanelScript?.PickUp("WaveCleared", 0);

    /// <summary>The first wave has no notice: the fight's opening says it.</summary>
    public void UpdateNewWave()
    {
        if (Enemies.WaveManager.wave != 1) interfacePanelScript?.PickUp("NewWave", 0);
    }

    /// <summary>A floating score at the given screen point; the caller has already added the points.</summary>
    public void AddScore(int aScore, Vector3 aPoint) => interfacePanelScript?.AddScore(aScore, aPoint);
}
