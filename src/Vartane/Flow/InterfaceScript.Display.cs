using System.Numerics;
using Vartane.Player;
using Vartane.State;
using Vartane.Tools;
using Vartane.UI;

namespace Vartane.Flow;

/// <summary>What the fight tells the in-game display: equipment, waves and score.</summary>
public sealed partial class InterfaceScript
{
    public InterfacePanel? interfacePanelScript;

    /// <summary>The level reached and what it brought, shown with the icon of its biggest gain.</summary>
    public void UpdateLevelUp(int aLevel, LevelGain aGain, string aSword, string anArmour)
    {
        Debug.Log("InterfaceScript UpdateLevelUp called. Level " + aLevel + ": " + aGain);
        interfacePanelScript?.LevelUp(aLevel, aGain, aSword, anArmour);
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
