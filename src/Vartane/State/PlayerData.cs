/*
 * Extends the base record with fight results and gamepad input; construction enters it in both
 * Data.playerBaseList and GameData.playerList.
 */
using Vartane.Config;
using Vartane.Player;
using Vartane.Tools;

namespace Vartane.State;

/// <summary>The player record of a game: the character, score and kills of the current fight; it also reads gamepads.</summary>
public class PlayerData : PlayerBaseData
{
    public PlayerScript? playerScript;
    public int score;
    public int kills;

    public PlayerData(string aName) : base(aName)
    {
        GameData.playerList.Add(this);
        // Needs the index set by the base constructor: index 0 on platform "PC" looks up
        // "Player1PC".
        SetKeyInput();
    }

    protected override void AddInputSetSpecific(OrderedDictionary<string, DicEntry> aDictionary)
    {
        if (aDictionary["Type"].s == "Gamepad") input.AddInputGetter(new GamepadInputGetter(aDictionary));
        else base.AddInputSetSpecific(aDictionary);
    }

    public void NewGame() => pFreshGame("PlayerData.cs - NewGame");

    public void RetryLevel() => pFreshGame("PlayerData.cs - RetryLevel");

    public void NextLevel() { }

    public void QuitLevel() { }

    /// <summary>
    /// Gear changes only in the GameData fields until the next save copies it to Globals.
    /// Scripts.levelScript must be set beforehand.
    /// </summary>
    void pFreshGame(string aLogLine)
    {
        Debug.Log(aLogLine);
        GameData.rightHandEquip = "MeleeSwordBasic";
        GameData.leftHandEquip = "ShieldBasic";
        score = 0;
        kills = 0;
        Scripts.levelScript!.newHighscore = false;
    }
}
