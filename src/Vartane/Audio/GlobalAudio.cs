using Vartane.Enemies;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;
using Debug = Vartane.Tools.Debug;

namespace Vartane.Audio;

/// <summary>
/// The one object through which the game makes sound. Every playback gets a source on a host node, stopped by its timer
/// and kept on that host for a later playback (see the pool); the lists remember the sources (oldest first) so they can
/// be muted, found, re-volumed or stopped by name. A destroyed source is a dead entry: every walk tolerates it, runs from
/// the back and removes in place. A returned source is the caller's until its sound ends.
/// </summary>
public sealed partial class GlobalAudio : Component, IFrameStep, IAfterFrameStep
{
    /// <summary>Frames between two sweeps of the lists.</summary>
    public const int LIST_CLEAN_TIME = 60;

    const int SFX_PRIORITY = 10;
    const int MUSIC_PRIORITY = 1;
    const float SFX_MIN_DISTANCE = 50f;
    const float SFX_DOPPLER_LEVEL = 0f;
    const float MUSIC_MIN_DISTANCE = 1f;
    const float MUSIC_DOPPLER_LEVEL = 1f;

    readonly List<AudioSource> pSFXAudioSources = new();
    readonly List<AudioSource> pMusicAudioSources = new();
    int pCleanLists = LIST_CLEAN_TIME;
    // Effects by the names they are played by: a fight plays thousands, and building each path would be a new string.
    readonly Dictionary<string, SoundClip?> pSFXClips = new(StringComparer.Ordinal);

    internal IReadOnlyList<AudioSource> SFXAudioSources => pSFXAudioSources;
    internal IReadOnlyList<AudioSource> MusicAudioSources => pMusicAudioSources;

    // ---- effects ---------------------------------------------------------

    public AudioSource? PlaySFX(string aSFXName) => PlaySFX("", aSFXName, 1f, 0, null);
    public AudioSource? PlaySFX(string aSFXName, float aVolume) => PlaySFX("", aSFXName, aVolume, 0, null);
    public AudioSource? PlaySFX(string aSFXName, Node? anObjectToBindTo) => PlaySFX("", aSFXName, 1f, 0, anObjectToBindTo);
    public AudioSource? PlaySFX(string aSFXName, float aVolume, int aLoop) => PlaySFX("", aSFXName, aVolume, aLoop, null);
    public AudioSource? PlaySFX(string aSFXName, float aVolume, int aLoop, Node? anObjectToBindTo) => PlaySFX("", aSFXName, aVolume, aLoop, anObjectToBindTo);
    public AudioSource? PlaySFX(string aBundle, string aSFXName) => PlaySFX(aBundle, aSFXName, 1f, 0, null);
    public AudioSource? PlaySFX(string aBundle, string aSFXName, float aVolume) => PlaySFX(aBundle, aSFXName, aVolume, 0, null);
    public AudioSource? PlaySFX(string aBundle, string aSFXName, Node? anObjectToBindTo) => PlaySFX(aBundle, aSFXName, 1f, 0, anObjectToBindTo);
    public AudioSource? PlaySFX(string aBundle, string aSFXName, float aVolume, int aLoop) => PlaySFX(aBundle, aSFXName, aVolume, aLoop, null);

    public AudioSource? PlaySFX(string aBundle, string aSFXName, float aVolume, int aLoop, Node? anObjectToBindTo)
    {
        var clip = aBundle == "" ? pSFXClip(aSFXName) : Loader.LoadAudio(aBundle, aSFXName + "_SFX");
        if (clip == null)
        {
            Debug.LogError(aBundle == ""
                ? "SFX sound not found: Audio/SFX/" + aSFXName + "_SFX"
                : "SFX sound not found in bundle " + aBundle + ": Audio/" + aSFXName + "_SFX");
            return null;
        }
        var source = pTakeSource(anObjectToBindTo ?? Node);
        source.Priority = SFX_PRIORITY;
        source.Clip = clip;
        source.Volume = aVolume;
        source.MinDistance = SFX_MIN_DISTANCE;
        source.DopplerLevel = SFX_DOPPLER_LEVEL;
        source.Mute = !Data.sfx || Data.muteAllSound;
        source.Group = AudioGroup.Effects;
        return pStart(source, aLoop, pSFXAudioSources);
    }

    /// <summary>Reads the effects named prefix + 1 to prefix + count now, so that their first play reads nothing.</summary>
    public void PrepareSFX(string aPrefix, int aCount)
    {
        for (int i = 1; i <= aCount; i++) pSFXClip(NumberedNames.Of(aPrefix, i));
    }

    /// <summary>Reads the named effects now, so that their first play reads nothing.</summary>
    public void PrepareSFX(IEnumerable<string> aNames)
    {
        foreach (var name in aNames) pSFXClip(name);
    }

    SoundClip? pSFXClip(string aName)
    {
        if (!pSFXClips.TryGetValue(aName, out var clip)) pSFXClips[aName] = clip = Engine.Assets.Load<SoundClip>("Audio/SFX/" + aName + "_SFX");
        return clip;
    }

    // ---- music -----------------------------------------------------------

    public AudioSource? PlayMusic(string aMusicName) => PlayMusic("", aMusicName, 1f, 0, null);
    public AudioSource? PlayMusic(string aMusicName, float aVolume) => PlayMusic("", aMusicName, aVolume, 0, null);
    public AudioSource? PlayMusic(string aMusicName, Node? anObjectToBindTo) => PlayMusic("", aMusicName, 1f, 0, anObjectToBindTo);
    public AudioSource? PlayMusic(string aMusicName, float aVolume, int aLoop) => PlayMusic("", aMusicName, aVolume, aLoop, null);
    public AudioSource? PlayMusic(string aMusicName, float aVolume, int aLoop, Node? anObjectToBindTo) => PlayMusic("", aMusicName, aVolume, aLoop, anObjectToBindTo);
    public AudioSource? PlayMusic(string aBundle, string aMusicName) => PlayMusic(aBundle, aMusicName, 1f, 0, null);
    public AudioSource? PlayMusic(string aBundle, string aMusicName, float aVolume) => PlayMusic(aBundle, aMusicName, aVolume, 0, null);
    public AudioSource? PlayMusic(string aBundle, string aMusicName, Node? anObjectToBindTo) => PlayMusic(aBundle, aMusicName, 1f, 0, anObjectToBindTo);
    public AudioSource? PlayMusic(string aBundle, string aMusicName, float aVolume, int aLoop) => PlayMusic(aBundle, aMusicName, aVolume, aLoop, null);

    public AudioSource? PlayMusic(string aBundle, string aMusicName, float aVolume, int aLoop, Node? anObjectToBindTo)
    {
        var clip = aBundle == ""
            ? Engine.Assets.Load<SoundClip>("Audio/Music/" + aMusicName + "_MSC")
            : Loader.LoadAudio(aBundle, aMusicName + "_MSC");
        if (clip == null)
        {
            Debug.LogError(aBundle == ""
                ? "Music not found: Audio/Music/" + aMusicName + "_MSC"
                : "Music not found in bundle " + aBundle + ": Audio/" + aMusicName + "_MSC");
            return null;
        }
        var source = pTakeSource(anObjectToBindTo ?? Node);
        source.Priority = MUSIC_PRIORITY;
        source.Clip = clip;
        source.Volume = aVolume;
        source.MinDistance = MUSIC_MIN_DISTANCE;
        source.DopplerLevel = MUSIC_DOPPLER_LEVEL;
        source.Mute = !Data.music || Data.muteAllSound;
        source.Group = AudioGroup.Music;
        return pStart(source, aLoop, pMusicAudioSources);
    }

    /// <summary>The loop rule: 0 plays once, n &gt; 0 plays n + 1 times, negative runs until stopped; the timer stops the source only.</summary>
    AudioSource pStart(AudioSource aSource, int aLoop, List<AudioSource> aList)
    {
        aSource.Loop = aLoop != 0;
        if (aLoop >= 0) pReleaseAfter(aSource, aSource.Clip!.Length * (aLoop + 1), aList);
        aSource.Play();
        aList.Add(aSource);
        return aSource;
    }

    // ---- control ---------------------------------------------------------

    public void MuteSFX(bool aMuted) => pMute(pSFXAudioSources, aMuted);
    public void MuteMusic(bool aMuted) => pMute(pMusicAudioSources, aMuted);

    public void MuteAllAudio(bool aMuted)
    {
        MuteSFX(aMuted);
        MuteMusic(aMuted);
    }

    static void pMute(List<AudioSource> aList, bool aMuted)
    {
        for (int i = aList.Count - 1; i >= 0; i--)
        {
            if (aList[i].IsDestroyed) aList.RemoveAt(i);
            else aList[i].Mute = aMuted;
        }
    }

    /// <summary>Stops the newest live effect played by that name, else the newest such music; at most one.</summary>
    public void StopSound(string aName)
    {
        var (list, index) = pFind(aName);
        if (list == null) return;
        pDestroy(list[index]);
        list.RemoveAt(index);
    }

    /// <summary>The newest live effect played by that name, else the newest such music, else null.</summary>
    public AudioSource? GetSound(string aName)
    {
        var (list, index) = pFind(aName);
        return list?[index];
    }

    (List<AudioSource>? List, int Index) pFind(string aName)
    {
        // Sounds are played by names with their folder ("Effects/AudienceIdle"); a clip's own name is the last part.
        string clip = aName[(aName.LastIndexOf('/') + 1)..];
        int index = pFindNewest(pSFXAudioSources, clip + "_SFX");
        if (index >= 0) return (pSFXAudioSources, index);
        index = pFindNewest(pMusicAudioSources, clip + "_MSC");
        return index >= 0 ? (pMusicAudioSources, index) : (null, -1);
    }

    static int pFindNewest(List<AudioSource> aList, string aClipName)
    {
        for (int i = aList.Count - 1; i >= 0; i--)
        {
            if (aList[i].IsDestroyed) aList.RemoveAt(i);
            else if (aList[i].Clip?.Name == aClipName) return i;
        }
        return -1;
    }

    public void StopAllSounds()
    {
        pDestroyAll(pSFXAudioSources);
        pDestroyAll(pMusicAudioSources);
    }

    public void StopAllMusic() => pDestroyAll(pMusicAudioSources);

    static void pDestroyAll(List<AudioSource> aList)
    {
        for (int i = aList.Count - 1; i >= 0; i--)
            if (!aList[i].IsDestroyed) pDestroy(aList[i]);
        aList.Clear();
    }

    /// <summary>Silent at once; the component goes at the end of the frame like every destruction.</summary>
    static void pDestroy(AudioSource aSource)
    {
        aSource.Stop();
        aSource.Destroy();
    }

    public void SetMusicVolume(float aVolume)
    {
        for (int i = pMusicAudioSources.Count - 1; i >= 0; i--)
            if (!pMusicAudioSources[i].IsDestroyed) pMusicAudioSources[i].Volume = aVolume;
    }

    public void CleanAudioSourcesList()
    {
        pRemoveDestroyed(pSFXAudioSources);
        pRemoveDestroyed(pMusicAudioSources);
        pRemoveDestroyed(pFreeSources);
    }

    // In place, without the predicate delegate RemoveAll would need.
    static void pRemoveDestroyed(List<AudioSource> aList)
    {
        for (int i = aList.Count - 1; i >= 0; i--)
            if (aList[i].IsDestroyed) aList.RemoveAt(i);
    }

    public void LogAllSounds()
    {
        Debug.Log("LogAllSounds:");
        Debug.Log("SFX:");
        pLogHosts(pSFXAudioSources);
        Debug.Log("Music:");
        pLogHosts(pMusicAudioSources);
    }

    static void pLogHosts(List<AudioSource> aList)
    {
        for (int i = aList.Count - 1; i >= 0; i--)
            if (!aList[i].IsDestroyed) Debug.Log(aList[i].Node.Name);
    }

    // ---- per frame ---------------------------------------------------------

    public void Update()
    {
        if (Input.GetKeyUp(Key.M))
        {
            Data.muteAllSound = !Data.muteAllSound;
            // A category switched off in the options stays muted.
            if (Data.sfx) MuteSFX(Data.muteAllSound);
            if (Data.music) MuteMusic(Data.muteAllSound);
        }
        pCleanLists--;
        if (pCleanLists <= 0)
        {
            pCleanLists = LIST_CLEAN_TIME;
            CleanAudioSourcesList();
        }
    }
}
