using Vartane.Audio;
using Vartane.Cameras;
using Vartane.Enemies;
using Vartane.Flow;
using Vartane.Pickups;
using Vartane.Player;

namespace Vartane.State;

/// <summary>The registry through which every part of the game reaches the one instance of each manager.</summary>
public static class Scripts
{
    public static LevelScript? levelScript;
    public static InterfaceScript? interfaceScript;
    public static InputManager? inputManager;
    public static GlobalAudio? audioManager;
    public static CameraScript? cameraScript;
    public static PlayerScript? playerScript;
    public static Pickups.MedalsBaseManager? medalsManager;
    public static WaveManager? waveManager;
    public static ArenaGateManager? arenaGateManager;
    public static CrateManager? crateManager;
    public static PickUpManager? pickUpManager;
    public static Pickups.ArenaBloodManager? arenaBloodManager;

    /// <summary>Creates the managers that live for the whole run.</summary>
    public static void Init() => inputManager = new InputManager();

    /// <summary>Empty, as at program load; tests call it to start a run afresh.</summary>
    internal static void ResetFields()
    {
        levelScript = null;
        interfaceScript = null;
        inputManager = null;
        audioManager = null;
        cameraScript = null;
        playerScript = null;
        medalsManager = null;
        waveManager = null;
        arenaGateManager = null;
        crateManager = null;
        pickUpManager = null;
        arenaBloodManager = null;
    }
}
