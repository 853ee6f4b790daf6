namespace Vartane.Content.Audio;

/// <summary>The boss: roars from a huge throat, a snapping bite, a ground-shaking stomp and a heavy tail sweep.</summary>
public static class TrexRecipes
{
    public static IEnumerable<SoundRecipe> All()
    {
        yield return new SoundRecipe("Character/Trex/TrexTaunt1", SoundFamily.VOICE, r => Roar(1.9f, new[] { Vowel.A, Vowel.O, Vowel.U }, 1.3f, r));
        yield return new SoundRecipe("Character/Trex/TrexAttackBite", SoundFamily.VOICE, Bite);
        yield return new SoundRecipe("Character/Trex/TrexAttackStomp", SoundFamily.EXPLOSION, Stomp);
        yield return new SoundRecipe("Character/Trex/TrexAttackTail", SoundFamily.WHOOSH, Tail);
    }

    static float[] Roar(float aSeconds, Vowel[] aVowels, float aPeak, SynthRandom r)
    {
        var pitch = Env.Points((0f, 0.8f), (aSeconds * 0.25f, aPeak), (aSeconds * 0.7f, aPeak * 0.95f), (aSeconds, 0.7f));
        var throat = Vocal.Cry(Voices.Trex, aSeconds, aVowels, pitch, Env.Adsr(0.08f, 0.3f, 0.85f, aSeconds * 0.7f, aSeconds * 0.3f), r);
        var chest = Noise.Brown(aSeconds, r).LowPass(160f).Shape(Env.Swell(aSeconds * 0.3f, aSeconds, 1.5f));
        var hiss = Noise.White(aSeconds, r).BandPass(1800f, 0.7f).Shape(Env.Swell(aSeconds * 0.35f, aSeconds, 2f));
        return Dsp.Layer((throat, 1f, 0f), (chest, 2f, 0f), (hiss, 0.3f, 0f)).Room(0.85f, 0.3f, 1f);
    }

    static float[] Bite(SynthRandom r)
    {
        var roar = Roar(0.8f, new[] { Vowel.Ae, Vowel.A }, 1.5f, r);
        var jaws = Modal.Strike(0.25f, Modal.Wood(240f, 0.1f, r), r);
        var snap = Noise.White(0.04f, r).HighPass(1500f).Shape(Env.Perc(0.001f, 0.035f));
        return Dsp.Layer((roar, 0.8f, 0f), (jaws, 1.2f, 0.45f), (snap, 0.8f, 0.45f));
    }

    static float[] Stomp(SynthRandom r)
    {
        var boom = Kit.Boom(1.3f, 0.7f, r);
        var dirt = Kit.Crunch(0.5f, 800f, r);
        var grunt = Roar(0.6f, new[] { Vowel.Uh }, 1.2f, r);
        return Dsp.Layer((grunt, 0.5f, 0f), (boom, 1.2f, 0.25f), (dirt, 0.6f, 0.26f)).Room(0.8f, 0.2f, 0.8f);
    }

    static float[] Tail(SynthRandom r)
    {
        var sweep = Kit.Whoosh(0.8f, 180f, 700f, 1.5f, r, 0.55f);
        var rush = Kit.Whoosh(0.8f, 800f, 2000f, 2f, r, 0.6f);
        var grunt = Roar(0.5f, new[] { Vowel.O }, 1.1f, r);
        return Dsp.Layer((sweep, 1.2f, 0f), (rush, 0.4f, 0f), (grunt, 0.35f, 0f));
    }
}
