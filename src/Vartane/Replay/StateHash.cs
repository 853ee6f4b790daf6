using System.Numerics;
using Vartane.Enemies;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Replay;

/// <summary>
/// A compact print of what decides a fight, one number a field, so two runs that part name the field that parted
/// first: a last bit of an enemy's position changes its field, never another's. The bodies field covers every physics
/// body (limbs, dropped weapons, corpses, crates), which the others leave out.
/// </summary>
public readonly record struct StateHash(uint Fighter, uint Enemies, uint Wave, uint Score, uint Dice, uint EffectDice, uint Bodies)
{
    public const int FIELD_COUNT = 7;
    public static readonly string[] FIELD_NAMES = ["fighter", "enemies", "wave", "score", "dice", "effect dice", "bodies"];

    public uint this[int aField] => aField switch
    {
        0 => Fighter,
        1 => Enemies,
        2 => Wave,
        3 => Score,
        4 => Dice,
        5 => EffectDice,
        _ => Bodies,
    };

    /// <summary>A print read back one field after another, in the order they are written.</summary>
    public static StateHash Read(Func<uint> aNext) => new(aNext(), aNext(), aNext(), aNext(), aNext(), aNext(), aNext());

    /// <summary>The game as it stands now; allocates nothing.</summary>
    public static StateHash Take()
    {
        uint fighter = Start;
        var player = Scripts.playerScript;
        if (player != null && !player.IsDestroyed)
        {
            fighter = Mix(fighter, player.Node.Position);
            fighter = Mix(fighter, (uint)player.health);
        }
        uint enemies = Mix(Start, (uint)GameData.enemyList.Count);
        foreach (var enemy in GameData.enemyList)
        {
            if (enemy.IsDestroyed) continue;
            enemies = Mix(enemies, enemy.Node.Position);
            enemies = Mix(enemies, BitConverter.SingleToUInt32Bits(enemy.health));
        }
        return new StateHash(fighter, enemies, (uint)WaveManager.wave, (uint)(GameData.player?.score ?? 0),
            (uint)GameRandom.GameplayDraws, (uint)GameRandom.Effects.Draws,
            (Engine.HasCurrent ? Engine.Current.GetSystem<PhysicsWorld>()?.PlacementPrint() : null) ?? Start);
    }

    /// <summary>The first field that differs from the other print; -1 when none does.</summary>
    public int FirstDifference(StateHash anOther)
    {
        for (int field = 0; field < FIELD_COUNT; field++)
            if (this[field] != anOther[field]) return field;
        return -1;
    }

    const uint Start = 2166136261;

    static uint Mix(uint aHash, Vector3 aValue)
    {
        aHash = Mix(aHash, BitConverter.SingleToUInt32Bits(aValue.X));
        aHash = Mix(aHash, BitConverter.SingleToUInt32Bits(aValue.Y));
        return Mix(aHash, BitConverter.SingleToUInt32Bits(aValue.Z));
    }

    static uint Mix(uint aHash, uint aValue) => (aHash ^ aValue) * 16777619;
}
