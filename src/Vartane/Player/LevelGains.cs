using Vartane.Config;

namespace Vartane.Player;

/// <summary>What a player level adds to the one below it.</summary>
[Flags]
public enum LevelGain
{
    None = 0,
    Heart = 1,
    Armour = 2,
    Helmet = 4,
    Sword = 8,
    Shield = 16,
    Charge = 32,
}

public static class LevelGains
{
    /// <summary>The gains that change how the fighter looks, and so earn the close-up.</summary>
    public const LevelGain ON_THE_BODY = LevelGain.Armour | LevelGain.Helmet | LevelGain.Sword | LevelGain.Shield;

    /// <summary>What level aLevel of the "PlayerLevel" table brings over the level below it (nothing for level 1).</summary>
    public static LevelGain Of(OrderedDictionary<string, DicEntry> aLevels, int aLevel)
    {
        if (aLevel <= 1) return LevelGain.None;
        var below = aLevels["Level" + (aLevel - 1)].d;
        var level = aLevels["Level" + aLevel].d;
        var gain = LevelGain.None;
        if (level["Health"].i > below["Health"].i) gain |= LevelGain.Heart;
        if (level["Material"].s != below["Material"].s) gain |= LevelGain.Armour;
        if (level["Helmet"].s != below["Helmet"].s) gain |= LevelGain.Helmet;
        if (level["RightEquip"].s != below["RightEquip"].s) gain |= LevelGain.Sword;
        if (level["LeftEquip"].s != below["LeftEquip"].s) gain |= LevelGain.Shield;
        if (level["ChargeSpeed"].f > below["ChargeSpeed"].f) gain |= LevelGain.Charge;
        return gain;
    }
}
