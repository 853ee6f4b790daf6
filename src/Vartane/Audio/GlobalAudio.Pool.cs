using Vartane.Platform;

namespace Vartane.Audio;

// The source pool: a fight plays sounds by the thousand (footsteps, cries, blows), and a new component for each was
// most of what a frame of play allocated. A timed source is stopped when its timer runs out, exactly when it used to be
// destroyed, and waits on its host for that host's next playback.
public sealed partial class GlobalAudio
{
    /// <summary>Ended sources kept at most (a forty-enemy fight keeps about a hundred); beyond, they are destroyed as before.</summary>
    public const int MAX_FREE_SOURCES = 256;

    readonly List<(AudioSource Source, double Due, List<AudioSource> List)> pTimers = new();
    readonly List<AudioSource> pFreeSources = new();

    internal IReadOnlyList<AudioSource> FreeSources => pFreeSources;

    /// <summary>
    /// An ended source on the host, else a new one. Taken only once its sound has faded out in the mixer, so no sound is
    /// cut for another; a source without a timer (a loop until stopped) is never in the pool.
    /// </summary>
    AudioSource pTakeSource(Node aHost)
    {
        for (int i = pFreeSources.Count - 1; i >= 0; i--)
        {
            var free = pFreeSources[i];
            if (free.IsDestroyed) { pFreeSources.RemoveAt(i); continue; }
            if (free.Node != aHost || !free.HasEnded) continue;
            pFreeSources.RemoveAt(i);
            free.Pitch = 1f;
            free.Loop = false;
            return free;
        }
        return aHost.AddComponent<AudioSource>();
    }

    void pReleaseAfter(AudioSource aSource, float aSeconds, List<AudioSource> aList) =>
        pTimers.Add((aSource, Engine.Time.Time + aSeconds, aList));

    /// <summary>After the frame's sound was pumped, as the engine's timed destruction did: the stop is heard next frame.</summary>
    public void LateUpdate()
    {
        // The engine's own tolerance for a timer due this frame.
        double now = Engine.Time.Time + 1e-9;
        int kept = 0;
        for (int i = 0; i < pTimers.Count; i++)
        {
            var timer = pTimers[i];
            if (timer.Source.IsDestroyed) continue;
            if (timer.Due > now) { pTimers[kept++] = timer; continue; }
            pRelease(timer.Source, timer.List);
        }
        pTimers.RemoveRange(kept, pTimers.Count - kept);
    }

    void pRelease(AudioSource aSource, List<AudioSource> aList)
    {
        aSource.Stop();
        aList.Remove(aSource);
        if (pFreeSources.Count < MAX_FREE_SOURCES) pFreeSources.Add(aSource);
        else aSource.Destroy();
    }
}
