using System.Numerics;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.Tools;

namespace Vartane.UI;

/// <summary>
/// Drives the menus, the pause, the results and the info panels with the keyboard or a pad alone: the arrows and the
/// d-pad move a visible focus to the nearest button that way, Return, Space and the pad's A press it, Escape,
/// Backspace and the pad's B step back. The pointer moves the focus too, so there is only ever one highlight.
/// Off during the fight, where the same keys move and strike.
/// </summary>
public sealed class FocusNavigation : Component, IFrameStep
{
    /// <summary>Where the focus lands when a panel opens: its main action first.</summary>
    static readonly string[] FIRST_CHOICES =
    {
        "MenuPlayButton", "PauseResumeButton", "ResultsRetryButton", "AboutBackButton", "PatreonBackButton",
        "TrophiesBackButton", "HelpBackButton", "BindUpKeyboard", "SettingsMasterDown",
    };

    const float STICK_THRESHOLD = 0.5f;

    public UiRoot root = null!;
    public InterfaceScript interfaceScript = null!;
    /// <summary>Set while a panel takes the keys for itself (the controls card waiting for a new binding).</summary>
    public bool suspended;

    // Lists kept from frame to frame, so a frame of the menus allocates nothing.
    readonly List<(UiButton Button, RectF Rect)> pCandidates = new();
    readonly List<(UiButton Button, RectF Rect)> pLaidOut = new();
    readonly List<(UiButton Button, RectF Rect)> pStrip = new();
    readonly List<Node> pPanels = new();
    Node[]? pPanelOrder;
    UiButton? pLastHovered;
    Vector2 pLastStick;
    (UiButton? Button, RectF Rect) pLastFocus;
    /// <summary>Buttons that lost the focus to a panel they opened, the latest last; panels open at most a few deep.</summary>
    readonly List<UiButton> pOpeners = new();
    const int MAX_OPENERS = 4;

    public void Update()
    {
        if (suspended) return;
        pCollectCandidates();
        if (pCandidates.Count == 0)
        {
            root.Focused = null;
            return;
        }
        int focused = pIndexOf(root.Focused);
        if (focused < 0)
        {
            var lost = pLastFocus.Button;
            root.Focused = pRefocus();
            focused = pIndexOf(root.Focused);
            // A button whose press opened a panel is where the focus comes back to when that panel closes.
            if (lost != null && lost != root.Focused && pIndexOf(lost) < 0 && !pOpeners.Contains(lost))
            {
                if (pOpeners.Count == MAX_OPENERS) pOpeners.RemoveAt(0);
                pOpeners.Add(lost);
            }
        }
        pLastFocus = pCandidates[focused];

        // Only a pointer that moves takes the focus: a panel opening under a resting pointer leaves it on its main action.
        var hovered = root.Hovered;
        bool moved = Engine.Input.MouseDelta != Vector2.Zero;
        if (moved && hovered != pLastHovered && hovered != null && pIndexOf(hovered) >= 0) root.Focused = hovered;
        if (moved) pLastHovered = hovered;

        var direction = pDirectionPressed();
        if (direction != Vector2.Zero) root.Focused = Step(pCandidates, root.Focused!, direction);

        if (pPressWentDown()) pPress(root.Focused!);
        else if (pBackReleased(out bool aFromPad)) pBack(aFromPad);
    }

    /// <summary>
    /// The nearest button that way (window pixels, y down): first among those level with the current one across the
    /// move (its row for left and right, its column for up and down), else within 45 degrees of the direction, weighing
    /// sideways distance double; the current one when nothing lies that way.
    /// </summary>
    public static UiButton Step(IReadOnlyList<(UiButton Button, RectF Rect)> aButtons, UiButton aCurrent, Vector2 aDirection)
    {
        var from = aButtons.First(b => b.Button == aCurrent).Rect;
        return pNearest(aButtons, aCurrent, from, aDirection, true) ?? pNearest(aButtons, aCurrent, from, aDirection, false) ?? aCurrent;
    }

    static UiButton? pNearest(IReadOnlyList<(UiButton Button, RectF Rect)> aButtons, UiButton aCurrent, RectF aFrom, Vector2 aDirection, bool aLevel)
    {
        UiButton? best = null;
        float bestScore = float.MaxValue;
        foreach (var (button, rect) in aButtons)
        {
            var offset = Centre(rect) - Centre(aFrom);
            float along = Vector2.Dot(offset, aDirection);
            if (button == aCurrent || along <= 1f) continue;
            float across = MathF.Abs(offset.X * aDirection.Y - offset.Y * aDirection.X);
            bool level = aDirection.X != 0f
                ? rect.Y < aFrom.Bottom && aFrom.Y < rect.Bottom
                : rect.X < aFrom.Right && aFrom.X < rect.Right;
            if (aLevel ? !level : across > along) continue;
            float score = along + 2f * across;
            if (score < bestScore) (best, bestScore) = (button, score);
        }
        return best;
    }

    static Vector2 Centre(RectF aRect) => new(aRect.X + aRect.Width / 2f, aRect.Y + aRect.Height / 2f);

    int pIndexOf(UiButton? aButton)
    {
        for (int i = 0; i < pCandidates.Count; i++)
            if (pCandidates[i].Button == aButton) return i;
        return -1;
    }

    /// <summary>The panels that take the keys; the options strip joins them while one is open.</summary>
    void pCollectOpenPanels()
    {
        var s = interfaceScript;
        pPanelOrder ??= new[] { s.menuPanel, s.aboutPanel, s.patreonPanel, s.trophiesPanel, s.helpPanel, s.controlsPanel, s.settingsPanel, s.pausePanel, s.resultsPanel };
        pPanels.Clear();
        foreach (var panel in pPanelOrder)
            if (panel.ActiveInHierarchy) pPanels.Add(panel);
    }

    bool pUnderOpenPanel(Node aNode)
    {
        foreach (var panel in pPanels)
            if (pIsUnder(aNode, panel)) return true;
        return false;
    }

    void pCollectCandidates()
    {
        pCandidates.Clear();
        pCollectOpenPanels();
        if (pPanels.Count == 0) return;
        var window = new RectF(0f, 0f, Engine.Window.Width, Engine.Window.Height);
        pStrip.Clear();
        root.CollectLaidOutButtons(pLaidOut);
        foreach (var (button, rect) in pLaidOut)
        {
            // The options strip parks the partner of each toggle pair out of sight; it is not a place to go.
            var seen = rect.Intersect(window);
            if (seen.Width < 1f || seen.Height < 1f) continue;
            if (pUnderOpenPanel(button.Node)) pCandidates.Add((button, rect));
            else if (pIsUnder(button.Node, interfaceScript.optionsPanel)) pStrip.Add((button, rect));
        }
        // The strip joins once the open panel shows buttons of its own, so that the focus lands on the panel's first.
        if (pCandidates.Count > 0) pCandidates.AddRange(pStrip);
    }

    /// <summary>
    /// A panel closing gives the focus back to the button that opened it. A toggle of the options strip hands its place
    /// to its partner: the focus stays on that spot. Anything else that loses the focus (a panel opening) starts again
    /// at the panel's main action.
    /// </summary>
    UiButton pRefocus()
    {
        for (int i = pOpeners.Count - 1; i >= 0; i--)
        {
            if (pIndexOf(pOpeners[i]) < 0) continue;
            var opener = pOpeners[i];
            pOpeners.RemoveRange(i, pOpeners.Count - i);
            return opener;
        }
        var last = pLastFocus.Button;
        if (last != null && pIsUnder(last.Node, interfaceScript.optionsPanel))
            foreach (var (button, rect) in pCandidates)
                if (rect.Contains(Centre(pLastFocus.Rect)))
                    return button;
        return pFirstChoice();
    }

    UiButton pFirstChoice()
    {
        foreach (var name in FIRST_CHOICES)
            foreach (var candidate in pCandidates)
                if (candidate.Button.Name == name) return candidate.Button;
        return pCandidates[0].Button;
    }

    static bool pIsUnder(Node aNode, Node aPanel)
    {
        for (var node = aNode; node != null; node = node.Parent)
            if (node == aPanel) return true;
        return false;
    }

    Vector2 pDirectionPressed()
    {
        var pad = Engine.Input;
        if (Input.GetKeyDown(Key.UpArrow) || pad.GetGamepadButtonDown(GamepadButton.DPadUp)) return new Vector2(0f, -1f);
        if (Input.GetKeyDown(Key.DownArrow) || pad.GetGamepadButtonDown(GamepadButton.DPadDown)) return new Vector2(0f, 1f);
        if (Input.GetKeyDown(Key.LeftArrow) || pad.GetGamepadButtonDown(GamepadButton.DPadLeft)) return new Vector2(-1f, 0f);
        if (Input.GetKeyDown(Key.RightArrow) || pad.GetGamepadButtonDown(GamepadButton.DPadRight)) return new Vector2(1f, 0f);

        // The left stick steps once each time it is pushed past the threshold (its y runs up).
        var stick = new Vector2(pad.GetGamepadAxis(GamepadAxis.LeftX), -pad.GetGamepadAxis(GamepadAxis.LeftY));
        var last = pLastStick;
        pLastStick = stick;
        if (stick.Length() < STICK_THRESHOLD || last.Length() >= STICK_THRESHOLD) return Vector2.Zero;
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, MathF.Sign(stick.Y));
    }

    // Alt+Enter is the full-screen switch, never a press.
    static bool pPressWentDown() =>
        (Input.GetKeyDown(Key.Enter) && !FullScreenKeys.AltEnterWentDown(Engine.Current.Input)) || Input.GetKeyDown(Key.Space) ||
        Engine.Current.Input.GetGamepadButtonDown(GamepadButton.FaceDown);

    /// <summary>
    /// On the release, so that the Escape which went down to pause the game (or was kept from unpausing it while a
    /// panel covers the pause) does not also step back.
    /// </summary>
    static bool pBackReleased(out bool aFromPad)
    {
        aFromPad = Engine.Current.Input.GetGamepadButtonUp(GamepadButton.FaceRight);
        return aFromPad || Input.GetKeyUp(Key.Escape) || Input.GetKeyUp(Key.Backspace);
    }

    void pBack(bool aFromPad)
    {
        var s = interfaceScript;
        string? back =
            s.helpPanel.ActiveInHierarchy ? "HelpBackButton" :
            s.controlsPanel.ActiveInHierarchy ? "ControlsBackButton" :
            s.settingsPanel.ActiveInHierarchy ? "SettingsBackButton" :
            s.aboutPanel.ActiveInHierarchy ? "AboutBackButton" :
            s.patreonPanel.ActiveInHierarchy ? "PatreonBackButton" :
            s.trophiesPanel.ActiveInHierarchy ? "TrophiesBackButton" :
            // Escape itself toggles the pause; the pad's B resumes as well.
            s.pausePanel.ActiveInHierarchy && aFromPad ? "PauseResumeButton" :
            s.resultsPanel.ActiveInHierarchy ? "ResultsQuitButton" : null;
        var button = back == null ? null : pCandidates.Find(c => c.Button.Name == back).Button;
        if (button != null) pPress(button);
    }

    /// <summary>Exactly as a click: the press goes to the button's own receiver, else to the canvas's.</summary>
    void pPress(UiButton aButton)
    {
        Debug.Log("Focus pressed: " + aButton.Name);
        (aButton.Target ?? root.ButtonTarget)?.SendMessage(UiButton.PRESS_MESSAGE, aButton.Node);
    }
}
