using System.Globalization;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.UI;

/// <summary>Fills the results card with the fight's figures when it is shown.</summary>
public sealed class ResultsFigures : Component
{
    protected override void OnEnable()
    {
        var card = Node.Find("ResultsCard")!;
        pSet(card, "ScoreValue", GameData.player.score.ToString(CultureInfo.InvariantCulture));
        pSet(card, "KillsValue", GameData.player.kills.ToString(CultureInfo.InvariantCulture));
        // The wave reached comes from the wave manager, which is not in the game yet.
        pSet(card, "WaveValue", "-");
        card.Find("NewHighscore")!.SetActive(Scripts.levelScript?.newHighscore ?? false);
    }

    static void pSet(Node aCard, string aLabel, string aText) => aCard.Find(aLabel)!.GetComponent<UiLabel>()!.Text = aText;
}
