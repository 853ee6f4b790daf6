using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Bot;

/// <summary>
/// Attract mode, game after game: the bot's input set takes the fighter, and on the screens around a fight the bot
/// presses what a player presses: Return on the menu, Space to cut the intro short once it has had a look, Return on
/// the results to fight again.
/// </summary>
public sealed class Autoplay : IEngineSystem
{
    enum Screen { OTHER, MENU, INTRO, RESULTS }

    const float MENU_LOOK = 1.5f;
    const float INTRO_LOOK = 2f;
    // Long enough to watch the skull tower rise.
    const float RESULTS_LOOK = 4f;
    // A press the screen missed (a fade still running) is made again after this long.
    const float RETAP = 1f;

    readonly BotKeyboard pKeyboard;
    readonly BotSkill pSkill;
    BotInputGetter pGetter;
    Screen pScreen;
    float pShown;

    public Autoplay(IBackend aMachine, BotSkill aSkill = BotSkill.Middling)
    {
        pSkill = aSkill;
        pGetter = new BotInputGetter(new BotFighter(aSkill));
        pKeyboard = new BotKeyboard(aMachine.Input);
        Backend = new BotBackend(aMachine, pKeyboard);
    }

    /// <summary>A game scene opens: the bot starts it as fresh as the run's first, remembering nothing of the game before.</summary>
    public void BeginGame()
    {
        GameData.player?.input?.RemoveInputGetter(pGetter);
        pGetter = new BotInputGetter(new BotFighter(pSkill));
        pKeyboard.LetGo();
        pScreen = Screen.OTHER;
        pShown = 0f;
    }

    /// <summary>The machine's backend with the bot's keys added to its input; the engine runs on this one.</summary>
    public IBackend Backend { get; }

    public void Frame()
    {
        float delta = Time.UnscaledDeltaTime;
        pKeyboard.Step(delta);
        pTakeTheFighter();

        var screen = pCurrentScreen();
        if (screen != pScreen)
        {
            pScreen = screen;
            pShown = 0f;
        }
        pShown += delta;
        if (screen == Screen.OTHER) return;
        var (key, look) = screen switch
        {
            Screen.MENU => (Key.Enter, MENU_LOOK),
            Screen.INTRO => (Key.Space, INTRO_LOOK),
            _ => (Key.Enter, RESULTS_LOOK),
        };
        if (pShown < look) return;
        pKeyboard.Tap(key);
        pShown = look - RETAP;
    }

    /// <summary>The bot's set joins the player's configured sets, last, once start-up has made the player record.</summary>
    void pTakeTheFighter()
    {
        var input = GameData.player?.input;
        if (input != null && !input.InputGetters.Contains(pGetter)) input.AddInputGetter(pGetter);
    }

    static Screen pCurrentScreen()
    {
        var level = Scripts.levelScript;
        var panels = Scripts.interfaceScript;
        if (level == null || panels == null) return Screen.OTHER;
        if (Data.scene == "Menu") return panels.menuPanel.ActiveInHierarchy ? Screen.MENU : Screen.OTHER;
        return level.flow switch
        {
            LevelScript.pFlowState.INTRO => Screen.INTRO,
            LevelScript.pFlowState.RESULTS when panels.resultsPanel.ActiveInHierarchy => Screen.RESULTS,
            _ => Screen.OTHER,
        };
    }
}
