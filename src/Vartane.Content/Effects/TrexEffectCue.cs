using Vartane.Platform;

namespace Vartane.Content.Effects;

/// <summary>
/// Starts held emitters of a boss attack effect on their beats: the effect is loaded as the attack begins, and its
/// impact dust and flashes wait for the moment the clip lands the blow.
/// </summary>
public sealed class TrexEffectCue : Component
{
    readonly List<(ParticleEmitter Emitter, float Delay)> pCues = new();

    /// <summary>Holds the emitter until <paramref name="aDelay"/> seconds after the effect starts.</summary>
    public ParticleEmitter Hold(ParticleEmitter anEmitter, float aDelay)
    {
        anEmitter.Stop();
        pCues.Add((anEmitter, aDelay));
        return anEmitter;
    }

    public IReadOnlyList<(ParticleEmitter Emitter, float Delay)> Cues => pCues;

    protected override void OnStart()
    {
        for (int i = 0; i < pCues.Count; i++)
        {
            var emitter = pCues[i].Emitter;
            Invoke("Cue" + i, emitter.Play, pCues[i].Delay);
        }
    }
}
