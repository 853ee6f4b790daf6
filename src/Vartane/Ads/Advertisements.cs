using Vartane.Platform;
using Vartane.Tools;
using Vartane.Util;

namespace Vartane.Ads;

/// <summary>
/// The provider-neutral advert front: it keeps the roll state and the mid-roll timing and calls whatever provider has
/// subscribed. Without a provider (the desktop game) every show call returns at once and the state stays at none.
/// </summary>
public sealed class Advertisements : Component
{
    public enum RollTypes { None = 0, PreRoll = 1, MidRoll = 2, RewardedVideo = 3 }
    public enum TrackingTypes { None = 0, GameLoadingStart = 1, GameLoadingProgress = 2, GameLoadingFinished = 3, GameplayStart = 4, GameplayStop = 5 }

    public const string className = "Advertisements";
    public const string classColor = "#FCBD5A";
    public static readonly string classLogName = Utils.ClassPrefix(className, classColor[1..]);

    public static Advertisements? instance;
    public static Node? parentObject;
    public static bool initialized;
    public static Action? OnShowPreRoll, OnShowMidRoll, OnShowRewardedVideo;
    public static Action<float>? OnHappyTime;
    public static Action<TrackingTypes>? OnTrackEvent;
    public static bool hasInterstitial, hasRewardedInterstitial;

    // The state lives here rather than on the component so the front answers before its object has started.
    static readonly State sState = new();

    public static RollTypes lastRollType { get => sState.LastRollType; set => sState.LastRollType = value; }
    public static bool showPreRollOnce { get => sState.ShowPreRollOnce; set => sState.ShowPreRollOnce = value; }
    public static bool preRollShowed { get => sState.PreRollShowed; set => sState.PreRollShowed = value; }
    public static float midRollTimeStarted { get => sState.MidRollTimeStarted; set => sState.MidRollTimeStarted = value; }
    public static float midRollTimeLimit { get => sState.MidRollTimeLimit; set => sState.MidRollTimeLimit = value; }

    sealed class State
    {
        public RollTypes LastRollType = RollTypes.None;
        public bool ShowPreRollOnce = true;
        public bool PreRollShowed;
        public float MidRollTimeStarted;
        public float MidRollTimeLimit = 240f;
    }

    public static void Initialize()
    {
        if (initialized) return;
        initialized = true;
        parentObject = AdManagers.FindOrCreate<Advertisements>(className);
    }

    protected override void OnStart()
    {
        instance = this;
        Debug.Log(classLogName + "Available...");
    }

    public static void ShowPreRoll() => pShow(RollTypes.PreRoll, OnShowPreRoll);
    public static void ShowMidRoll() => pShow(RollTypes.MidRoll, OnShowMidRoll);
    public static void ShowRewardedVideo() => pShow(RollTypes.RewardedVideo, OnShowRewardedVideo);

    static void pShow(RollTypes aRollType, Action? aHandlers)
    {
        if (aHandlers == null) return;
        // One advert at a time: a second request (the window refocused under the card) would end the first one's
        // bookkeeping, giving the sound back under the card and the next mid-roll its time at once.
        if (lastRollType != RollTypes.None)
        {
            Debug.LogWarning(classLogName + aRollType + " asked for while a " + lastRollType + " runs: ignored.");
            return;
        }
        lastRollType = aRollType;
        aHandlers();
    }

    /// <summary>Whether a mid-roll may be shown now: enough game time since the last one and no ad blocker on the page.</summary>
    public static bool EvaluateMidRoll()
    {
        float now = Time.Now;
        Debug.LogWarning(classLogName + "EvaluateMidRoll(). midRollTimeStarted = " + midRollTimeStarted + ". deltaMidRollTime = "
            + (now - midRollTimeStarted) + ". midRollTimeLimit = " + midRollTimeLimit);
        return now - midRollTimeStarted >= midRollTimeLimit && !WebPageBridge.adBlockerActive;
    }

    public static void HappyTime(float anIntensity) => OnHappyTime?.Invoke(anIntensity);
    public static void TrackEvent(TrackingTypes aType) => OnTrackEvent?.Invoke(aType);
    public static void HideAll() { }

    protected override void OnDestroy()
    {
        if (instance == this) ResetStatics();
    }

    /// <summary>Back to the state before start-up, for a new run in the same process.</summary>
    internal static void ResetStatics()
    {
        instance = null;
        parentObject = null;
        initialized = false;
        OnShowPreRoll = OnShowMidRoll = OnShowRewardedVideo = null;
        OnHappyTime = null;
        OnTrackEvent = null;
        hasInterstitial = hasRewardedInterstitial = false;
        lastRollType = RollTypes.None;
        showPreRollOnce = true;
        preRollShowed = false;
        midRollTimeStarted = 0f;
        midRollTimeLimit = 240f;
    }
}
