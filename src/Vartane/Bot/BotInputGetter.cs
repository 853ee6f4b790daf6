using Vartane.Platform;
using Vartane.Player;

namespace Vartane.Bot;

/// <summary>
/// The bot's input set: the fighter's actions as a keyboard set reports them, 1 while held and 0 otherwise, decided by
/// <see cref="BotFighter"/> each time the input manager refreshes the player's input.
/// </summary>
public sealed class BotInputGetter : InputGetter
{
    public static readonly string[] ACTIONS = { "Attack", "Alt", "Right", "Left", "Up", "Down" };

    readonly BotFighter pFighter;
    readonly ActionValues pParameterValue = new();

    public BotInputGetter(BotFighter aFighter)
    {
        pFighter = aFighter;
        foreach (var action in ACTIONS) pParameterValue.Register(action);
    }

    public override void UpdateInput()
    {
        var hands = pFighter.Think(Time.DeltaTime);
        pParameterValue["Attack"] = pHeld(hands.Attack);
        pParameterValue["Alt"] = pHeld(hands.Shield);
        pParameterValue["Right"] = pHeld(hands.Right > 0);
        pParameterValue["Left"] = pHeld(hands.Right < 0);
        pParameterValue["Up"] = pHeld(hands.Up > 0);
        pParameterValue["Down"] = pHeld(hands.Up < 0);
    }

    static float pHeld(bool aHeld) => aHeld ? 1f : 0f;

    public override float GetAction(string anAction) => pParameterValue[anAction];

    public override void Reset() => pParameterValue.Reset();
}
