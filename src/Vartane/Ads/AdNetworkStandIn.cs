using System.Numerics;
using Vartane.Platform;

namespace Vartane.Ads;

/// <summary>
/// Our own stand-in for the advert network's SDK: no network, no outside code. Caching an advert takes a moment and
/// then reports it cached (or failed, when told to fail); showing one puts a plainly labelled card over the game for
/// two seconds of real time and then reports it closed. Its events are the SDK's, raised on the main thread.
/// </summary>
public sealed class AdNetworkStandIn : Component, IFrameStep, IInterfaceDrawer
{
    public enum Location { Default, LevelComplete }

    /// <summary>Real seconds an advert is cached after it was asked for.</summary>
    public const float CACHE_SECONDS = 0.5f;
    /// <summary>Real seconds a placeholder advert stays on screen.</summary>
    public const float SHOW_SECONDS = 2f;

    public event Action<Location>? didCacheInterstitial, didFailToLoadInterstitial, didDisplayInterstitial, didCloseInterstitial;
    public event Action<Location>? didCacheRewardedVideo, didFailToLoadRewardedVideo, didDisplayRewardedVideo, didCloseRewardedVideo;
    public event Action<int, Location>? didCompleteRewardedVideo;

    /// <summary>Every cache request fails, as with no network; for tests of the refused paths.</summary>
    public bool failLoads;
    public bool autoCacheAds;
    public string dataUseConsent = "";

    readonly HashSet<Location> pCachedInterstitials = new(), pCachedRewarded = new();
    readonly List<(Location Where, bool Rewarded, float Due)> pLoading = new();
    (Location Where, bool Rewarded, float Ends)? pShowing;

    public bool IsShowing => pShowing != null;
    public int DrawOrder => 5000;

    public void CacheInterstitial(Location aLocation) => pLoading.Add((aLocation, false, Now + CACHE_SECONDS));
    public void CacheRewardedVideo(Location aLocation) => pLoading.Add((aLocation, true, Now + CACHE_SECONDS));
    public bool HasInterstitial(Location aLocation) => pCachedInterstitials.Contains(aLocation);

    public void ShowInterstitial(Location aLocation) => pShow(aLocation, false, pCachedInterstitials);
    public void ShowRewardedVideo(Location aLocation) => pShow(aLocation, true, pCachedRewarded);

    static float Now => Time.RealTimeSinceStartup;

    void pShow(Location aLocation, bool aRewarded, HashSet<Location> aCache)
    {
        if (!aCache.Remove(aLocation))
        {
            // Nothing cached: the network answers with a failure, and the advert's caller hears it as closed.
            (aRewarded ? didFailToLoadRewardedVideo : didFailToLoadInterstitial)?.Invoke(aLocation);
            (aRewarded ? didCloseRewardedVideo : didCloseInterstitial)?.Invoke(aLocation);
            return;
        }
        pShowing = (aLocation, aRewarded, Now + SHOW_SECONDS);
        (aRewarded ? didDisplayRewardedVideo : didDisplayInterstitial)?.Invoke(aLocation);
    }

    public void Update()
    {
        float now = Now;
        for (int i = pLoading.Count - 1; i >= 0; i--)
        {
            var (where, rewarded, due) = pLoading[i];
            if (due > now) continue;
            pLoading.RemoveAt(i);
            if (failLoads) (rewarded ? didFailToLoadRewardedVideo : didFailToLoadInterstitial)?.Invoke(where);
            else
            {
                (rewarded ? pCachedRewarded : pCachedInterstitials).Add(where);
                (rewarded ? didCacheRewardedVideo : didCacheInterstitial)?.Invoke(where);
            }
        }
        if (pShowing is not { } showing || showing.Ends > now) return;
        pShowing = null;
        if (showing.Rewarded) didCompleteRewardedVideo?.Invoke(1, showing.Where);
        else didCloseInterstitial?.Invoke(showing.Where);
    }

    public void Draw(IPainter2D aPainter)
    {
        if (pShowing is not { } showing) return;
        aPainter.Rectangle(new RectF(0, 0, aPainter.Width, aPainter.Height), new Color(0.05f, 0.05f, 0.08f, 0.92f));
        var title = showing.Rewarded ? "PLACEHOLDER REWARDED VIDEO" : "PLACEHOLDER ADVERT";
        const string NOTE = "Stand-in for the advert network: no real advert is shown";
        float size = aPainter.Height / 14f, noteSize = size * 0.4f;
        var titleSize = aPainter.MeasureText(title, size);
        var noteExtent = aPainter.MeasureText(NOTE, noteSize);
        var centre = new Vector2(aPainter.Width, aPainter.Height) / 2f;
        aPainter.Rectangle(new RectF(centre.X - titleSize.X * 0.6f, centre.Y - size * 1.5f, titleSize.X * 1.2f, size * 3f), new Color(0.85f, 0.7f, 0.3f, 1f));
        aPainter.Text(title, new Vector2(centre.X - titleSize.X / 2f, centre.Y - size * 0.9f), size, new Color(0.1f, 0.08f, 0.05f, 1f));
        aPainter.Text(NOTE, new Vector2(centre.X - noteExtent.X / 2f, centre.Y + size * 0.35f), noteSize, new Color(0.1f, 0.08f, 0.05f, 1f));
    }
}
