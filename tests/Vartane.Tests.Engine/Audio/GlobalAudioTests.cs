/*
 * Checks GlobalAudio by stepping the engine of AudioTestGame: how long a source plays, when it is
 * reused, which source a name finds, how the mutes combine and when dead entries leave the two
 * lists. xUnit makes a new instance for each test case, so every case starts with a fresh game and
 * disposes it. Time passes in frames of 0.1 s against clips of 0.5 s, so one pass takes five
 * frames. Tests about lookup, muting and stopping mostly play with loop -1, which keeps a source
 * alive until something stops it.
 */
using Vartane.Audio;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Tests.Audio;

[Collection("GameState")]
public sealed class GlobalAudioTests : IDisposable
{
    readonly AudioTestGame pGame = new();
    GlobalAudio Audio => pGame.Audio;

    public void Dispose() => pGame.Dispose();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void ASourceIsStoppedAfterItsClipPlayedLoopPlusOneTimes(int aLoop, int aPlays)
    {
        var source = Audio.PlaySFX("Effects/Boom", 1f, aLoop)!;
        Assert.Equal(aLoop != 0, source.Loop);
        // The loop count is the number of repeats after the first pass: 2 gives 3 plays, 1.5 s or
        // 15 frames. The source must still play after frame 14 and be stopped after frame 15.
        float lifetime = AudioTestGame.CLIP_SECONDS * aPlays;
        pGame.Frames((int)Math.Round(lifetime / AudioTestGame.FRAME) - 1);
        Assert.True(source.IsPlaying);
        Assert.Same(source, Audio.GetSound("Boom"));
        pGame.Frames(1);
        Assert.False(source.IsPlaying);
        Assert.Null(Audio.GetSound("Boom"));
        // A source that ran out is kept for reuse and its node stays, unlike one ended by
        // StopSound, which is destroyed.
        Assert.Contains(source, Audio.FreeSources);
        Assert.False(pGame.Host.IsDestroyed);
    }

    [Fact]
    public void AnEndedSourceIsReusedOnItsOwnHostWithFreshSettings()
    {
        var enemy = pGame.Engine.Scene.Create("Enemy");
        var first = Audio.PlaySFX("Effects/Boom", 0.5f, 1)!;
        // Changed on purpose: the pitch must be back at 1 when the source is taken again.
        first.Pitch = 0.7f;
        var onEnemy = Audio.PlaySFX("Boom", 1f, 0, enemy)!;
        // Loop 1 means two passes, 1 s or 10 frames. The extra frame lets the stopped voice finish
        // its fade, since HasEnded turns true only after that.
        pGame.Frames((int)Math.Round(2 * AudioTestGame.CLIP_SECONDS / AudioTestGame.FRAME) + 1);
        Assert.True(first.HasEnded && onEnemy.HasEnded);

        // Music takes over a source that last played an effect, so free sources are shared between
        // the categories, and priority, distance, Doppler and loop must be set anew.
        var again = Audio.PlayMusic("Boom", 0.9f)!;
        Assert.Same(first, again);
        Assert.Equal((1, 1f, 1f, 0.9f, 1f, false, true), (again.Priority, again.MinDistance, again.DopplerLevel, again.Volume, again.Pitch, again.Loop, again.IsPlaying));
        // Reuse is bound to the node: the source on the enemy serves the next sound on the enemy,
        // not one on the game's own node.
        Assert.Same(onEnemy, Audio.PlaySFX("Boom", 1f, 0, enemy));
        Assert.Single(pGame.Host.Components.OfType<AudioSource>());
    }

    [Fact]
    public void ASourceStillSoundingOrLoopingIsNeverTaken()
    {
        var looped = Audio.PlaySFX("Boom", 1f, -1)!;
        var slow = Audio.PlaySFX("Boom", 1f, 0)!;
        // At half speed the clip outlasts its timer: stopped then, it fades out over the next block before it is free.
        slow.Pitch = 0.5f;
        pGame.Frames((int)Math.Round(AudioTestGame.CLIP_SECONDS / AudioTestGame.FRAME));
        Assert.False(slow.IsPlaying);
        Assert.False(slow.HasEnded);
        // Neither earlier source can be taken here, as one loops and the other is stopped but
        // still fading, so a third has to be made.
        var during = Audio.PlaySFX("Boom")!;
        Assert.NotSame(slow, during);
        Assert.NotSame(looped, during);
        pGame.Frames(1);
        Assert.True(slow.HasEnded);
        Assert.Same(slow, Audio.PlaySFX("Boom"));
        Assert.True(looped.IsPlaying);
    }

    [Fact]
    public void ANegativeLoopRunsUntilStoppedOrItsHostGoes()
    {
        var looped = Audio.PlaySFX("Effects/Boom", 1f, -1)!;
        var enemy = pGame.Engine.Scene.Create("Enemy");
        var bound = Audio.PlaySFX("Effects/Boom", 1f, -1, enemy)!;
        pGame.Frames(30);
        Assert.False(looped.IsDestroyed);
        Assert.True(looped.IsPlaying);
        Assert.Same(enemy, bound.Node);

        // A source belongs to its node and is destroyed with it. The other looped source has the
        // same clip name and must still be found by it.
        enemy.Destroy();
        pGame.Frames(1);
        Assert.True(bound.IsDestroyed);
        Assert.Null(Audio.GetSound("Nothing"));
        Assert.Same(looped, Audio.GetSound("Boom"));

        Audio.StopSound("Boom");
        pGame.Frames(1);
        Assert.True(looped.IsDestroyed);
        Assert.Empty(Audio.SFXAudioSources);
        // Leaving the list is not enough: the mixer must let go of the voice too, or a destroyed
        // source would go on sounding.
        Assert.Empty(pGame.Engine.GetSystem<AudioSystem>()!.Mixer.Voices);
    }

    [Fact]
    public void ByNameTheNewestEffectGoesFirstAndMusicOnlyWhenNoEffectMatches()
    {
        var older = Audio.PlaySFX("Boom", 1f, -1)!;
        // A different asset from the one above but with the same last name part, so "Boom" matches
        // both.
        var newer = Audio.PlaySFX("Effects/Boom", 1f, -1)!;
        var music = Audio.PlayMusic("Boom", 1f, -1)!;
        var race = Audio.PlayMusic("Ostrevo/Race", 1f, -1)!;

        Assert.Same(newer, Audio.GetSound("Boom"));
        // No frame runs between the stops, so a stopped source must drop out of the lookup at
        // once. Its destruction is checked only after the next frame.
        Audio.StopSound("Boom");
        Assert.Same(older, Audio.GetSound("Boom"));
        Audio.StopSound("Boom");
        Assert.Same(music, Audio.GetSound("Boom"));
        pGame.Frames(1);
        Assert.True(newer.IsDestroyed);
        Assert.True(older.IsDestroyed);
        Assert.False(music.IsDestroyed);

        // By the name it was played by, folder and all, as every caller names it.
        Assert.Same(race, Audio.GetSound("Ostrevo/Race"));
        Audio.StopSound("Ostrevo/Race");
        pGame.Frames(1);
        Assert.True(race.IsDestroyed);
    }

    [Fact]
    public void StopAllSoundsEmptiesBothListsAndStopAllMusicOnlyTheMusic()
    {
        var effect = Audio.PlaySFX("Boom", 1f, -1)!;
        var music = Audio.PlayMusic("Boom", 1f, -1)!;
        Audio.StopAllMusic();
        // Checked before any frame has run: the list is emptied by the call itself, while the
        // sources' destruction is checked a frame later.
        Assert.Empty(Audio.MusicAudioSources);
        Assert.Single(Audio.SFXAudioSources);
        Audio.StopAllSounds();
        pGame.Frames(1);
        Assert.Empty(Audio.SFXAudioSources);
        Assert.True(effect.IsDestroyed && music.IsDestroyed);
    }

    [Theory]
    [InlineData(true, true, false, false, false)]
    [InlineData(true, true, true, true, true)]
    [InlineData(false, true, false, true, false)]
    [InlineData(true, false, false, false, true)]
    [InlineData(false, false, true, true, true)]
    public void NewSourcesStartMutedByTheOptionsAndTheGlobalMute(bool anSfx, bool aMusic, bool aMuteAll, bool anEffectMuted, bool aMusicMuted)
    {
        // The options are read when a sound starts. A source is muted if its category is off or
        // the global mute is on: with effects off, music on and no global mute, only the effect
        // starts muted.
        Data.sfx = anSfx;
        Data.music = aMusic;
        Data.muteAllSound = aMuteAll;
        Assert.Equal(anEffectMuted, Audio.PlaySFX("Boom")!.Mute);
        Assert.Equal(aMusicMuted, Audio.PlayMusic("Boom")!.Mute);
    }

    [Fact]
    public void TheMKeyFlipsTheGlobalMuteButLeavesACategorySwitchedOffMuted()
    {
        Data.sfx = false;
        var effect = Audio.PlaySFX("Boom", 1f, -1)!;
        var music = Audio.PlayMusic("Boom", 1f, -1)!;
        Assert.True(effect.Mute);
        Assert.False(music.Mute);

        pGame.Tap(Key.M);
        Assert.True(Data.muteAllSound);
        Assert.True(music.Mute);

        pGame.Tap(Key.M);
        Assert.False(Data.muteAllSound);
        Assert.False(music.Mute);
        // The second press lifts the global mute, but the effect stays silent because its own
        // category is still off. Unmuting without looking at the option would fail here.
        Assert.True(effect.Mute);
    }

    [Fact]
    public void MutingReachesLiveSourcesAndDropsDeadOnes()
    {
        var enemy = pGame.Engine.Scene.Create("Enemy");
        Audio.PlaySFX("Boom", 1f, -1, enemy);
        var kept = Audio.PlaySFX("Boom", 1f, -1)!;
        var music = Audio.PlayMusic("Boom", 1f, -1)!;
        enemy.Destroy();
        pGame.Frames(1);
        // The enemy's effect is dead but may stay listed until a sweep. Muting walks the lists, so
        // it must cope with that entry and removes it, leaving one effect.
        Audio.MuteAllAudio(true);
        Assert.True(kept.Mute && music.Mute);
        Assert.Single(Audio.SFXAudioSources);
        // False unmutes the effects only; the music keeps the mute it got from MuteAllAudio.
        Audio.MuteSFX(false);
        Assert.False(kept.Mute);
        Assert.True(music.Mute);
    }

    [Fact]
    public void SetMusicVolumeReachesEveryLiveTrackAndLeavesEffects()
    {
        var race = Audio.PlayMusic("Ostrevo/Race", 1f, -1)!;
        var effect = Audio.PlaySFX("Boom", 0.8f, -1)!;
        Audio.SetMusicVolume(0.3f);
        Assert.Equal(0.3f, race.Volume);
        Assert.Equal(0.8f, effect.Volume);
    }

    [Fact]
    public void DeadEntriesAreSweptEverySixtyFrames()
    {
        // The manager has run one frame already; its sweep is due on its 60th.
        var enemy = pGame.Engine.Scene.Create("Enemy");
        Audio.PlaySFX("Boom", 1f, -1, enemy);
        Audio.PlayMusic("Boom", 1f, -1, enemy);
        enemy.Destroy();
        // With a clean time of 60 this runs 58 frames, 59 with the one from the constructor, so
        // the dead entries are still listed. The next frame is the 60th and clears both lists.
        pGame.Frames(GlobalAudio.LIST_CLEAN_TIME - 2);
        Assert.Single(Audio.SFXAudioSources);
        Assert.Single(Audio.MusicAudioSources);
        pGame.Frames(1);
        Assert.Empty(Audio.SFXAudioSources);
        Assert.Empty(Audio.MusicAudioSources);
    }

    [Fact]
    public void NewSourcesGetTheCategorySettings()
    {
        var effect = Audio.PlaySFX("Boom", 0.5f)!;
        var music = Audio.PlayMusic("Boom", 0.7f)!;
        // Priority, minimum distance and Doppler level follow from the category, while the volume
        // is the caller's.
        Assert.Equal((10, 50f, 0f, 0.5f), (effect.Priority, effect.MinDistance, effect.DopplerLevel, effect.Volume));
        Assert.Equal((1, 1f, 1f, 0.7f), (music.Priority, music.MinDistance, music.DopplerLevel, music.Volume));
        Assert.Equal("Boom_SFX", effect.Clip!.Name);
        Assert.Same(pGame.Host, effect.Node);
    }

    /// <summary>
    /// With an empty bundle name the path runs through the category folder, SFX or Music. With a
    /// bundle name that folder is left out, so only the suffix tells effect from music. An asset of
    /// the wrong type is reported just like a missing one.
    /// </summary>
    [Theory]
    [InlineData("", "Missing", false, "SFX sound not found: Audio/SFX/Missing_SFX")]
    [InlineData("", "NotAClip", false, "SFX sound not found: Audio/SFX/NotAClip_SFX")]
    [InlineData("Shared", "Missing", false, "SFX sound not found in bundle Shared: Audio/Missing_SFX")]
    [InlineData("", "Missing", true, "Music not found: Audio/Music/Missing_MSC")]
    [InlineData("Level1", "Missing", true, "Music not found in bundle Level1: Audio/Missing_MSC")]
    public void AMissingClipLogsOneErrorAndChangesNothing(string aBundle, string aName, bool aMusic, string anError)
    {
        var source = aMusic ? Audio.PlayMusic(aBundle, aName) : Audio.PlaySFX(aBundle, aName);
        Assert.Null(source);
        Assert.Equal((LogLevel.Error, anError), Assert.Single(pGame.Log));
        Assert.Empty(Audio.SFXAudioSources);
        Assert.Empty(Audio.MusicAudioSources);
        // Counts sources and listeners together: the listener alone makes one, so a source added
        // before the failed lookup would make two.
        Assert.Single(pGame.Host.Components.OfType<AudioSource>().Concat<object>(pGame.Host.Components.OfType<AudioListener>()));
    }

    [Fact]
    public void ABundleNameLoadsThroughTheLoader()
    {
        // Resolves to "BundleAssets/Shared/Audio/Boom_SFX", the path AudioTestGame registers for
        // this case.
        Assert.NotNull(Audio.PlaySFX("Shared", "Boom"));
        Assert.Empty(pGame.Log);
    }

    [Fact]
    public void WhatPlaysIsHeardUntilMuted()
    {
        Audio.PlaySFX("Boom", 1f, -1);
        pGame.Frames(2);
        // Measures only the tail of the recording, away from the point where the sound starts or
        // the mute sets in. The clip is a constant 0.25, so that is the peak to expect.
        Assert.Equal(0.25f, pGame.Device.Peak(pGame.Device.RecordedFrames - 100), 2);
        Audio.MuteSFX(true);
        pGame.Frames(2);
        Assert.Equal(0f, pGame.Device.Peak(pGame.Device.RecordedFrames - 100));
    }

    [Fact]
    public void LogAllSoundsListsTheHostsOfLiveSourcesNewestFirst()
    {
        var enemy = pGame.Engine.Scene.Create("Enemy");
        Audio.PlaySFX("Boom", 1f, -1);
        Audio.PlaySFX("Boom", 1f, -1, enemy);
        Audio.PlayMusic("Boom", 1f, -1);
        Audio.LogAllSounds();
        // The lines name nodes, not clips. The enemy's effect was started last, so it comes before
        // the one on the game's own node.
        Assert.Equal(new[] { "LogAllSounds:", "SFX:", "Enemy", "GameAudio", "Music:", "GameAudio" }, pGame.Log.Select(l => l.Text));
    }

    [Fact]
    public void PlayVarianceDrawsThePitchFromTheRange()
    {
        var source = pGame.Host.AddComponent<AudioSource>();
        source.Clip = pGame.Engine.Assets.Load<SoundClip>("Audio/SFX/Boom_SFX");
        // A fixed seed makes the draws the same on every run, so a failure can be repeated.
        GameRandom.Seed(7);
        for (int i = 0; i < 20; i++)
        {
            // Two arguments lower the pitch by an amount between them: 1 - 0.3 = 0.7 up to 1 - 0.1
            // = 0.9. A single argument spreads to both sides of 1, so 0.2 gives 0.8 to 1.2.
            source.PlayVariance(0.1f, 0.3f);
            Assert.InRange(source.Pitch, 0.7f, 0.9f);
            source.PlayVariance(0.2f);
            Assert.InRange(source.Pitch, 0.8f, 1.2f);
        }
        Assert.True(source.IsPlaying);
    }
}
