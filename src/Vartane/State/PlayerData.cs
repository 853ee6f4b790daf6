namespace Vartane.State;

/// <summary>The player record of a game: score and kills of the current fight.</summary>
public class PlayerData : PlayerBaseData
{
    public int score;
    public int kills;

    public PlayerData(string aName) : base(aName)
    {
        GameData.playerList.Add(this);
    }
}
