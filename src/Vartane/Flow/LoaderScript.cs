/*
 * Takes the player from the loading screen to the game scene, driven by messages that arrive at
 * its node. OnCreate subscribes to them, picks a language and checks that the start-up object
 * exists; without it, the start-up scene is loaded instead. OnStart shows the panel, and the end
 * of the bar leads to the splash or straight to the game. The Localization node must be in the
 * scene before this component is created.
 */
using Vartane.Platform;
using Vartane.State;
using Vartane.Tools;

namespace Vartane.Flow;

/// <summary>The loading scene: picks the language by branding, runs the loading bar and the optional splash, then opens the game.</summary>
public sealed class LoaderScript : Component
{
    public const string SCENE_NAME = "Loading";
    public const string DEFAULT_LANGUAGE = "English (US)";

    public Node loaderCamera = null!;
    public Node loaderPanel = null!;
    public Node splashPanel = null!;
    public Localization localization = null!;

    protected override void OnCreate()
    {
        Node.OnMessage(nameof(LoadingBarTweenDone), LoadingBarTweenDone);
        Node.OnMessage(nameof(SplashTweenDone), SplashTweenDone);
        Node.OnMessage("OnButton", OnButton);

        Debug.Log("Languages: Branding is: " + Data.branding);
        localization = Engine.Scene.Find("Localization")!.GetComponent<Localization>()!;
        localization.CurrentLanguage = LanguageFor(Data.branding, Data.platform);

        if (Engine.Scene.Find(StartUpCode.OBJECT_NAME) != null)
        {
            loaderCamera.SetActive(true);
            return;
        }
        Debug.LogWarning("Switching to StartUp scene!");
        // Switches the loader off so it does not carry on while the start-up scene is loading.
        Node.SetActive(false);
        Engine.LoadScene(StartUpCode.OBJECT_NAME);
    }

    protected override void OnStart()
    {
        loaderPanel.SetActive(true);
        // Replaces the language chosen in OnCreate with the stored one, or with DEFAULT_LANGUAGE
        // when none is stored.
        localization.CurrentLanguage = Engine.Storage.GetString(Localization.LANGUAGE_KEY, DEFAULT_LANGUAGE);
    }

    /// <summary>
    /// The platform matters for one branding only, which has separate texts off PC; an unknown
    /// branding falls back to the default language.
    /// </summary>
    public static string LanguageFor(string aBranding, string aPlatform) => aBranding switch
    {
        "Quarn" => aPlatform != "PC" ? "English (US) Mobile" : DEFAULT_LANGUAGE,
        "Tandrelix" => "English (US) Tandrelix",
        "Brellow" => "English (US) Brellow",
        "Yuzo" => "English (US) Yuzo",
        "Pelvanto" => "Portuguese (BR) Pelvanto",
        "Corvixa" => "English (US) Corvixa",
        "Halvoria" => "English (US) Halvoria",
        _ => DEFAULT_LANGUAGE,
    };

    public void LoadingBarTweenDone()
    {
        loaderPanel.SetActive(false);
        if (Data.splash) splashPanel.SetActive(true);
        else Engine.LoadScene(GameScene.SCENE_NAME);
    }

    public void SplashTweenDone() => Engine.LoadScene(GameScene.SCENE_NAME);

    public void OnButton() => OpenURL("BrandingURL");

    /// <summary>Opens a link; an argument without "." is a localisation key whose text is the address.</summary>
    public void OpenURL(string aUrl)
    {
        // "BrandingURL" has no dot, so it is looked up as a key; an address with a dot is used as
        // it stands.
        var address = aUrl.Contains('.') ? aUrl : localization.Get(aUrl);
        if (!Data.clickLinks)
        {
            Debug.Log("LoaderScript OpenURL called. Globals ClickLinks was false!");
            return;
        }
        Links.Open(address);
    }
}
