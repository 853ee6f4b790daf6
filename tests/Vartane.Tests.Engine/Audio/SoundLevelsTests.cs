/*
 * Follows the volume levels from the settings card to the mixer. One test mixes voices directly;
 * the others press the card's buttons in a running game and read SoundLevels, AudioListener and
 * the storage. Levels are percentages moved in steps of ten, and the listener holds them as 0 to
 * 1. Passing one storage to a second FlowGame imitates a restart.
 */
using Vartane.Audio;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tests.Flow;

namespace Vartane.Tests.Audio;

[Collection("GameState")]
public class SoundLevelsTests
{
    [Fact]
    public void The_mixer_scales_each_voice_by_its_group_and_the_master()
    {
        var mixer = new AudioMixer(1000) { MasterVolume = 0.5f };
        mixer.SetGroupVolume(AudioGroup.Music, 0.4f);
        var clip = new SoundClip("c", Enumerable.Repeat(0.5f, 100).ToArray(), 1000);
        var music = new AudioVoice { Clip = clip, Group = AudioGroup.Music };
        mixer.Play(music);
        var block = new float[20];
        mixer.Mix(block);
        // Sample, group and master multiply: 0.5 * 0.4 * 0.5 = 0.1. The effects group below was
        // never set, so only the master applies and gives 0.25.
        Assert.Equal(0.5f * 0.4f * 0.5f, block[0], 3);

        mixer.Stop(music);
        // Lets the stopped music fade out in a block of its own, so the next measurement hears the
        // effect alone.
        mixer.Mix(block);
        mixer.Play(new AudioVoice { Clip = clip, Group = AudioGroup.Effects });
        mixer.Mix(block);
        Assert.Equal(0.5f * 0.5f, block[0], 3);
    }

    static SettingsPanelDriver OpenCard(FlowGame aGame)
    {
        aGame.Game.RunUntil(() => aGame.Shown("MenuPanel/MenuColumn/MenuPlayButton"), 10f);
        aGame.Interface.OnButton("SettingsButton");
        aGame.Game.Frames(2);
        return new SettingsPanelDriver(aGame);
    }

    sealed class SettingsPanelDriver(FlowGame aGame)
    {
        public void Press(string aButton)
        {
            var card = aGame.Interface.settingsPanel;
            // A button may name its own target; without one the press goes to the interface node.
            // The frame run afterwards lets the press take effect before the test looks.
            var button = card.FindDeep(aButton)!;
            (button.GetComponent<UiButton>()!.Target ?? aGame.Interface.Node).SendMessage(UiButton.PRESS_MESSAGE, button);
            aGame.Game.Frames(1);
        }
    }

    [Fact]
    public void Levels_and_the_gore_switch_set_on_the_card_are_heard_saved_and_back_at_the_next_start()
    {
        var storage = new MemoryKeyValueStorage();
        using (var game = new FlowGame(storage))
        {
            var card = OpenCard(game);
            Assert.True(game.Shown("SettingsPanel"));
            for (int i = 0; i < 3; i++) card.Press("SettingsMasterDown");
            card.Press("SettingsMusicDown");
            // Effects already stand at 100, so this press must change nothing.
            card.Press("SettingsEffectsUp");
            card.Press("SettingsGoreButton");

            Assert.Equal(70, SoundLevels.Percent(SoundLevels.Level.Master));
            Assert.Equal(0.7f, AudioListener.Volume, 3);
            Assert.Equal(0.9f, AudioListener.GroupVolume(AudioGroup.Music), 3);
            Assert.Equal(1f, AudioListener.GroupVolume(AudioGroup.Effects), 3);
            Assert.True(Data.noGore);
            // A level still at 100 is not written, which is why there is no line for Effects. The
            // gore switch is not part of this entry either.
            Assert.Equal("Master=70\nMusic=90\n", storage.GetString(SoundLevels.STORAGE_KEY));

            card.Press("SettingsBackButton");
            Assert.False(game.Shown("SettingsPanel"));
            Assert.True(game.Shown("MenuPanel"));
        }
        // The first game is disposed by now, so the values below have to come from the storage.
        using (var game = new FlowGame(storage))
        {
            Assert.Equal(70, SoundLevels.Percent(SoundLevels.Level.Master));
            Assert.Equal(90, SoundLevels.Percent(SoundLevels.Level.Music));
            Assert.Equal(0.7f, AudioListener.Volume, 3);
            Assert.Equal(0.9f, AudioListener.GroupVolume(AudioGroup.Music), 3);
            Assert.True(Data.noGore);
        }
    }

    [Fact]
    public void A_level_stops_at_its_ends()
    {
        using var game = new FlowGame();
        var card = OpenCard(game);
        card.Press("SettingsEffectsUp");
        Assert.Equal(100, SoundLevels.Percent(SoundLevels.Level.Effects));
        // Ten presses reach 0 from 100; the two extra ones check that the level stays there.
        for (int i = 0; i < 12; i++) card.Press("SettingsEffectsDown");
        Assert.Equal(0, SoundLevels.Percent(SoundLevels.Level.Effects));
        Assert.Equal(0f, AudioListener.GroupVolume(AudioGroup.Effects));
    }

    [Fact]
    public void Damaged_stored_levels_are_named_by_line_and_the_good_ones_kept()
    {
        var storage = new MemoryKeyValueStorage();
        storage.SetString(SoundLevels.STORAGE_KEY, "Master=75\nMusic=40\nLoud=10\n1=50\nEffects\nEffects=20");
        using var game = new FlowGame(storage);
        Assert.Equal(100, SoundLevels.Percent(SoundLevels.Level.Master));
        Assert.Equal(40, SoundLevels.Percent(SoundLevels.Level.Music));
        Assert.Equal(20, SoundLevels.Percent(SoundLevels.Level.Effects));
        // Lines are counted from 1, and the log must name each bad one.
        foreach (var line in new[] { 1, 3, 4, 5 })
            Assert.Contains(game.Log, l => l.Contains("(\"Sound\") line " + line + ":"));
    }
}
