namespace Vartane.State;

/// <summary>A player record: its place in <see cref="Data.playerBaseList"/> and its name.</summary>
public class PlayerBaseData
{
    public int index;
    public string name;

    public PlayerBaseData(string aName)
    {
        name = aName;
        index = Data.playerBaseList.Count;
        Data.playerBaseList.Add(this);
    }
}
