namespace Vartane.Bot;

/// <summary>How well the bot plays (--skill): the players the ramp of the waves is measured against.</summary>
public enum BotSkill { Masher, Newcomer, Middling, Expert }

/// <summary>
/// The numbers behind a skill: the share of noticed wind-ups it blocks and how long it takes to notice one, how often
/// it steps aside instead, how often it takes a spin or a burst when one would pay and how soon again, how long it
/// stops between moves, how long its combos are, and when it turns aside for crates and pickups.
/// </summary>
/// <param name="Mashes">Taps attack whatever it faces and wanders about, never holding a button: nothing else applies.</param>
/// <param name="Aim">A masher's share of its wanderings that head for the nearest enemy.</param>
/// <param name="ComboMax">One more than the most blows a combo has.</param>
/// <param name="RewardRange">No enemy this near: time for a crate or a pickup.</param>
/// <param name="PauseMin">The shortest breath between moves; <paramref name="PauseMax"/> the longest.</param>
/// <param name="HuntsShooters">Goes after bows and javelins first while no one is at close quarters, and turns its
/// shield to one drawn on it.</param>
public sealed record BotSkillProfile(
    bool Mashes = false,
    float Aim = 0f,
    float BlockChance = 0f,
    float ReactionMin = 0.12f,
    float ReactionMax = 0.34f,
    float DodgeChance = 0f,
    float SpinChance = 0f,
    float BurstChance = 0f,
    float SpinCooldown = 4f,
    float BurstCooldown = 7f,
    float ThinkPeriod = 0.4f,
    float PauseMin = 0.1f,
    float PauseMax = 0.45f,
    int ComboMax = 5,
    float RewardRange = 5f,
    bool HuntsShooters = false)
{
    public static BotSkillProfile For(BotSkill aSkill) => aSkill switch
    {
        // Someone who has found the attack key: swings at whatever is near, walks wherever, and takes what he stumbles on.
        BotSkill.Masher => new(Mashes: true, Aim: 0.6f),
        // A first evening: sees a blow coming late and rarely raises the shield in time, tries a charge now and then,
        // stops to look about between swings, and goes for a crate only when nothing is near.
        BotSkill.Newcomer => new(BlockChance: 0.2f, ReactionMin: 0.3f, ReactionMax: 0.7f, DodgeChance: 0.1f,
            SpinChance: 0.15f, BurstChance: 0.2f, SpinCooldown: 8f, BurstCooldown: 12f, ThinkPeriod: 0.6f,
            PauseMin: 0.3f, PauseMax: 1.1f, RewardRange: 7f),
        // A fair player: blocks most of what it notices, a little late and not always.
        BotSkill.Middling => new(BlockChance: 0.55f, DodgeChance: 0.35f, SpinChance: 0.45f, BurstChance: 0.5f),
        // Reads nearly every wind-up in time, spins and bursts whenever a crowd closes in, keeps combos short, takes
        // crates and pickups even with enemies about, and runs down the archers before they find their range.
        BotSkill.Expert => new(BlockChance: 0.85f, ReactionMin: 0.08f, ReactionMax: 0.2f, DodgeChance: 0.6f,
            SpinChance: 0.8f, BurstChance: 0.8f, SpinCooldown: 3f, BurstCooldown: 5f, ThinkPeriod: 0.25f, ComboMax: 4,
            RewardRange: 3.5f, HuntsShooters: true),
        _ => throw new ArgumentOutOfRangeException(nameof(aSkill), aSkill, null),
    };

    /// <summary>The skill a command line names, in lower case ("masher", "newcomer", "middling", "expert").</summary>
    /// <exception cref="ArgumentException">No skill has that name.</exception>
    public static BotSkill Parse(string aName)
    {
        foreach (var skill in Enum.GetValues<BotSkill>())
            if (NameOf(skill) == aName) return skill;
        throw new ArgumentException($"--skill needs one of {string.Join(", ", Enum.GetValues<BotSkill>().Select(NameOf))}, not \"{aName}\".");
    }

    public static string NameOf(BotSkill aSkill) => aSkill.ToString().ToLowerInvariant();
}
