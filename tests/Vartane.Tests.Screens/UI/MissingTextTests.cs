/*
 * Gathers the text keys that the labels, enums, control settings and shared data lead to and looks
 * each one up in the English table. Misses collect in one sorted set, and the assert at the end
 * lists them together, so one run shows everything left to translate. Keys known by name are
 * checked before the fight. Notices need the fight's display, so each is raised there and a miss
 * is recognised by the placeholder text it shows.
 */
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;
using Vartane.Tests.Flow;
using Vartane.UI;

namespace Vartane.Tests.UI;

/// <summary>Every text a layout or the display asks for is in the English table, reported all at once.</summary>
[Collection("GameState")]
public class MissingTextTests
{
    [Fact]
    public void Every_key_the_interface_asks_for_has_an_English_text()
    {
        using var game = new FlowGame();
        var localization = game.Interface.localization!;
        // Has answers for the current language only, so with another one selected the test would
        // examine the wrong table.
        Assert.Equal("English (US)", localization.CurrentLanguage);
        var missing = new SortedSet<string>();
        void need(string aKey, string aWhere)
        {
            if (!localization.Has(aKey)) missing.Add(aKey + " (" + aWhere + ")");
        }

        // The order of the cases matters: a BindingHint's key goes before the label's own, and
        // only a label with neither is searched for fixed words. A text without letters, such as
        // "100", passes.
        foreach (var label in game.Interface.Node.GetComponentsInChildren<UiLabel>(true))
            if (label.GetComponent<BindingHint>() is { } hint) need(hint.key, label.Node.Name);
            else if (label.Key.Length > 0) need(label.Key, label.Node.Name);
            // A word written into the layout itself would stay English in every language.
            else if (label.Text.Any(char.IsLetter) && !pWrittenByCode(label)) missing.Add("\"" + label.Text + "\" written into " + label.Node.Name);

        for (int n = 0; n <= 10; n++) need("Fail" + n + "Text", "results");
        for (int t = 1; t <= 10; t++)
        {
            need("Trophy" + t + "HeaderText", "trophies");
            need("Trophy" + t + "DescriptionText", "trophies");
        }
        need("ProgressText", "trophies");
        foreach (var key in new[] { "LevelUpHeaderText", "LevelShortText", "TrophyWonText" }) need(key, "display");
        foreach (var gain in Enum.GetValues<LevelGain>().Where(g => g != LevelGain.None)) need(InterfacePanel.GainTextKey(gain), "level notice");
        foreach (var action in ControlSettings.ACTIONS)
        {
            need("ControlsAction" + action, "controls");
            foreach (var device in Enum.GetValues<ControlSettings.Device>()) need("ControlsCapture" + device, "controls");
        }
        foreach (var key in new[] { "ControlsShake", "ControlsFlashesOn", "ControlsFlashesOff", "ControlsPrompt", ControlNames.UNBOUND_KEY })
            need(key, "controls");
        for (int button = 0; button < 3; button++) need("ControlsMouse" + button, "controls");
        foreach (var button in GamepadInputGetter.Buttons.Keys)
        {
            // A missing key comes back as the key itself, so a result that still begins with
            // ControlsPad has no text.
            var shown = ControlNames.Display(ControlSettings.Device.Gamepad, button, localization);
            if (shown.StartsWith("ControlsPad")) missing.Add(shown + " (controls)");
        }
        foreach (var enemy in Data.Shared["Enemies"].d.Keys) need("SpecialChallenger" + enemy, "entrance");

        game.Fight();
        var display = game.Interface.interfacePanelScript!;
        // Levels name a material, and cutting the suffix gives the notice's name: "Gold_Material"
        // would become "Gold". The cut goes by length alone, so each material must end in that
        // suffix.
        var names = InterfacePanel.NoticeNames
            .Concat(Data.Shared["PickupByType"].d.Values.SelectMany(e => e.l).Select(e => e.s))
            .Concat(Data.Shared["PlayerWeapon"].d.Keys)
            .Concat(Data.Shared["PlayerLevel"].d.Values.Select(e => e.d["Material"].s[..^"_Material".Length]))
            .Distinct();
        foreach (var name in names)
        {
            // Clearing the last notice lets the next one show at once and keeps its labels from
            // being blamed on the wrong name. ToList copies the children first, because destroying
            // them changes the collection being walked.
            foreach (var old in display.pickUps.Children.ToList()) old.DestroyNow();
            // Finds the score that belongs to a streak's name, such as 200 for DoubleKill. Other
            // names match nothing, and the default tuple gives 0.
            var (_, streakScore) = Enumerable.Range(2, 12).Select(InterfacePanel.StreakReward).FirstOrDefault(r => r.Item1 == name);
            display.PickUp(name, streakScore);
            // Labels ending in Stroke are skipped, since the line below would report any node not
            // called Header as a missing description.
            foreach (var label in display.pickUps.GetComponentsInChildren<UiLabel>(true))
                if (label.Text.StartsWith("EMPTY") && !label.Node.Name.EndsWith("Stroke"))
                    missing.Add(name + (label.Node.Name == "Header" ? "HeaderText" : "DescriptionText") + " (notice)");
        }

        Assert.True(missing.Count == 0, "Missing English texts:\n" + string.Join("\n", missing));
    }

    /// <summary>The controls card writes its cells' and buttons' captions each frame from the bindings.</summary>
    static bool pWrittenByCode(UiLabel aLabel) => aLabel.Node.GetComponentInParent<ControlsPanel>() != null;
}
