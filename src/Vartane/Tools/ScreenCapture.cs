using System.Numerics;
using Vartane.Cameras;
using Vartane.Platform;
using Vartane.Util;

namespace Vartane.Tools;

/// <summary>
/// Store pictures from the running game: Print Screen renders the current view at the window's size, or at every size
/// of a store's set, and writes PNG files; Shift+Tab picks the mode. The game clock stands still while it works.
/// </summary>
public sealed class xScreenCapture : Component, IFrameStep, IInterfaceDrawer
{
    public enum Modes { Default = 0, iOS = 1, Android = 2, AllMobile = 3 }

    public const string className = "xScreenCapture";
    public const string classLogName = "[" + className + "] ";

    public static xScreenCapture? instance;
    public static bool initialized;
    /// <summary>The window's own view first, as the README promises; the store sets are a Shift+Tab away.</summary>
    public static Modes currentMode = Modes.Default;
    /// <summary>
    /// paused records that the clock already stood at zero when the capture began; shouldReset,
    /// that Unfreeze still has a rate to give back.
    /// </summary>
    public static bool isBusy, paused, hasRescale, shouldReset;
    public static float timeScale = 1f;
    /// <summary>The game's own user-data folder; the "ScreenShots" folder sits in it, beside the saved progress.</summary>
    public static string baseFolder = FileKeyValueStorage.DefaultFolder();

    public bool showCurrentMode;
    public float showCurrentModeDuration = 1f, showCurrentModeSourceDuration = 1f;
    /// <summary>
    /// Holds just the rescalers Freeze itself switched off, so one that was already off stays off
    /// afterwards.
    /// </summary>
    readonly List<CameraRescaleScript> pRescalers = new();

    public int DrawOrder => 6000;

    public static void Initialize()
    {
        if (initialized) return;
        initialized = true;
        var node = Engine.Current.Scene.FindPath(Utils.MANAGERS_OBJECT_NAME + "/_" + className) ?? Utils.CreateManagerObject(className);
        if (node.GetComponent<xScreenCapture>() == null) node.AddComponent<xScreenCapture>();
    }

    protected override void OnStart()
    {
        instance = this;
        Debug.Log(classLogName + "Available... Print Screen captures to " + FolderFor(Modes.Default, ""));
    }

    public void Update()
    {
        // Tab has to be released while Left Shift is still down; letting go of Shift first leaves
        // the mode alone.
        if (Input.GetKey(Key.LeftShift) && Input.GetKeyUp(Key.Tab)) NextMode();
        if (Input.GetKeyUp(Key.PrintScreen)) TakeCurrentModeScreenShot();
        if (!showCurrentMode) return;
        // Unscaled time, so the label also runs out while the game clock is stopped.
        showCurrentModeDuration -= Time.UnscaledDeltaTime;
        if (showCurrentModeDuration <= 0f) showCurrentMode = false;
    }

    public void NextMode()
    {
        // Steps through the values 0 to 3 and wraps: Android (2) gives AllMobile (3), AllMobile
        // gives Default (0).
        currentMode = currentMode == Modes.AllMobile ? Modes.Default : currentMode + 1;
        showCurrentMode = true;
        showCurrentModeDuration = showCurrentModeSourceDuration;
        Debug.Log(classLogName + "Mode: " + currentMode);
    }

    public void Draw(IPainter2D aPainter)
    {
        if (!showCurrentMode) return;
        aPainter.Rectangle(new RectF(0, 0, 128, 20), new Color(0, 0, 0, 0.75f));
        aPainter.Text(currentMode.ToString(), new Vector2(4, 2), 16, Color.White);
    }

    public static void TakeCurrentModeScreenShot()
    {
        switch (currentMode)
        {
            case Modes.iOS: case Modes.Android: TakeScreenShots(currentMode); break;
            case Modes.AllMobile: TakeAllMobileScreenShots(); break;
            default: TakeScreenShot(); break;
        }
    }

    public static void TakeScreenShot() => TakeScreenShots(Modes.Default, "", "");
    public static void TakeScreenShots(Modes aMode) => TakeScreenShots(aMode, "Data/", aMode.ToString());
    public static void TakeScreenShots(Modes aMode, string aDataFileName) => TakeScreenShots(aMode, "Data/", aDataFileName);

    public static void TakeScreenShots(Modes aMode, string aDataPath, string aDataFileName)
    {
        var set = BuildSet(aMode, aDataPath, aDataFileName);
        if (set != null) instance?.StartSequence(instance.pCapture(set));
    }

    public static void TakeAllMobileScreenShots() => instance?.StartSequence(instance.pCaptureAllMobile());

    IEnumerator<Wait?> pCaptureAllMobile()
    {
        foreach (var mode in new[] { Modes.iOS, Modes.Android })
        {
            var set = BuildSet(mode, "Data/", mode.ToString());
            // A missing or unreadable iOS set ends the run here, before Android is tried.
            if (set == null) yield break;
            // Freeze raises isBusy at the start of pCapture and Unfreeze lowers it; the loop below
            // waits on that flag so that one set is finished before the next stops the clock.
            StartSequence(pCapture(set));
            while (isBusy) yield return null;
        }
    }

    /// <summary>The pictures to take, or null (said in the log) when a store set is missing.</summary>
    static MultipleScreenShotData? BuildSet(Modes aMode, string aDataPath, string aDataFileName)
    {
        try
        {
            return pBuildSet(aMode, aDataPath, aDataFileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Write(LogLevel.Error, classLogName + "The picture folder under " + baseFolder + " cannot be made (" + e.Message + "); nothing captured.");
            return null;
        }
    }

    static MultipleScreenShotData? pBuildSet(Modes aMode, string aDataPath, string aDataFileName)
    {
        if (aMode == Modes.AllMobile) return null;
        if (aMode == Modes.Default)
        {
            var shot = new ScreenShotData();
            shot.Initialize();
            return new MultipleScreenShotData { screenShotData = { shot } };
        }
        var asset = Engine.Current.Assets.Load<TextAsset>(aDataPath + aDataFileName);
        if (asset == null)
        {
            Debug.LogError(classLogName + aDataPath + aDataFileName + ": no such picture set; nothing captured.");
            return null;
        }
        try
        {
            var set = MultipleScreenShotData.Parse(asset.Text, aDataPath + aDataFileName);
            set.UpdatePaths(aMode, true);
            return set;
        }
        catch (FormatException fault)
        {
            Debug.LogError(classLogName + fault.Message + " Nothing captured.");
            return null;
        }
    }

    IEnumerator<Wait?> pCapture(MultipleScreenShotData aSet)
    {
        Freeze();
        var capture = Engine.Current.Backend.Renderer as IViewCapture;
        foreach (var shot in aSet.screenShotData)
        {
            var tag = shot.width + "x" + shot.height;
            shot.fileName = GetFileName(shot.path, tag, true);
            if (capture == null) break;
            capture.RequestCapture(shot.width, shot.height, shot.path + shot.fileName);
            // The picture is drawn with this frame; the next name's counter must see its file.
            yield return Wait.EndOfFrame;
            // The renderer says why a file could not be written; only one that was is reported saved.
            if (File.Exists(shot.path + shot.fileName)) Debug.Log(classLogName + "Saved " + shot.path + shot.fileName);
            else Debug.LogError(classLogName + "Not saved: " + shot.path + shot.fileName);
        }
        Unfreeze();
    }

    /// <summary>Stops the game clock and the camera's resolution steps, so every picture shows the same moment sharply.</summary>
    void Freeze()
    {
        // The rate is read before it is zeroed; a game already paused stores 0 and so stays paused
        // afterwards.
        timeScale = Time.TimeScale;
        paused = timeScale == 0f;
        Time.TimeScale = 0f;
        shouldReset = true;
        pRescalers.Clear();
        foreach (var rescaler in Engine.Current.Scene.FindComponents<CameraRescaleScript>())
        {
            if (!rescaler.Enabled) continue;
            rescaler.Enabled = false;
            pRescalers.Add(rescaler);
        }
        hasRescale = pRescalers.Count > 0;
        isBusy = true;
    }

    void Unfreeze()
    {
        GC.Collect();
        isBusy = false;
        if (shouldReset) Time.TimeScale = timeScale;
        shouldReset = false;
        // The capture yields after each picture, and a rescaler may be destroyed in the meantime.
        foreach (var rescaler in pRescalers) if (!rescaler.IsDestroyed) rescaler.Enabled = true;
        pRescalers.Clear();
        hasRescale = false;
    }

    /// <summary>The folder for a mode and tag, made when missing: only when a picture is taken, never at start-up.</summary>
    public static string GetScreenShotPath(Modes aMode, string aTag)
    {
        var path = FolderFor(aMode, aTag);
        Directory.CreateDirectory(path);
        return path;
    }

    static string FolderFor(Modes aMode, string aTag) =>
        baseFolder.Replace('\\', '/').TrimEnd('/') + "/ScreenShots/" + aMode switch
        {
            Modes.iOS => "iOS/",
            Modes.Android => "Android/",
            _ => "",
        } + (aTag.Length > 0 ? aTag + "/" : "");

    /// <summary>"Vartane 1280x720 001.png": the first counter from 001 up whose file is not there yet.</summary>
    public static string GetFileName(string aPath, string aTag, bool getUnique)
    {
        var name = "Vartane";
        if (aTag.Length > 0) name += " " + aTag;
        if (aPath.Length > 0 && getUnique)
        {
            // With 001 and 002 on disk the loop stops at 3; with 001 and 003 it fills the gap with
            // 002. D3 pads to three digits but cuts nothing, so 1000 is written in full.
            int n = 1;
            while (File.Exists(aPath + name + " " + n.ToString("D3") + ".png")) n++;
            name += " " + n.ToString("D3");
        }
        return name + ".png";
    }

    protected override void OnDestroy()
    {
        // A second component that goes away must not clear the state of the registered one.
        if (instance == this) ResetStatics();
    }

    internal static void ResetStatics()
    {
        instance = null;
        initialized = false;
        currentMode = Modes.Default;
        isBusy = paused = hasRescale = shouldReset = false;
        timeScale = 1f;
        baseFolder = FileKeyValueStorage.DefaultFolder();
    }
}
