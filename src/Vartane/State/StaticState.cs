using Vartane.Flow;
using Vartane.Tools;

namespace Vartane.State;

/// <summary>Puts the game-wide static state back as it is at program load, so several runs can share one process (tests).</summary>
internal static class StaticState
{
    public static void Reset()
    {
        Data.ResetFields();
        GameData.ResetFields();
        Scripts.ResetFields();
        Enemies.WaveManager.ResetWaves();
        StartUpCode.ResetRanOnce();
        FPSCounter.ResetStatics();
        WebPageBridge.ResetStatics();
        Player.ControlSettings.ResetStatics();
        Audio.SoundLevels.ResetStatics();
        Ads.Advertisements.ResetStatics();
        Ads.XChartboost.ResetStatics();
        xScreenCapture.ResetStatics();
        UserData.ResetStatics();
        Replay.WatchBestRun.comingBack = null;
        Replay.GameStart.NewRun(0);
    }
}
