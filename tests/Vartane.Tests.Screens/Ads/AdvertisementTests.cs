using Vartane.Ads;
using Vartane.Flow;
using Vartane.State;
using Vartane.Tests.Flow;
using Vartane.Tools;
using RollTypes = Vartane.Ads.Advertisements.RollTypes;

namespace Vartane.Tests.Ads;

[Collection("GameState")]
public class AdvertisementTests
{
    /// <summary>The mobile edition at its menu, with the stand-in network's first advert cached.</summary>
    static FlowGame MobileGame()
    {
        var game = new FlowGame(anOptions: new LaunchOptions(Log: true, Mobile: true));
        game.Game.RunUntil(() => XChartboost.instance!.Sdk.HasInterstitial(AdNetworkStandIn.Location.Default), 2f);
        return game;
    }

    static bool AdvertOnScreen => XChartboost.instance!.Sdk.IsShowing;

    [Theory]
    // Seconds of game time since the last mid-roll (null: none yet), ad blocker, cached, shown, the log's reason.
    [InlineData(null, false, true, true, "")]
    [InlineData(100f, false, true, false, "Not enough time has passed.")]
    [InlineData(140f, false, true, true, "")]
    [InlineData(null, true, true, false, "Not enough time has passed.")]
    [InlineData(null, false, false, false, "No cached interstitial - caching now...")]
    public void A_mid_roll_shows_only_when_cached_and_allowed_and_a_refused_one_ends_at_once(
        float? aSecondsSinceLast, bool anAdBlocker, bool aCached, bool aShown, string aReason)
    {
        using var game = MobileGame();
        if (aSecondsSinceLast is { } since) Advertisements.midRollTimeStarted = global::Vartane.Platform.Time.Now - since;
        WebPageBridge.adBlockerActive = anAdBlocker;
        if (!aCached) XChartboost.instance!.Sdk.ShowInterstitial(AdNetworkStandIn.Location.Default);
        game.Game.RunUntil(() => !AdvertOnScreen, 3f);

        Advertisements.ShowMidRoll();
        Assert.Equal(aShown ? RollTypes.MidRoll : RollTypes.None, Advertisements.lastRollType);
        game.Game.Frames(12);
        Assert.Equal(aShown, AdvertOnScreen);
        if (aReason.Length > 0) Assert.Contains(game.Log, l => l.EndsWith(aReason));
        if (!aCached) Assert.Equal(-140f, Advertisements.midRollTimeStarted);
        game.Game.RunUntil(() => Advertisements.lastRollType == RollTypes.None, 3f);
        Assert.False(Data.muteAllSound);
    }

    [Theory]
    // Sound options before the advert; every kind is silent while it shows and comes back only as the options say.
    [InlineData(true, true, false)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void The_game_is_silent_while_an_advert_shows_and_gets_its_own_sound_settings_back(bool anSfx, bool aMusic, bool aMuteAll)
    {
        using var game = MobileGame();
        Data.sfx = anSfx;
        Data.music = aMusic;
        Data.muteAllSound = aMuteAll;
        var audio = Scripts.audioManager!;
        audio.MuteSFX(!anSfx || aMuteAll);
        audio.MuteMusic(!aMusic || aMuteAll);
        var sound = audio.PlaySFX("Effects/AudienceIdle", 1f, -1)!;
        var music = audio.PlayMusic("Ostrevo/Race", 1f, -1)!;

        Advertisements.ShowMidRoll();
        Assert.True(Data.muteAllSound);
        Assert.True(sound.Mute && music.Mute);
        game.Game.RunUntil(() => Advertisements.lastRollType == RollTypes.None, 3f);
        Assert.Equal(aMuteAll, Data.muteAllSound);
        Assert.Equal(!anSfx || aMuteAll, sound.Mute);
        Assert.Equal(!aMusic || aMuteAll, music.Mute);
    }

    [Fact]
    public void A_refused_mid_roll_leaves_a_player_who_muted_the_game_muted()
    {
        using var game = MobileGame();
        Data.muteAllSound = true;
        Advertisements.midRollTimeStarted = global::Vartane.Platform.Time.Now;
        Advertisements.ShowMidRoll();
        Assert.True(Data.muteAllSound);
    }

    [Fact]
    public void A_pre_roll_shows_once_and_a_rewarded_video_runs_to_its_reward_and_caches_the_next()
    {
        using var game = MobileGame();
        Advertisements.ShowPreRoll();
        game.Game.Frames(12);
        Assert.True(AdvertOnScreen);
        game.Game.RunUntil(() => Advertisements.lastRollType == RollTypes.None, 3f);
        Assert.True(Advertisements.preRollShowed);

        Advertisements.ShowPreRoll();
        Assert.Equal(RollTypes.None, Advertisements.lastRollType);
        Assert.Contains(game.Log, l => l.EndsWith("PREROLL ALREADY SHOWN."));

        var sdk = XChartboost.instance!.Sdk;
        sdk.CacheRewardedVideo(AdNetworkStandIn.Location.LevelComplete);
        game.Game.RunUntil(() => Advertisements.hasRewardedInterstitial, 2f);
        Advertisements.ShowRewardedVideo();
        game.Game.Frames(12);
        Assert.Equal(RollTypes.RewardedVideo, Advertisements.lastRollType);
        Assert.True(AdvertOnScreen);
        game.Game.RunUntil(() => Advertisements.lastRollType == RollTypes.None, 3f);
        Assert.False(Advertisements.hasRewardedInterstitial);
        game.Game.RunUntil(() => Advertisements.hasRewardedInterstitial, 2f);
        Assert.Contains(game.Log, l => l.Contains("didCompleteRewardedVideo: reward 1 at location LevelComplete"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Starting_a_fight_waits_for_the_advert_and_the_desktop_never_waits(bool aMobile)
    {
        using var game = new FlowGame(anOptions: new LaunchOptions(Log: true, Mobile: aMobile));
        if (aMobile) game.Game.RunUntil(() => Advertisements.hasInterstitial, 2f);
        game.Interface.OnButton("MenuPlayButton");
        game.Game.Frames(30);
        Assert.Equal(aMobile, XChartboost.instance?.Sdk.IsShowing ?? false);
        Assert.Equal(aMobile, !game.Log.Any(l => l.EndsWith("PrepareGameCoroutine - ad done")));
        // Routine steps, not failures.
        Assert.DoesNotContain(game.Log, l => l.StartsWith("Error: StartGame") || l.StartsWith("Error: PrepareGame"));
        game.Game.RunUntil(() => game.Level.flow == LevelScript.pFlowState.INTRO, 5f);
        if (!aMobile) Assert.Null(game.Game.Engine.Scene.FindComponent<AdNetworkStandIn>());
    }

    [Fact]
    public void Coming_back_to_the_foreground_asks_for_a_mid_roll_except_the_first_notice()
    {
        using var game = MobileGame();
        GameData.OnApplicationPause(false);
        Assert.Equal(RollTypes.None, Advertisements.lastRollType);
        GameData.OnApplicationPause(true);
        Assert.Equal(RollTypes.None, Advertisements.lastRollType);
        GameData.OnApplicationPause(false);
        Assert.Equal(RollTypes.MidRoll, Advertisements.lastRollType);
    }

    /// <summary>
    /// Back in the foreground mid-fight: the advert pauses the game (no clock, no input under the card), and a second
    /// request while it shows is ignored, leaving the sound off and the gap to the next mid-roll whole.
    /// </summary>
    [Fact]
    public void An_advert_over_a_fight_pauses_it_and_a_request_while_one_shows_is_ignored()
    {
        using var game = MobileGame();
        game.Fight();
        game.Game.RunUntil(() => game.Level.acceptUserInput && !AdvertOnScreen, 5f);
        game.Game.RunUntil(() => XChartboost.instance!.Sdk.HasInterstitial(AdNetworkStandIn.Location.Default), 2f);
        Advertisements.midRollTimeStarted = -1000f;
        Assert.False(Data.pause);

        GameData.OnApplicationPause(true);
        GameData.OnApplicationPause(false);
        game.Game.RunUntil(() => AdvertOnScreen, 1f);
        Assert.True(Data.pause);
        Assert.Equal(0f, Vartane.Platform.Time.TimeScale);
        float gap = Advertisements.midRollTimeStarted;
        Assert.True(Data.muteAllSound);

        GameData.OnApplicationPause(true);
        GameData.OnApplicationPause(false);
        game.Game.Frames(1);
        Assert.True(AdvertOnScreen);
        Assert.True(Data.muteAllSound);
        Assert.Equal(gap, Advertisements.midRollTimeStarted);
        Assert.Equal(RollTypes.MidRoll, Advertisements.lastRollType);
        // Nor does the pause key bring the fight back under the card.
        game.Tap(Vartane.Platform.Key.P);
        Assert.True(Data.pause);

        game.Game.RunUntil(() => Advertisements.lastRollType == RollTypes.None, 5f);
        Assert.False(Data.muteAllSound);
        Assert.True(Data.pause);
        Assert.True(game.Shown("PausePanel"));
    }
}
