/*
 * Measures the synthesised sound bank as sample data, with nothing played: names, peak levels,
 * loop seams, differences between variants and repeatability. The class fixture builds the bank
 * once and shares it, so tests must only read from pBank. GameSoundNames lists what the game asks
 * for and is checked against the bank. AssertSeamless and Similarity turn "loops cleanly" and
 * "sounds different" into numbers that can be compared with a limit.
 */
using Vartane.Content.Audio;

namespace Vartane.Tests.Audio;

public sealed class SoundBankTests(SoundBankFixture aFixture) : IClassFixture<SoundBankFixture>
{
    readonly SoundBank pBank = aFixture.Bank;

    /// <summary>Every sound name the game's parts play, with the number ranges they draw from.</summary>
    public static IEnumerable<string> GameSoundNames()
    {
        // Written by hand, so a sound newly used by the game is checked only once it is added
        // here. Names carry neither the asset folder nor the category suffix.
        string[] fixedNames =
        {
            "Character/Melee1", "Character/Melee2", "Character/Melee3", "Character/StepLeft", "Character/StepRight",
            "Character/StepSand1", "Character/StepSand2", "Character/StepSplash1", "Character/StepSplash2",
            "Character/Splatter1", "Character/Splatter2", "Character/Flavius/FlaviusTaunt1",
            "Character/Trex/TrexAttackBite", "Character/Trex/TrexAttackStomp", "Character/Trex/TrexAttackTail", "Character/Trex/TrexTaunt1",
            "Character/Zaduzu/ZaduzuMenuLand", "Character/Zaduzu/ZaduzuYell",
            "Character/Zaduzu/ZaduzuTaunt1", "Character/Brutus/BrutusTaunt1", "Character/Porcius/PorciusTaunt1",
            "Effects/Ambient", "Effects/AttackBowArrowHit", "Effects/AttackBowPull", "Effects/AttackBowRelease", "Effects/AudienceBooh",
            "Effects/AudienceCheer", "Effects/AudienceIdle", "Effects/CloseGate", "Effects/Crows", "Effects/DownGradePower",
            "Effects/ExplosionMedium", "Effects/OpenCrate", "Effects/OpenGate", "Effects/OpenOrb", "Effects/ShieldBurst",
            "Effects/ShotGun", "Effects/SkullPileRiseLoop", "Effects/SkullPileRiseStart", "Effects/SpecialShieldBurst",
            "Effects/SpinAttack", "Effects/Start",
            "Interface/Banner", "Interface/Heart", "Interface/KillStreakCounter", "Interface/LevelUp", "Interface/LogoAppear",
            "Interface/MenuSwordDraw", "Interface/Ready", "Interface/Score", "Interface/SelectBig", "Interface/SelectSmall",
            "Interface/SpecialChallenger", "Interface/StartGame", "Interface/Title_Morvane", "Interface/Trophy",
            "PickUps/PickUpBonus", "PickUps/PickUpDiamond", "PickUps/PickUpFlameBurst", "PickUps/PickUpFury", "PickUps/PickUpGetReady",
            "PickUps/PickUpGold", "PickUps/PickUpHealth", "PickUps/PickUpItem", "PickUps/PickUpNitro", "PickUps/PickUpRage",
            "PickUps/PickUpRepair", "PickUps/PickUpRuby", "PickUps/PickUpWeapon",
            "PickUps/PickupDoubleKill", "PickUps/PickupTripleKill", "PickUps/PickupMultiKill", "PickUps/PickupUltraKill", "PickUps/PickupGodLikeKill",
            "PowerUps/PowerUpFury", "PowerUps/PowerUpHeal",
            "Ostrevo/Menu", "Ostrevo/Start", "Ostrevo/Race", "Ostrevo/GameOver",
        };
        foreach (var name in fixedNames) yield return name;
        // Variants are numbered from 1: ("Effects/HitCrate", 2) yields HitCrate1 and HitCrate2. A
        // count must match the range the game draws from, or a missing variant goes unnoticed.
        foreach (var (family, count) in new[]
                 {
                     ("Character/HitFlesh", 3), ("Character/HitMetal", 3), ("Character/Death", 4), ("Character/Scared", 3),
                     ("Character/Enemy/HitShield", 3), ("Character/Flavius/FlaviusKamikaze", 3), ("Effects/HitCrate", 2),
                     ("Effects/HitOrb", 3), ("Effects/CrateHitGround", 3), ("Effects/SpecialWeaponWhoosh", 3),
                 })
            for (int n = 1; n <= count; n++) yield return family + n;
        foreach (var model in new[] { "Zaduzu", "Flavius", "Brutus", "Porcius", "Trex" })
        {
            for (int n = 1; n <= 5; n++) yield return $"Character/{model}/{model}Attack{n}";
            for (int n = 1; n <= 5; n++) yield return $"Character/{model}/{model}Hit{n}";
            // Flavius has nine death sounds, Brutus and Porcius two, the others one, so this
            // number cannot be shared like the five attacks and five hits.
            int deaths = model == "Flavius" ? 9 : model is "Brutus" or "Porcius" ? 2 : 1;
            for (int n = 1; n <= deaths; n++) yield return $"Character/{model}/{model}Death{n}";
        }
    }

    [Fact]
    public void EveryNameTheGamePlaysHasAClip()
    {
        // Collected into a list first, so that a failure shows the missing names together and not
        // just the first.
        var missing = GameSoundNames().Where(n => !pBank.Contains(n)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryClipPeaksBelowOneDecibelAndStartsAndEndsWithoutAClick()
    {
        // Peaks are linear, so the limits are converted from decibels: -1 dB is about 0.891 and
        // the -30 dB floor below about 0.032.
        float limit = Dsp.Db(-1f);
        // Goes through the recipes and not GameSoundNames, so clips missing from that list are
        // measured as well.
        foreach (var recipe in pBank.Recipes)
        {
            var clip = pBank.Get(recipe.Name);
            Assert.True(clip.Samples.Length > 0, recipe.Name);
            float peak = Master.Peak(clip.ToFloats());
            Assert.True(peak <= limit, $"{recipe.Name} peaks at {Dsp.ToDb(peak):0.0} dBFS");
            Assert.True(peak > Dsp.Db(-30f), $"{recipe.Name} is nearly silent");
            // A click is a jump from silence: the first and last frames sit within -40 dB of nothing.
            for (int c = 0; c < clip.Channels; c++)
            {
                Assert.True(MathF.Abs(clip.Sample(c)) < 0.01f, $"{recipe.Name} starts at {clip.Sample(c)}");
                // Samples are interleaved by channel. In a stereo clip of 10 samples this reads 9
                // and then 8, which together are the last frame.
                Assert.True(MathF.Abs(clip.Sample(clip.Samples.Length - 1 - c)) < 0.01f, $"{recipe.Name} ends at {clip.Sample(clip.Samples.Length - 1 - c)}");
            }
        }
    }

    [Fact]
    public void ClipsAreNamedByFileWithTheirCategorySuffix()
    {
        Assert.Equal("Race_MSC", pBank.Get("Ostrevo/Race").Name);
        Assert.Equal("AudienceIdle_SFX", pBank.Get("Effects/AudienceIdle").Name);
        var recipe = pBank.Recipes.Single(r => r.Name == "Character/Enemy/HitShield2");
        // The clip name keeps only the last part of the recipe name, while the asset path keeps
        // the folders and adds the category folder in front and the suffix behind.
        Assert.Equal("Audio/SFX/Character/Enemy/HitShield2_SFX", recipe.AssetPath);
        Assert.Equal("Audio/Music/Ostrevo/Menu_MSC", pBank.Recipes.Single(r => r.Name == "Ostrevo/Menu").AssetPath);
    }

    [Fact]
    public void TheFightMusicRunsAMinuteAndLoopsWithoutASeam()
    {
        var race = pBank.Get("Ostrevo/Race");
        Assert.Equal(2, race.Channels);
        // Length is in seconds, not samples, so it can be compared with 60 directly.
        Assert.True(race.Length >= 60f, $"Race lasts {race.Length:0.0} s");
        foreach (var name in new[] { "Ostrevo/Race", "Ostrevo/Menu", "Effects/AudienceIdle", "Effects/Ambient", "Effects/SkullPileRiseLoop" })
            AssertSeamless(pBank.Get(name));
    }

    /// <summary>The step from the last frame round to the first is no bigger than the clip's ordinary steps.</summary>
    static void AssertSeamless(Vartane.Platform.SoundClip aClip)
    {
        int ch = aClip.Channels;
        var s = aClip.ToFloats();
        double typical = 0;
        // Steps are taken within one channel, hence the distance of ch. Comparing neighbours in a
        // stereo clip would measure the difference between left and right instead.
        for (int i = ch; i < s.Length; i++) typical += Math.Abs(s[i] - s[i - ch]);
        typical /= s.Length - ch;
        for (int c = 0; c < ch; c++)
        {
            // The jump heard when the loop restarts: from this channel's sample in the last frame
            // to its sample in the first.
            float wrap = Math.Abs(s[c] - s[s.Length - ch + c]);
            // Four times the mean step is allowed, plus a small constant so that a very quiet
            // clip, whose mean step is near zero, does not fail on a tiny jump. A mean of 0.01
            // allows 0.0401.
            Assert.True(wrap <= 4 * typical + 1e-4, $"{aClip.Name} jumps {wrap} at the loop point (typical step {typical})");
        }
    }

    [Theory]
    [InlineData("Character/Melee", 3)]
    [InlineData("Character/HitFlesh", 3)]
    [InlineData("Character/HitMetal", 3)]
    [InlineData("Character/Splatter", 2)]
    [InlineData("Character/Death", 4)]
    [InlineData("Effects/HitCrate", 2)]
    [InlineData("Effects/HitOrb", 3)]
    [InlineData("Effects/CrateHitGround", 3)]
    [InlineData("Effects/SpecialWeaponWhoosh", 3)]
    [InlineData("Character/Enemy/HitShield", 3)]
    [InlineData("Character/Scared", 3)]
    [InlineData("Character/Flavius/FlaviusKamikaze", 3)]
    [InlineData("Character/Brutus/BrutusAttack", 5)]
    [InlineData("Character/Flavius/FlaviusDeath", 9)]
    public void VariantsOfAFamilyDiffer(string aFamily, int aCount)
    {
        var clips = Enumerable.Range(1, aCount).Select(n => pBank.Get(aFamily + n)).ToList();
        // Compares each pair once: three variants make 3 pairs, nine make 36. The indices start at
        // 0 and the names at 1, hence the + 1 in the message.
        for (int a = 0; a < aCount; a++)
            for (int b = a + 1; b < aCount; b++)
                Assert.True(Similarity(clips[a].ToFloats(), clips[b].ToFloats()) < 0.9,
                    $"{aFamily}{a + 1} and {aFamily}{b + 1} sound alike");
    }

    [Fact]
    public void EachModelHasItsOwnVoice()
    {
        var pitches = new[] { "Zaduzu", "Flavius", "Brutus", "Porcius", "Trex" }.Select(m => Voices.ByModel(m).Pitch).ToList();
        Assert.Equal(pitches.Count, pitches.Distinct().Count());
        // Only these three have a fixed order, from Trex as the lowest up to Zaduzu. The other two
        // just have to differ.
        Assert.True(Voices.Trex.Pitch < Voices.Brutus.Pitch && Voices.Brutus.Pitch < Voices.Zaduzu.Pitch);
    }

    [Fact]
    public void StreakStingersRiseFromDoubleToGodLike()
    {
        // Relies on STREAKS being in rising order, since each clip is compared with the one before
        // it. Equal lengths fail too.
        var lengths = PickupRecipes.STREAKS.Select(s => pBank.Get("PickUps/Pickup" + s).Length).ToList();
        for (int i = 1; i < lengths.Count; i++) Assert.True(lengths[i] > lengths[i - 1], $"{PickupRecipes.STREAKS[i]} is not longer than the one before");
    }

    [Fact]
    public void RecipesGiveTheSameClipOnEveryRun()
    {
        var recipe = pBank.Recipes.Single(r => r.Name == "Character/Splatter1");
        // Synthesises afresh and compares with the bank's samples after the same PCM conversion.
        // Randomness that is not seeded alike on each run would show up here.
        Assert.Equal(Vartane.Platform.SoundClip.ToPcm(recipe.Synthesise()), pBank.Get(recipe.Name).Samples);
    }

    /// <summary>Similarity of the loudness envelopes (10 ms frames) of two clips: 1 is the same shape.</summary>
    static double Similarity(float[] a, float[] b)
    {
        const int FRAME = 441;
        // Rounded down and one added to cover a partial last frame: 1000 samples give 2 + 1 = 3.
        // The longer clip sets the count, and Energy gives 0 past the end of the shorter.
        int frames = Math.Max(a.Length, b.Length) / FRAME + 1;
        double dot = 0, na = 0, nb = 0;
        for (int f = 0; f < frames; f++)
        {
            double ea = Energy(a, f * FRAME, FRAME), eb = Energy(b, f * FRAME, FRAME);
            dot += ea * eb; na += ea * ea; nb += eb * eb;
        }
        // Cosine of the two envelopes. Energies are not negative, so it lies between 0 and 1. The
        // tiny constant prevents a division by zero when a clip is silent.
        double envelope = dot / Math.Sqrt(na * nb + 1e-20);
        // Same envelope can still be a different sound: weigh in the sample-level correlation.
        int n = Math.Min(a.Length, b.Length);
        double sab = 0, saa = 0, sbb = 0;
        for (int i = 0; i < n; i++) { sab += a[i] * b[i]; saa += a[i] * a[i]; sbb += b[i] * b[i]; }
        // The absolute value makes an inverted copy count as the same sound. Samples are compared
        // without any shift, over the shorter length only.
        double waveform = Math.Abs(sab) / Math.Sqrt(saa * sbb + 1e-20);
        // Without this, a clip cut short could still match well: one half as long has its envelope
        // score halved.
        double lengthRatio = (double)Math.Min(a.Length, b.Length) / Math.Max(a.Length, b.Length);
        // Each half gives at most 0.5. Against the limit of 0.9 used above, even a perfect
        // envelope match counts as alike only once the waveform score reaches 0.8.
        return Math.Min(envelope * lengthRatio, 1.0) * 0.5 + waveform * 0.5;
    }

    static double Energy(float[] s, int start, int count)
    {
        double e = 0;
        // Stops at the end of the samples, so a start beyond it leaves the sum at 0.
        for (int i = start; i < Math.Min(s.Length, start + count); i++) e += s[i] * s[i];
        // Divides by the full frame size even when fewer samples were left, so a partial last
        // frame reads quieter.
        return Math.Sqrt(e / count);
    }
}
