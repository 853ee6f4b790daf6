using Vartane.Platform;
using Vartane.Util;

namespace Vartane.Tools;

/// <summary>The bridge to a hosting web page. The desktop game has no page: every query keeps its default.</summary>
public sealed class WebPageBridge : Component
{
    const string CLASS_NAME = "WebPageBridge";
    static bool initialized;
    public static WebPageBridge? instance;

    /// <summary>The page reports an ad blocker; nothing sets it on the desktop or on a phone, where there is no page.</summary>
    public static bool adBlockerActive { get; set; }

    /// <summary>Runs a script in the hosting page; the desktop game has no page, so nothing runs.</summary>
    public static void ExternalEval(string aScript) { }

    public static void Initialize()
    {
        if (initialized) return;
        initialized = true;
        instance = Utils.CreateManagerObject(CLASS_NAME).AddComponent<WebPageBridge>();
    }

    protected override void OnDestroy() => ResetStatics();

    internal static void ResetStatics()
    {
        initialized = false;
        instance = null;
        adBlockerActive = false;
    }
}
