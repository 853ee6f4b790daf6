using System.Numerics;
using Vartane.Platform;

namespace Vartane.Player;

/// <summary>
/// The on-screen controls of mobile play: a stick at the bottom left (axes "Horizontal" and "Vertical") and the
/// "AttackButton" and "DefendButton" at the bottom right, whose presses go to the interface like any button's.
/// </summary>
public static class TouchControls
{
    public const string OBJECT_NAME = "JoystickScheme";
    const float STICK_MARGIN = 170f;
    const float BUTTON_SIZE = 150f;

    /// <summary>Builds the overlay under the control schemes' node; its button presses go to the given target.</summary>
    public static Node Build(Node aParent, Node? aButtonTarget)
    {
        var overlay = new Node(OBJECT_NAME);
        aParent.AddChild(overlay);
        var root = overlay.AddComponent<UiRoot>();
        root.Atlas = UiDefaultSprites.CreateAtlas();
        root.DrawOrder = 10;
        root.ButtonTarget = aButtonTarget;

        var stick = pSprite(overlay, "Joystick", "Glow", UiAnchor.BottomLeft, new Vector2(STICK_MARGIN), 2.6f * TouchJoystick.RADIUS, 0.6f);
        var knob = pSprite(stick, "Knob", "Glow", UiAnchor.Center, Vector2.Zero, 1.3f * TouchJoystick.RADIUS, 1f);
        stick.AddComponent<TouchJoystick>().knob = knob;

        pButton(overlay, "AttackButton", "IconSword", new Vector2(-STICK_MARGIN, STICK_MARGIN));
        pButton(overlay, "DefendButton", "IconShield", new Vector2(-STICK_MARGIN - 1.2f * BUTTON_SIZE, STICK_MARGIN * 0.7f));
        return overlay;
    }

    static void pButton(Node aParent, string aName, string anIcon, Vector2 anOffset)
    {
        var button = pSprite(aParent, aName, "Button", UiAnchor.BottomRight, anOffset, BUTTON_SIZE, 0.6f);
        button.GetComponent<UiSprite>()!.Sliced = true;
        button.AddComponent<UiButton>();
        pSprite(button, aName + "Icon", anIcon, UiAnchor.Center, Vector2.Zero, BUTTON_SIZE * 0.6f, 1f);
    }

    static Node pSprite(Node aParent, string aName, string aSprite, UiAnchor anAnchor, Vector2 anOffset, float aSize, float anAlpha)
    {
        var node = new Node(aName) { LocalPosition = new Vector3(anOffset, 0f) };
        aParent.AddChild(node);
        node.AddComponent(new UiSprite { SpriteName = aSprite, Anchor = anAnchor, Size = new Vector2(aSize), Alpha = anAlpha });
        return node;
    }
}
