/*
 * Serves the advert requests that the Advertisements front passes on, using an SDK component on
 * its own node. Initialize makes the node, OnCreate attaches the SDK and asks for the first
 * interstitial, and OnStart hooks the Show methods into the front's delegates. The front sets
 * lastRollType before it calls one of them; the method then either refuses at once or mutes the
 * game and shows the advert after a short delay. Both ways end in AdFinished, called directly or
 * from an SDK event, which requests the next advert and clears lastRollType. Until then the front
 * ignores further requests.
 */
using Vartane.Platform;
using Vartane.State;
using Vartane.Tools;
using Vartane.Util;
using Location = Vartane.Ads.AdNetworkStandIn.Location;
using RollTypes = Vartane.Ads.Advertisements.RollTypes;

namespace Vartane.Ads;

/// <summary>
/// The advert provider of the mobile edition: it drives the network's SDK (here our stand-in), mutes the game while an
/// advert runs and tells the front when each advert is over.
/// </summary>
public sealed class XChartboost : Component
{
    public const string className = "XChartboost";
    public const string classColor = "#009CFF";
    public static readonly string classLogName = Utils.ClassPrefix(className, classColor[1..]);
    /// <summary>Real seconds between asking for an advert and showing it, so the press that asked is over first.</summary>
    const float SHOW_DELAY = 0.1f;

    public static XChartboost? instance;
    public static Node? parentObject;
    public static bool initialized;

    public Location currentLocation = Location.Default;
    public Location rewardedLocation = Location.LevelComplete;
    /// <summary>
    /// Data.muteAllSound as it stood before the advert; it has a meaning only while pMutedForAdvert
    /// is true.
    /// </summary>
    public bool sourceMuteAll;
    // Only an advert that really started muted the game, so only its end may give the sound back.
    bool pMutedForAdvert;
    /// <summary>
    /// OnCreate and OnEnable both subscribe, so this flag keeps the handlers from being added
    /// twice, which would run AdFinished twice for one advert.
    /// </summary>
    bool pSubscribed;

    public AdNetworkStandIn Sdk { get; private set; } = null!;

    public static void Initialize()
    {
        if (initialized) return;
        Advertisements.Initialize();
        initialized = true;
        parentObject = AdManagers.FindOrCreate<XChartboost>(className);
    }

    protected override void OnCreate()
    {
        // Sdk has to be set before pSubscribe, which does nothing while it is null, and the
        // handlers have to be on before the first advert is cached, or hasInterstitial would miss
        // it.
        Sdk = Node.AddComponent<AdNetworkStandIn>();
        pSubscribe(true);
        Sdk.autoCacheAds = true;
        Sdk.dataUseConsent = "YesBehavioral";
        Sdk.CacheInterstitial(currentLocation);
    }

    protected override void OnStart()
    {
        instance = this;
        Advertisements.midRollTimeLimit = 140f;
        // Lets the first mid-roll through without a wait: at game time 0 the elapsed time is 0 -
        // (-140) = 140, which reaches the limit.
        Advertisements.midRollTimeStarted = -140f;
        Advertisements.OnShowPreRoll += ShowPreRoll;
        Advertisements.OnShowMidRoll += ShowMidRoll;
        Advertisements.OnShowRewardedVideo += ShowRewardedVideo;
        Advertisements.OnHappyTime += HappyTime;
        Advertisements.OnTrackEvent = TrackEvent;
        Node.Persistent = true;
        Debug.Log(classLogName + "Available...");
    }

    protected override void OnEnable() => pSubscribe(true);
    protected override void OnDisable() => pSubscribe(false);

    void pSubscribe(bool anOn)
    {
        // An enable that comes before OnCreate has set Sdk is skipped here; OnCreate subscribes by
        // itself.
        if (Sdk == null || pSubscribed == anOn) return;
        pSubscribed = anOn;
        if (anOn)
        {
            Sdk.didCacheInterstitial += pDidCacheInterstitial;
            Sdk.didDisplayInterstitial += pDidDisplayInterstitial;
            Sdk.didCloseInterstitial += pDidCloseInterstitial;
            Sdk.didCacheRewardedVideo += pDidCacheRewardedVideo;
            Sdk.didDisplayRewardedVideo += pDidDisplayRewardedVideo;
            Sdk.didCloseRewardedVideo += pDidCloseRewardedVideo;
            Sdk.didFailToLoadRewardedVideo += pDidFailToLoadRewardedVideo;
            Sdk.didCompleteRewardedVideo += pDidCompleteRewardedVideo;
        }
        else
        {
            Sdk.didCacheInterstitial -= pDidCacheInterstitial;
            Sdk.didDisplayInterstitial -= pDidDisplayInterstitial;
            Sdk.didCloseInterstitial -= pDidCloseInterstitial;
            Sdk.didCacheRewardedVideo -= pDidCacheRewardedVideo;
            Sdk.didDisplayRewardedVideo -= pDidDisplayRewardedVideo;
            Sdk.didCloseRewardedVideo -= pDidCloseRewardedVideo;
            Sdk.didFailToLoadRewardedVideo -= pDidFailToLoadRewardedVideo;
            Sdk.didCompleteRewardedVideo -= pDidCompleteRewardedVideo;
        }
    }

    public void ShowPreRoll()
    {
        if (Advertisements.showPreRollOnce && Advertisements.preRollShowed)
        {
            Debug.LogWarning(classLogName + " ShowPreRoll(). PREROLL ALREADY SHOWN.");
            // The front has already set lastRollType, so even a refusal must go through
            // AdFinished, or every later request would be ignored.
            AdFinished();
            return;
        }
        AdStarted();
        pShowLater(() => Sdk.ShowInterstitial(currentLocation));
    }

    public void ShowMidRoll()
    {
        bool cached = Sdk.HasInterstitial(currentLocation);
        bool allowed = Advertisements.EvaluateMidRoll();
        if (cached && allowed)
        {
            AdStarted();
            // The interval to the next mid-roll counts from the start of this one, not from its
            // close.
            Advertisements.midRollTimeStarted = Time.Now;
            pShowLater(() => Sdk.ShowInterstitial(currentLocation));
            return;
        }
        if (cached) Debug.LogWarning(classLogName + "ShowMidRoll(). No midroll allowed. Not enough time has passed.");
        else
        {
            Sdk.CacheInterstitial(currentLocation);
            // Lets the next request pass the time check: with a limit of 140, at game time 30 the
            // elapsed time is 30 + 140 = 170.
            Advertisements.midRollTimeStarted = -Advertisements.midRollTimeLimit;
            Debug.Log(classLogName + "ShowMidRoll(). No midroll allowed. No cached interstitial - caching now...");
        }
        AdFinished();
    }

    public void ShowRewardedVideo()
    {
        Debug.LogWarning(classLogName + " ShowRewardedVideo().");
        AdStarted();
        // With nothing cached at this location the SDK raises its failure and close events, so
        // AdFinished still runs and requests a video for the next time.
        pShowLater(() => Sdk.ShowRewardedVideo(rewardedLocation));
    }

    void pShowLater(Action aShow) => StartSequence(pAfterDelay(aShow));

    static IEnumerator<Wait?> pAfterDelay(Action aShow)
    {
        yield return Wait.RealSeconds(SHOW_DELAY);
        aShow();
    }

    public void AdStarted()
    {
        Debug.LogWarning(classLogName + " AdStarted().");
        // The card covers the screen: a fight under it would go on unseen, its clock running and the taps reaching it.
        // It stays paused afterwards, for the player to resume when he is ready.
        if (!Data.pause && Scripts.levelScript is { flow: Flow.LevelScript.pFlowState.GAME } level) level.PauseGame();
        // Must be read before the mute below. A second call before AdFinished would store the
        // advert's own mute here, and the sound would not come back.
        sourceMuteAll = Data.muteAllSound;
        pMutedForAdvert = true;
        if (Data.muteAllSound) return;
        Data.muteAllSound = true;
        Scripts.audioManager?.MuteAllAudio(true);
    }

    public void AdFinished()
    {
        Debug.LogWarning(classLogName + " AdFinished().");
        if (Advertisements.showPreRollOnce && !Advertisements.preRollShowed) Advertisements.preRollShowed = true;
        // The roll type picks which kind of advert to cache next, so it has to be read before it
        // is reset below.
        if (Advertisements.lastRollType == RollTypes.RewardedVideo)
        {
            Sdk.CacheRewardedVideo(rewardedLocation);
            Advertisements.hasRewardedInterstitial = false;
        }
        else
        {
            Sdk.CacheInterstitial(currentLocation);
            Advertisements.hasInterstitial = false;
        }
        Advertisements.lastRollType = RollTypes.None;
        // A refused pre-roll or mid-roll gets here without AdStarted and must leave the sound
        // alone.
        if (!pMutedForAdvert) return;
        pMutedForAdvert = false;
        // The game was already muted before the advert, so it stays muted.
        if (sourceMuteAll) return;
        Data.muteAllSound = false;
        // Each kind of sound comes back only if the options have it on; the effects stay quiet under the pause panel.
        Scripts.audioManager?.MuteSFX(!Data.sfx || Data.pause);
        Scripts.audioManager?.MuteMusic(!Data.music);
    }

    public void HappyTime(float anIntensity) { }
    public void TrackEvent(Advertisements.TrackingTypes aType) { }

    void pDidCacheInterstitial(Location aLocation)
    {
        Debug.LogWarning("didCacheInterstitial: " + aLocation);
        Advertisements.hasInterstitial = true;
    }

    void pDidDisplayInterstitial(Location aLocation) => Debug.LogWarning("didDisplayInterstitial: " + aLocation);

    /// <summary>
    /// Comes when the card's time runs out and also when a show found nothing cached, so both end
    /// the advert.
    /// </summary>
    void pDidCloseInterstitial(Location aLocation)
    {
        Debug.LogWarning("didCloseInterstitial: " + aLocation);
        AdFinished();
    }

    void pDidCacheRewardedVideo(Location aLocation)
    {
        Debug.LogWarning("didCacheRewardedVideo: " + aLocation);
        Advertisements.hasRewardedInterstitial = true;
    }

    /// <summary>
    /// Only logs, because a failed show is followed by the close event, and ending the advert here
    /// too would run AdFinished twice.
    /// </summary>
    void pDidFailToLoadRewardedVideo(Location aLocation) =>
        Debug.LogWarning(string.Format("didFailToLoadRewardedVideo: {0} at location {1}", "NoAdFound", aLocation));

    void pDidDisplayRewardedVideo(Location aLocation) => Debug.LogWarning("didDisplayRewardedVideo: " + aLocation);

    void pDidCloseRewardedVideo(Location aLocation)
    {
        Debug.LogWarning("didCloseRewardedVideo: " + aLocation);
        AdFinished();
    }

    /// <summary>
    /// A video that plays to its end raises this event and no close event, so the advert has to be
    /// ended here. The reward is only logged.
    /// </summary>
    void pDidCompleteRewardedVideo(int aReward, Location aLocation)
    {
        Debug.LogWarning(string.Format("didCompleteRewardedVideo: reward {0} at location {1}", aReward, aLocation));
        AdFinished();
    }

    protected override void OnDestroy()
    {
        // Only the registered instance clears the statics; destroying another one leaves them in
        // place.
        if (instance != this) return;
        ResetStatics();
    }

    internal static void ResetStatics()
    {
        instance = null;
        parentObject = null;
        initialized = false;
    }
}
