using Vartane.Flow;
using Vartane.State;

namespace Vartane.Desktop.Diagnostics;

/// <summary>"--stage-intro": from the menu straight into a game whose opening film plays in full (about 11 s), to measure its drawing.</summary>
sealed class IntroStager
{
    bool pInIntro;

    /// <summary>After every frame: presses start until the film runs, then leaves it alone.</summary>
    public void Step(Platform.Engine anEngine)
    {
        var level = Scripts.levelScript;
        if (pInIntro || anEngine.Scene.Name != GameScene.SCENE_NAME || level == null) return;
        pInIntro = level.flow == LevelScript.pFlowState.INTRO;
        if (!pInIntro) FightStager.StartGame(level, aSkipIntro: false);
    }
}
