/*
 * Plays the opening as one sequence begun in OnStart: the logo appears after 1 second, the banner
 * call sounds at 2.5 and the buttons appear at 6. Without an audio manager the sounds are skipped,
 * but the timing and the visuals stay the same.
 */
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tools;

namespace Vartane.UI;

/// <summary>The title menu's opening: the music, then the name with its fanfare, the banner call, then the buttons.</summary>
public sealed class MenuPanel : Component
{
    public InterfaceScript interfaceScript = null!;
    public Node logoParent = null!;
    public Node menuPlayButton = null!;
    public Node menuButtons = null!;
    public Node patreonButtons = null!;
    public Node menuSmallPrint = null!;

    protected override void OnCreate() => interfaceScript.overlayPanel.Find("Normal")?.SetActive(true);

    protected override void OnStart() => StartSequence(MenuPanelSequence());

    IEnumerator<Wait?> MenuPanelSequence()
    {
        var sound = Scripts.audioManager;
        Debug.Log("MenuPanelSequence started...");
        // The volume is looked up only when there is an audio manager, since the null check skips
        // the arguments too.
        sound?.PlayMusic("Ostrevo/Menu", Data.Shared["Misc"].d["MusicVolume"].f, -1);
        yield return Wait.Seconds(1f);
        logoParent.SetActive(true);
        // The logo's tweens are rewound so that they start together with the fanfare.
        foreach (var component in logoParent.Components)
            if (component is UiTween tween)
            {
                tween.ResetToBeginning();
                tween.PlayForward();
            }
        sound?.PlaySFX("Interface/LogoAppear");
        sound?.PlaySFX("Interface/Title_Morvane");
        yield return Wait.Seconds(1.5f);
        sound?.PlaySFX("Interface/Banner");
        yield return Wait.Seconds(3.5f);
        // Nothing here hides these beforehand, so they must start inactive for the delay to be
        // seen.
        menuPlayButton.SetActive(true);
        menuButtons.SetActive(true);
        patreonButtons.SetActive(true);
        menuSmallPrint.SetActive(true);
        interfaceScript.optionsPanel.SetActive(true);
        Debug.Log("MenuPanelSequence ended.");
    }
}
