using Vartane.Content.Characters;

namespace Vartane.Content.Audio;

/// <summary>
/// The boss: roars from a huge throat, and one telegraph per attack, played as the attack starts. Each opens with its
/// own warning (a rising snarl for the bite, a deep straining grunt for the stomp, a rattling growl for the tail) and
/// lands its blow on the moment the clip strikes, so the player hears the danger coming and the hit arrive with it.
/// </summary>
public static class TrexRecipes
{
    public static IEnumerable<SoundRecipe> All()
    {
        yield return new SoundRecipe("Character/Trex/TrexTaunt1", SoundFamily.VOICE, r => Roar(1.9f, new[] { Vowel.A, Vowel.O, Vowel.U }, 1.3f, r));
        yield return new SoundRecipe("Character/Trex/TrexAttackBite", SoundFamily.IMPACT, Bite);
        yield return new SoundRecipe("Character/Trex/TrexAttackStomp", SoundFamily.EXPLOSION, Stomp);
        yield return new SoundRecipe("Character/Trex/TrexAttackTail", SoundFamily.IMPACT, Tail);
    }

    static float[] Roar(float aSeconds, Vowel[] aVowels, float aPeak, SynthRandom r)
    {
        var pitch = Env.Points((0f, 0.8f), (aSeconds * 0.25f, aPeak), (aSeconds * 0.7f, aPeak * 0.95f), (aSeconds, 0.7f));
        var throat = Vocal.Cry(Voices.Trex, aSeconds, aVowels, pitch, Env.Adsr(0.08f, 0.3f, 0.85f, aSeconds * 0.7f, aSeconds * 0.3f), r);
        var chest = Noise.Brown(aSeconds, r).LowPass(160f).Shape(Env.Swell(aSeconds * 0.3f, aSeconds, 1.5f));
        var hiss = Noise.White(aSeconds, r).BandPass(1800f, 0.7f).Shape(Env.Swell(aSeconds * 0.35f, aSeconds, 2f));
        return Dsp.Layer((throat, 1f, 0f), (chest, 2f, 0f), (hiss, 0.3f, 0f)).Room(0.85f, 0.3f, 1f);
    }

    /// <summary>A growl that climbs while the head rears, a breath of hiss in the hold, then the jaws slam shut.</summary>
    static float[] Bite(SynthRandom r)
    {
        float impact = TrexAttackClips.BITE_IMPACT;
        var snarl = Roar(impact - 0.05f, new[] { Vowel.Uh, Vowel.Ae }, 1.7f, r);
        var hiss = Noise.White(0.35f, r).BandPass(2600f, 0.9f).Shape(Env.Swell(0.3f, 0.35f, 3f));
        var jaws = Modal.Strike(0.3f, Modal.Wood(210f, 0.12f, r), r);
        var crunch = Kit.Crunch(0.25f, 1400f, r);
        var snap = Noise.White(0.05f, r).HighPass(1500f).Shape(Env.Perc(0.001f, 0.04f));
        var thud = Kit.Thump(140f, 55f, 0.3f);
        // The warning stays under the blow: the snap is the loudest moment.
        return Dsp.Layer((snarl, 0.4f, 0f), (hiss, 0.2f, impact - 0.35f), (jaws, 2.2f, impact), (crunch, 1.4f, impact + 0.01f), (snap, 1.6f, impact), (thud, 1.2f, impact))
            .Room(0.7f, 0.2f, 0.6f);
    }

    /// <summary>A straining grunt under a swelling rumble while the foot is raised, then the ground-shaking boom.</summary>
    static float[] Stomp(SynthRandom r)
    {
        float impact = TrexAttackClips.STOMP_IMPACT;
        var grunt = Roar(impact, new[] { Vowel.Uh, Vowel.O }, 1.15f, r);
        var swell = Noise.Brown(impact, r).LowPass(120f).Shape(Env.Swell(impact * 0.95f, impact, 2.5f));
        var boom = Kit.Boom(1.3f, 0.7f, r);
        var dirt = Kit.Crunch(0.5f, 800f, r);
        return Dsp.Layer((grunt, 0.45f, 0f), (swell, 1.2f, 0f), (boom, 1.3f, impact), (dirt, 0.6f, impact + 0.01f)).Room(0.8f, 0.2f, 0.8f);
    }

    /// <summary>A low rattling growl as it twists, then two heavy rushes of air as the tail passes behind and back.</summary>
    static float[] Tail(SynthRandom r)
    {
        float first = TrexAttackClips.TAIL_FIRST, second = TrexAttackClips.TAIL_SECOND;
        var growl = Roar(first - 0.1f, new[] { Vowel.O, Vowel.Uh }, 0.9f, r).RingMod(28f, 0.5f);
        // Each rush peaks as the tail crosses straight behind.
        var sweep = Kit.Whoosh(0.7f, 160f, 650f, 1.5f, r, 0.55f);
        var rush = Kit.Whoosh(0.7f, 700f, 1900f, 2f, r, 0.6f);
        var back = Kit.Whoosh(0.6f, 600f, 180f, 1.5f, r, 0.55f);
        return Dsp.Layer((growl, 0.22f, 0f), (sweep, 4f, first - 0.385f), (rush, 1.4f, first - 0.42f), (back, 3.4f, second - 0.33f))
            .Room(0.7f, 0.25f, 0.6f);
    }
}
