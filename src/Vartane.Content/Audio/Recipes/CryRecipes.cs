namespace Vartane.Content.Audio;

/// <summary>
/// Battle cries, pain grunts and death cries of every model: "Character/" M "/" M "Attack" | "Hit" | "Death" + n.
/// Each model has its own throat; each number its own vowel, contour and length.
/// </summary>
public static class CryRecipes
{
    public static readonly string[] MODELS = { "Zaduzu", "Flavius", "Brutus", "Porcius", "Trex" };
    /// <summary>The game draws attack cries from 1..5 (the player) or 1..3 (enemies) and hit cries from 1..3 or 1..5.</summary>
    public const int ATTACK_CRIES = 5;
    public const int HIT_CRIES = 5;

    /// <summary>Death cries per model: nine for Flavius, two for Brutus and Porcius, one for the rest.</summary>
    public static int DeathCries(string aModel) => aModel switch { "Flavius" => 9, "Brutus" or "Porcius" => 2, _ => 1 };

    static readonly Vowel[][] SHOUTS =
    {
        new[] { Vowel.A },
        new[] { Vowel.E, Vowel.A },
        new[] { Vowel.Uh, Vowel.A },
        new[] { Vowel.A, Vowel.O },
        new[] { Vowel.Ae, Vowel.Uh },
    };

    static readonly Vowel[][] GRUNTS =
    {
        new[] { Vowel.Uh },
        new[] { Vowel.U, Vowel.Uh },
        new[] { Vowel.O },
        new[] { Vowel.Uh, Vowel.U },
        new[] { Vowel.Ae, Vowel.Uh },
    };

    static readonly Vowel[][] DEATHS =
    {
        new[] { Vowel.A, Vowel.O, Vowel.U },
        new[] { Vowel.Ae, Vowel.A, Vowel.Uh },
        new[] { Vowel.O, Vowel.U },
        new[] { Vowel.E, Vowel.A, Vowel.O },
        new[] { Vowel.Uh, Vowel.A, Vowel.U },
        new[] { Vowel.A, Vowel.A, Vowel.Uh },
        new[] { Vowel.I, Vowel.A, Vowel.O },
        new[] { Vowel.O, Vowel.A, Vowel.U },
        new[] { Vowel.Ae, Vowel.O, Vowel.U },
    };

    public static IEnumerable<SoundRecipe> All()
    {
        foreach (var model in MODELS)
        {
            var voice = Voices.ByModel(model);
            bool beast = model == "Trex";
            string folder = $"Character/{model}/{model}";
            for (int n = 1; n <= ATTACK_CRIES; n++)
            {
                int k = n;
                yield return new SoundRecipe($"{folder}Attack{n}", SoundFamily.VOICE, r => Attack(voice, k, beast, model, r));
            }
            for (int n = 1; n <= HIT_CRIES; n++)
            {
                int k = n;
                yield return new SoundRecipe($"{folder}Hit{n}", SoundFamily.VOICE, r => Hit(voice, k, beast, model, r));
            }
            for (int n = 1; n <= DeathCries(model); n++)
            {
                int k = n;
                yield return new SoundRecipe($"{folder}Death{n}", SoundFamily.VOICE, r => Death(voice, k, beast, model, r));
            }
        }
        // Greetings for the enemy entries' "GreetSound"; Flavius laughs and the Trex roars in their own recipes.
        foreach (var model in new[] { "Zaduzu", "Brutus", "Porcius" })
        {
            var voice = Voices.ByModel(model);
            string name = model;
            yield return new SoundRecipe($"Character/{model}/{model}Taunt1", SoundFamily.VOICE, r => Taunt(voice, name, r));
        }
    }

    /// <summary>A mocking call: three short, falling shouts, as if to say "come on then".</summary>
    static float[] Taunt(VoiceModel aVoice, string aModel, SynthRandom r)
    {
        const float SECONDS = 1.2f;
        Func<float, float> gate = t => t > 1.05f ? 0f : MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * t / 0.35f)), 0.8f);
        var pitch = Env.Points((0f, 1.3f), (0.35f, 1.15f), (0.7f, 1.25f), (SECONDS, 0.95f));
        var call = Vocal.Cry(aVoice, SECONDS, new[] { Vowel.O, Vowel.A, Vowel.Uh, Vowel.A }, pitch, gate, r);
        return Finish(call, false, aModel, r);
    }

    static float[] Attack(VoiceModel aVoice, int n, bool aBeast, string aModel, SynthRandom r)
    {
        float seconds = (aBeast ? 0.75f : 0.32f) + 0.04f * n;
        float peak = 1.08f + 0.06f * n;
        var pitch = Env.Points((0f, 0.9f), (0.07f, peak), (seconds * 0.6f, peak * 0.97f), (seconds, 0.82f));
        var cry = Vocal.Cry(aVoice, seconds, SHOUTS[n - 1], pitch, Env.Adsr(0.015f, 0.12f, 0.75f, seconds - 0.12f, 0.12f), r);
        return Finish(cry, aBeast, aModel, r);
    }

    static float[] Hit(VoiceModel aVoice, int n, bool aBeast, string aModel, SynthRandom r)
    {
        float seconds = (aBeast ? 0.5f : 0.2f) + 0.03f * n;
        var pitch = Env.Points((0f, 1.12f + 0.03f * n), (seconds, 0.78f));
        var grunt = Vocal.Cry(aVoice, seconds, GRUNTS[n - 1], pitch, Env.Perc(0.006f, seconds * 1.3f), r);
        var breath = Noise.White(0.08f, r).BandPass(1200f * aVoice.FormantScale, 1.5f).Shape(Env.Perc(0.002f, 0.07f));
        return Finish(Dsp.Layer((grunt, 1f, 0f), (breath, 0.25f, 0f)), aBeast, aModel, r);
    }

    static float[] Death(VoiceModel aVoice, int n, bool aBeast, string aModel, SynthRandom r)
    {
        float seconds = (aBeast ? 2.2f : 0.9f) + 0.07f * (n % 5);
        float start = 1.15f + 0.05f * (n % 3);
        var pitch = Env.Points((0f, start * 0.95f), (0.12f, start), (seconds * 0.55f, start * 0.85f), (seconds, 0.5f + 0.03f * n));
        var choke = aVoice with { Growl = Math.Min(1f, aVoice.Growl + 0.25f), Breath = Math.Min(0.6f, aVoice.Breath + 0.1f) };
        var cry = Vocal.Cry(choke, seconds, DEATHS[(n - 1) % DEATHS.Length], pitch, Env.Adsr(0.03f, 0.3f, 0.7f, seconds * 0.6f, seconds * 0.4f), r);
        // Odd numbers end in a gurgle.
        if (n % 2 == 1) cry.RingMod(9f + n, 0.35f);
        return Finish(cry, aBeast, aModel, r);
    }

    /// <summary>The beast's roar gets a chest of sub and breath noise and a hall; Porcius snorts.</summary>
    static float[] Finish(float[] aCry, bool aBeast, string aModel, SynthRandom r)
    {
        if (aModel == "Porcius")
        {
            var snort = Noise.White(0.12f, r).BandPass(Env.Glide(500f, 250f, 0.12f), 3f).Shape(Env.Perc(0.01f, 0.1f)).Drive(2f);
            aCry = Dsp.Layer((aCry, 1f, 0.05f), (snort, 0.6f, 0f));
        }
        if (!aBeast) return aCry.Room(0.25f, 0.12f, 0.25f);
        float seconds = Dsp.Seconds(aCry);
        var chest = Noise.Brown(seconds, r).LowPass(180f).Shape(Env.Swell(seconds * 0.3f, seconds, 1.5f));
        return Dsp.Layer((aCry, 1f, 0f), (chest, 2f, 0f)).Room(0.8f, 0.3f, 0.8f);
    }
}
