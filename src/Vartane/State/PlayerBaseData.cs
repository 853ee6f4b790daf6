using Vartane.Config;
using Vartane.Player;
using Vartane.Tools;

namespace Vartane.State;

/// <summary>A player record: its place in <see cref="Data.playerBaseList"/>, its name and its input sets.</summary>
public class PlayerBaseData
{
    public int index;
    public string name;
    public readonly PlayerInput input = new();

    public PlayerBaseData(string aName)
    {
        index = Data.playerBaseList.Count;
        Data.playerBaseList.Add(this);
        name = aName;
    }

    /// <summary>Adds the input sets configured for this player on the current platform; faults are logged and leave fewer sets.</summary>
    public void SetKeyInput()
    {
        var key = "Player" + (index + 1) + Data.platform;
        // With no player table at all the set-up goes on, as for a missing entry.
        if (!Data.Shared.TryGetValue("Player", out var players) || !players.d.TryGetValue(key, out var player))
        {
            Debug.LogError(key + " was not found in SharedData.txt -> Player");
            return;
        }
        if (!player.d.TryGetValue("Input", out var sets))
        {
            Debug.LogError("Player" + (index + 1) + " input property was not found in SharedData.txt -> Player -> Input");
            return;
        }
        if (sets.type == DicEntry.EntryType.LIST)
            foreach (var set in sets.l) AddInputSet(set.s);
        else
            AddInputSet(sets.s);
    }

    /// <summary>Builds the input sets afresh, after the player changed a binding.</summary>
    public void ReloadInputSets()
    {
        input.Clear();
        SetKeyInput();
    }

    public void AddInputSet(string anInputSet)
    {
        if (!Data.Shared.TryGetValue("Input", out var sets) || !sets.d.TryGetValue(anInputSet, out var set))
        {
            Debug.LogError("Unable to find property " + anInputSet + " in SharedData.txt -> Input");
            return;
        }
        var dictionary = ControlSettings.Apply(anInputSet, set.d);
        switch (dictionary["Type"].s)
        {
            case "Keyboard": input.AddInputGetter(new KeyboardInputGetter(dictionary)); break;
            case "Mouse": input.AddInputGetter(new MouseInputGetter(dictionary)); break;
            default: AddInputSetSpecific(dictionary); break;
        }
    }

    /// <summary>Other kinds of input, for records that know them.</summary>
    protected virtual void AddInputSetSpecific(OrderedDictionary<string, DicEntry> aDictionary) =>
        Debug.LogWarning("PlayerBaseData::AddInputSetSpecific is not overridden by child.");
}
