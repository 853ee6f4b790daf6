using System.Globalization;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tools;
using Vartane.Util;

namespace Vartane.UI;

/// <summary>
/// The results after a fight, revealed step by step while the skull tower rises: the kills counted up, the wave,
/// the score beside the best it had to beat, a new highscore, the rating, and only then the buttons (and watching the best run, when one is kept), so a tap meant for the fight retries nothing.
/// </summary>
public sealed class ResultsPanel : Component
{
    public Node resultsPerformance = null!;
    public UiLabel resultsFailLabel = null!;
    public Node resultsQuitButton = null!, resultsRetryButton = null!, resultsWatchButton = null!;
    public Node resultsHeaderParent = null!, resultsHiScoreParent = null!, resultsScoreParent = null!;
    public UiLabel scoreLabel = null!, bestLabel = null!;
    public Node killsParent = null!;
    public UiLabel killsLabel = null!;
    public Node waveParent = null!;
    public UiLabel waveLabel = null!;
    public List<UiSprite> stars = new();
    /// <summary>
    /// Kill counter of the running sequence, which resets it to 0 before counting.
    /// </summary>
    int i;

    protected override void OnStart()
    {
        Scripts.audioManager?.StopSound("Effects/AudienceIdle");
        Scripts.audioManager?.PlaySFX("Effects/Ambient", 1f, -1);
        int wave = WaveReached;
        // Waves above 10 share one text: wave 3 asks for "Fail3Text", wave 12 for "Fail10Text".
        resultsFailLabel.Text = pLocalized("Fail" + (wave > 10 ? "10" : wave.ToString(CultureInfo.InvariantCulture)) + "Text");
        killsLabel.Text = "";
        scoreLabel.Text = GameData.player.score.ToString(CultureInfo.InvariantCulture);
        waveLabel.Text = wave.ToString(CultureInfo.InvariantCulture);
        StartSequence(ResultsPanelSequence());
    }

    /// <summary>The wave the fight ended in.</summary>
    public static int WaveReached => Enemies.WaveManager.wave;

    /// <summary>One star for reaching wave 6, two for wave 10, three beyond: the same steps as the rating's sound.</summary>
    public static int Stars(int aWave) => aWave <= 5 ? 1 : aWave <= 9 ? 2 : 3;

    IEnumerator<Wait?> ResultsPanelSequence()
    {
        var sound = Scripts.audioManager;
        Debug.Log("ResultsPanelSequence started...");
        Scripts.interfaceScript?.overlayPanel.Find("Results")?.SetActive(true);
        GenericFunctionsScript.Fade("FromBlackToZero");
        yield return Wait.Seconds(0.5f);
        resultsHeaderParent.SetActive(true);
        sound?.PlaySFX("Character/Splatter2");
        yield return Wait.Seconds(0.5f);
        killsParent.SetActive(true);
        waveParent.SetActive(true);
        sound?.PlaySFX("Effects/SkullPileRiseStart");
        yield return Wait.Seconds(0.25f);
        sound?.PlaySFX("Effects/SkullPileRiseLoop", 1f, -1);
        i = 0;
        while (GameData.player.kills >= i)
        {
            i += 1;
            killsLabel.Text = i.ToString(CultureInfo.InvariantCulture);
            sound?.PlaySFX("Interface/KillStreakCounter");
            yield return Wait.Seconds(0.05f);
            i += 1;
        }
        killsLabel.Text = GameData.player.kills.ToString(CultureInfo.InvariantCulture);
        // The tower has stopped rising: so does its sound.
        sound?.StopSound("Effects/SkullPileRiseLoop");
        sound?.PlaySFX("Effects/Crows");
        yield return Wait.Seconds(0.5f);
        // The best this game had to beat stands under its score, beaten or not.
        bestLabel.Text = (Scripts.levelScript?.standingHighscore ?? Data.highscore).ToString(CultureInfo.InvariantCulture);
        resultsScoreParent.SetActive(true);
        yield return Wait.Seconds(0.5f);
        Ads.Advertisements.ShowMidRoll();
        while (Ads.Advertisements.lastRollType != Ads.Advertisements.RollTypes.None) yield return null;
        if (Scripts.levelScript?.newHighscore ?? false)
        {
            resultsHiScoreParent.SetActive(true);
            yield return Wait.Seconds(2f);
        }
        int wave = WaveReached;
        if (wave <= 5) sound?.PlaySFX("Effects/SpecialWeaponWhoosh1");
        sound?.PlaySFX(wave >= 6 && wave <= 9 ? "Effects/SpecialWeaponWhoosh2" : "Effects/SpecialWeaponWhoosh3");
        for (int star = 0; star < stars.Count; star++)
            stars[star].Color = star < Stars(wave) ? new Color(1f, 0.84f, 0.35f) : new Color(0.2f, 0.16f, 0.12f, 0.6f);
        resultsPerformance.SetActive(true);
        yield return Wait.Seconds(2f);
        resultsQuitButton.SetActive(true);
        resultsRetryButton.SetActive(true);
        resultsWatchButton.SetActive(Replay.WatchBestRun.Offered);
        Debug.Log("ResultsPanelSequence ended.");
    }

    static string pLocalized(string aKey) => Scripts.interfaceScript?.localization?.Get(aKey) ?? aKey;
}
