using Vartane.Platform;
using Vartane.State;
using Vartane.Tools;
using Vartane.Util;

namespace Vartane.UI;

/// <summary>
/// The touch controls of mobile play: one overlay per control scheme, each a child named after its scheme with
/// "Scheme" appended, all hidden until the fight switches its scheme on. On desktop it only logs.
/// </summary>
public sealed class InterfaceMobileScript : Component
{
    public enum ControlSchemes { Joystick = 0, Touch = 1, Tilt = 2 }

    const string CLASS_NAME = "InterfaceMobileScript";
    static readonly string classLogName = Utils.ClassPrefix(CLASS_NAME, "FF8C00");

    public static InterfaceMobileScript? instance;

    public ControlSchemes controlScheme = ControlSchemes.Joystick;
    public bool isMobile;

    protected override void OnCreate()
    {
        instance = this;
        isMobile = GameData.isMobile;
        foreach (var child in Node.Children) child.SetActive(false);
        Debug.Log(classLogName + "Available...");
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void EnableControlScheme() => EnableControlScheme(controlScheme);

    public void EnableControlScheme(ControlSchemes aScheme)
    {
        Debug.Log(classLogName + "EnableControlScheme().");
        if (!isMobile) return;
        controlScheme = aScheme;
        pOverlay(aScheme)?.SetActive(true);
    }

    public void DisableControlScheme() => DisableControlScheme(controlScheme);

    public void DisableControlScheme(ControlSchemes aScheme)
    {
        Debug.Log(classLogName + "DisableControlScheme().");
        if (isMobile) pOverlay(aScheme)?.SetActive(false);
    }

    Node? pOverlay(ControlSchemes aScheme) => Node.Find(aScheme + "Scheme");
}
