using Vartane.Audio;
using Vartane.Content;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;
using Vartane.Tools;

namespace Vartane.UI;

/// <summary>
/// The options card: "-" and "+" step each sound level (the bar lights a step for every tenth), the gore switch
/// does what the gore button of the touch strip does, and the introductions switch chooses between new kinds only and always. Mouse, keys and pad all reach them as buttons.
/// </summary>
public sealed class SettingsPanel : Component, IFrameStep
{
    static readonly Color LIT = new(1f, 0.82f, 0.25f);
    static readonly Color UNLIT = new(0.3f, 0.27f, 0.24f);

    public InterfaceScript interfaceScript = null!;
    public Localization? localization;
    public readonly Dictionary<SoundLevels.Level, (List<UiSprite> Steps, UiLabel Value)> levels = new();
    public UiLabel goreLabel = null!;
    public UiLabel introductionsLabel = null!;
    readonly Dictionary<SoundLevels.Level, int> pShown = new();

    protected override void OnCreate() => Node.OnMessage(UiButton.PRESS_MESSAGE, anArgument => OnButton(((Node)anArgument!).Name));

    public void OnButton(string aButtonName)
    {
        Debug.Log("Options button: " + aButtonName);
        if (aButtonName == "SettingsGoreButton")
        {
            interfaceScript.OnButton("GoreButton");
            return;
        }
        if (aButtonName == "SettingsIntroductionsButton")
        {
            ControlSettings.SetIntroductionsAlways(!ControlSettings.IntroductionsAlways);
            Scripts.audioManager?.PlaySFX("Interface/SelectSmall");
            return;
        }
        foreach (var level in levels.Keys)
        {
            int direction = aButtonName == SettingsLayout.UpName(level.ToString()) ? 1 : aButtonName == SettingsLayout.DownName(level.ToString()) ? -1 : 0;
            if (direction == 0) continue;
            SoundLevels.Step(level, direction);
            Scripts.audioManager?.PlaySFX("Interface/SelectSmall");
        }
    }

    public void Update()
    {
        foreach (var (level, (steps, value)) in levels)
        {
            int percent = SoundLevels.Percent(level);
            for (int i = 0; i < steps.Count; i++) steps[i].Color = (i + 1) * SoundLevels.STEP <= percent ? LIT : UNLIT;
            if (pShown.TryGetValue(level, out int shown) && shown == percent) continue;
            pShown[level] = percent;
            value.Text = percent + "%";
        }
        goreLabel.Text = localization?.Get(Data.noGore ? "SettingsOff" : "SettingsOn") ?? "";
        introductionsLabel.Text = localization?.Get(ControlSettings.IntroductionsAlways ? "SettingsIntroductionsAlways" : "SettingsIntroductionsNew") ?? "";
    }
}
