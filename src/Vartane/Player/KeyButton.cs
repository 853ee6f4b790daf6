using Vartane.Flow;
using Vartane.Platform;
using Vartane.Tools;

namespace Vartane.Player;

/// <summary>Lets a keyboard key press the interface button on this node, exactly as a click would.</summary>
public sealed class KeyButton : Component, IFrameStep
{
    public string key = "space";
    public bool stringKey = true;
    public bool escapeKey;
    public bool backspaceKey;
    public bool returnKey;
    public InterfaceScript? interfaceScript;

    Key pKey;

    protected override void OnStart()
    {
        if (stringKey && !KeyNames.TryParse(key.ToLowerInvariant(), out pKey))
            Debug.LogError("KeyButton on \"" + Name + "\": unknown key name \"" + key + "\".");
    }

    public void Update()
    {
        // Each test stands alone: one frame may press the button more than once.
        if (escapeKey && Input.GetKeyDown(Key.Escape)) pPress();
        if (backspaceKey && Input.GetKeyDown(Key.Backspace)) pPress();
        if (returnKey && Input.GetKeyDown(Key.Enter)) pPress();
        if (stringKey && pKey != Key.None && Input.GetKeyUp(pKey)) pPress();
    }

    void pPress()
    {
        if (GetComponent<UiButton>() != null) Debug.Log("Keybutton: " + Name);
        interfaceScript = Engine.Scene.Find(InterfaceScript.OBJECT_NAME)?.GetComponent<InterfaceScript>();
        interfaceScript?.OnButton(Node);
    }
}
