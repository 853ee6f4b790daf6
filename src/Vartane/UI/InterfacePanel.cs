/*
 * Copies the fighter's state from GameData and the player script onto labels and sprites each
 * frame, so nothing has to tell the display when health, score or level changes. Kills come in
 * through AddScore, which lengthens the streak and floats a score marker; when the streak's timer
 * runs out, KillStreakDone turns its length into a bonus through PickUp. Notices wait in a queue
 * that Update moves on. InterfacePanelSequence runs the timed opening, which ends by zeroing the
 * streak count.
 */
using System.Numerics;
using Vartane.Enemies;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tools;

namespace Vartane.UI;

/// <summary>
/// The display on screen while a fight runs: health, equipment, score, wave, the kill streak and the notices; and
/// the short opening of each fight that hands the fighter his input.
/// </summary>
public sealed partial class InterfacePanel : Component, IFrameStep
{
    /// <summary>A streak ends when this long passes without a kill: long enough to chain a crowd, short enough to feel.</summary>
    const float STREAK_WINDOW = 2.5f;
    const float STREAK_FIRST_X = -160f;
    const float STREAK_NEXT_X = 160f;

    public InterfaceScript interfaceScript = null!;
    public Node interfacePanel = null!;
    public UiSprite weaponIcon = null!, shieldIcon = null!, weaponIconTouch = null!, shieldIconTouch = null!;
    public UiSprite characterIcon = null!;
    public Node healthUnitsParent = null!;
    public Node healthUnitBlink = null!;
    public UiLabel scoreLabel = null!, waveLabel = null!, levelLabel = null!;
    public UiSprite levelBar = null!;
    public Node scoreParent = null!;
    public Func<Node?> scorePrefab = null!;
    /// <summary>Score markers that have faded, kept for the next kill rather than built again.</summary>
    readonly Stack<DestroyScore> pSpentScores = new();
    public Node pickUps = null!;
    public Func<Node?> pickUpPrefab = null!, statusPrefab = null!, upgradePrefab = null!, trophyPrefab = null!;
    public Node killStreak = null!;
    public Node branding = null!;
    public Node bloodBottomLeft = null!, bloodBottomRight = null!;
    public Localization? localization;
    public List<UiSprite> healthUnitsList = new();
    public int killStreakAmount = 1;
    Sequence? pOpening;
    /// <summary>
    /// No level has been shown yet; -1 differs from the levels shown, so the first pass of
    /// pShowLevel writes the label.
    /// </summary>
    int pLevelShown = -1;

    /// <summary>How far the score sits lower on touch screens, whose larger options strip has the pause button over it.</summary>
    public const float TOUCH_SCORE_DROP = 80f;

    protected override void OnCreate()
    {
        interfaceScript.scoreDynamicPanel.SetActive(true);
        ToggleGore();
        // The drop is relative to where the panel stands, so it must be applied only once.
        if (GameData.isMobile && scoreLabel.Node.Parent is { } scorePanel) scorePanel.LocalPosition -= new System.Numerics.Vector3(0f, TOUCH_SCORE_DROP, 0f);
    }

    protected override void OnStart()
    {
        healthUnitsList.Clear();
        // The blinking heart is left out because Update switches each listed unit on and off by
        // its index, which would fight with ShowHealthBlink.
        foreach (var unit in healthUnitsParent.Children)
            if (unit.GetComponent<UiSprite>() is { } sprite && unit != healthUnitBlink) healthUnitsList.Add(sprite);
        interfaceScript.UpdateInterfacePlatform();
        localization = interfaceScript.localization;
    }

    protected override void OnEnable() => branding.SetActive(Data.platform == "PC");

    public void Update()
    {
        weaponIcon.SpriteName = weaponIconTouch.SpriteName = GameData.rightHandEquip;
        shieldIcon.SpriteName = shieldIconTouch.SpriteName = GameData.leftHandEquip;
        var player = Scripts.playerScript;
        if (player == null) return;
        characterIcon.SpriteName = player.armor;
        // Units count from zero: with maxHealth 5 and health 3, units 0 to 2 are full, 3 and 4
        // empty, and the rest hidden. At most ten units are driven, whatever maxHealth says.
        for (int i = 0; i < healthUnitsList.Count && i < 10; i++)
        {
            var unit = healthUnitsList[i];
            unit.Node.SetActive(i < player.maxHealth);
            unit.SpriteName = i >= player.health ? "HealthUnitEmpty" : "HealthUnit";
        }
        // Only switches the blink off; ShowHealthBlink must be called to switch it on.
        if (player.health != 1) healthUnitBlink.SetActive(false);
        scoreLabel.SetNumber(GameData.player.score);
        waveLabel.SetNumber(pWave());
        pShowLevel();
        // Time is passed on only while the notices can be seen, so a hidden display uses up none
        // of their seconds.
        if (pickUps.ActiveInHierarchy) pAdvanceNotices(Time.DeltaTime);
    }

    /// <summary>The level under the portrait, and the bar of kills toward the next (full at the top level).</summary>
    void pShowLevel()
    {
        int level = GameData.playerLevel;
        if (level != pLevelShown) levelLabel.Text = pText("LevelShortText", "LV") + " " + level;
        pLevelShown = level;
        var levels = Data.Shared["PlayerLevel"].d;
        bool top = level >= levels.Count;
        // A level missing from the table needs 1 kill, which keeps the division below away from
        // zero. With 15 kills of 20 needed, the bar fills to 0.75.
        int needed = levels.TryGetValue(NumberedNames.Of("Level", level), out var entry) ? entry.d["KillsRequired"].i : 1;
        levelBar.FillAmount = top ? 1f : Math.Clamp((float)GameData.killsProgress / needed, 0f, 1f);
    }

    /// <summary>The warning at one unit of health: the last heart pulses.</summary>
    public void ShowHealthBlink()
    {
        healthUnitBlink.SetActive(true);
        pReplay(healthUnitBlink);
    }

    /// <summary>
    /// Shows a kill's score but does not add it to GameData.player.score, unlike PickUp, which adds
    /// its bonus itself. The streak, sound and label replay happen even when no marker can be made.
    /// </summary>
    public void AddScore(int aScore, Vector3 aPoint)
    {
        KillStreakUp();
        Scripts.audioManager?.PlaySFX("Interface/Score");
        ScoreUp();
        var marker = pScoreMarker();
        if (marker == null) return;
        var root = interfaceScript.GetComponent<UiRoot>();
        // The point is taken in screen coordinates and turned into the canvas's own; the marker
        // then sits 15 units above it.
        var canvas = root != null ? root.ScreenToCanvas(new Vector2(aPoint.X, aPoint.Y)) : Vector2.Zero;
        marker.Node.LocalPosition = new Vector3(canvas.X, canvas.Y + 15f, 0f);
        marker.Label.Text = aScore.ToString();
        pReplay(marker.Node);
        marker.Show();
    }

    /// <summary>A marker gone by, shown again; else a new one.</summary>
    DestroyScore? pScoreMarker()
    {
        // Markers destroyed while they lay in the stack are dropped here, and the search goes on
        // until a live one turns up or the stack is empty.
        while (pSpentScores.TryPop(out var spent))
            if (!spent.IsDestroyed)
            {
                spent.Spent = false;
                spent.Node.SetActive(true);
                return spent;
            }
        var node = scorePrefab();
        if (node == null) return null;
        node.Name = "scorePrefab";
        node.SetParent(scoreParent, false);
        node.SetLayerRecursively(scoreParent.Layer);
        var marker = node.AddComponent<DestroyScore>();
        marker.Made(node.Find("Label")!.GetComponent<UiLabel>()!, this);
        return marker;
    }

    /// <summary>A faded marker, hidden until the next kill shows it.</summary>
    public void GiveBack(DestroyScore aMarker)
    {
        aMarker.Node.SetActive(false);
        aMarker.Spent = true;
        pSpentScores.Push(aMarker);
    }

    public void KillStreakUp()
    {
        killStreakAmount += 1;
        Debug.Log("KillStreakUp received and is now: " + killStreakAmount);
        killStreak.SetActive(true);
        pReplay(killStreak);
        var value = killStreak.Find("ValueLabel")!;
        value.GetComponent<UiLabel>()!.Text = killStreakAmount.ToString();
        pReplay(value);
        // Dropping the pending call before setting a new one restarts the window at each kill.
        // Kills at 0, 2 and 4 seconds make one streak of three, which ends at 6.5 seconds.
        CancelInvoke(nameof(KillStreakDone));
        Invoke(nameof(KillStreakDone), KillStreakDone, STREAK_WINDOW);
        // A single kill keeps the counter at the first position and silent; from the second on it
        // moves across and sounds.
        if (killStreakAmount < 2)
        {
            killStreak.LocalPosition = new Vector3(STREAK_FIRST_X, killStreak.LocalPosition.Y, 0f);
            return;
        }
        killStreak.LocalPosition = new Vector3(STREAK_NEXT_X, killStreak.LocalPosition.Y, 0f);
        Scripts.audioManager?.PlaySFX("Interface/KillStreakCounter");
    }

    public void KillStreakDone()
    {
        Debug.Log("InterfacePanelScript KillStreakDone received: " + killStreakAmount);
        // The reward is read before the count returns to zero, so the next kill starts again at 1.
        var (name, score) = StreakReward(killStreakAmount);
        if (name.Length > 0) PickUp(name, score);
        killStreakAmount = 0;
        killStreak.SetActive(false);
    }

    /// <summary>The notice and bonus a finished streak of the given length earns.</summary>
    public static (string Name, int Score) StreakReward(int anAmount) => anAmount switch
    {
        <= 1 => ("", 0),
        2 => ("DoubleKill", 200),
        3 => ("TripleKill", 300),
        <= 5 => ("MultiKill", 500),
        <= 10 => ("UltraKill", 1000),
        _ => ("GodLikeKill", 5000),
    };

    public void ScoreUp() => pReplay(scoreLabel.Node);

    public void WaveUp() => pReplay(waveLabel.Node);

    public void InterfacePanelSequence()
    {
        // Stops an opening still under way, so that a restart doesn't hand over input and announce
        // the fight twice.
        StopSequence(pOpening);
        pOpening = StartSequence(pOpeningSteps());
    }

    IEnumerator<Wait?> pOpeningSteps()
    {
        Debug.Log("InterfacePanelSequence started for scene:" + Data.scene);
        interfaceScript.overlayPanel.Find("BlackBars")!.SetActive(false);
        yield return Wait.Seconds(1f);
        // Input opens one second in, and the start notice follows 1.5 seconds later, so the
        // fighter can already move before it appears. The level script must exist by this point.
        Scripts.levelScript!.AcceptUserInput();
        yield return Wait.Seconds(1.5f);
        PickUp("StartFight", 0);
        // Kills made before this moment are dropped from the streak count.
        killStreakAmount = 0;
        Debug.Log("InterfacePanelSequence ended!");
    }

    /// <summary>
    /// Data.noGore is read only when this runs, so call it again after changing the setting.
    /// </summary>
    public void ToggleGore()
    {
        bloodBottomLeft.SetActive(!Data.noGore);
        bloodBottomRight.SetActive(!Data.noGore);
    }

    public void DestroyDynamics()
    {
        foreach (var node in Engine.Scene.FindAllWithTag("PanelDynamic")) node.Destroy();
        foreach (var node in Engine.Scene.FindAllWithTag("MultiplierDynamic")) node.Destroy();
    }

    static int pWave() => Enemies.WaveManager.wave;

    /// <summary>
    /// Restarts the tweens on this node alone, not on its children, which is why KillStreakUp
    /// replays the value label separately.
    /// </summary>
    static void pReplay(Node aNode)
    {
        foreach (var tween in aNode.Components)
            if (tween is UiTween t)
            {
                t.ResetToBeginning();
                t.PlayForward();
            }
    }
}
