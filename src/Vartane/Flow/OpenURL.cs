using Vartane.Platform;
using Vartane.Tools;

namespace Vartane.Flow;

/// <summary>A clickable link (a button or a label with a button): opens the branding address.</summary>
public sealed class OpenURL : Component
{
    public string myURL = "";
    public string absoluteURL = "";
    public string domainName = "";
    public string myEval = "";
    public UiLabel? label;

    protected override void OnCreate() => Node.OnMessage(UiButton.PRESS_MESSAGE, OnClick);

    protected override void OnStart()
    {
        if (!State.Data.clickLinks) Node.GetComponent<UiButton>()?.Destroy();
        if (label != null)
        {
            myURL = label.Text;
            absoluteURL = Engine.Backend.Host.PageAddress;
            domainName = DomainOf(absoluteURL);
        }
        else myURL = BrandingUrl();
    }

    /// <summary>The host part of an address: "http://" removed, cut before the first "/".</summary>
    public static string DomainOf(string anAddress)
    {
        var rest = anAddress.Replace("http://", "");
        int slash = rest.IndexOf('/');
        return slash < 0 ? rest : rest[..slash];
    }

    void OnClick()
    {
        Debug.Log("DomainName: " + domainName);
        Debug.Log("The button for the link is pressed, myEval:" + myEval);
        myURL = BrandingUrl();
        Links.Open(myURL);
    }

    string BrandingUrl() => Engine.Scene.Find("Localization")?.GetComponent<Localization>()?.Get("BrandingURL") ?? "BrandingURL";
}
