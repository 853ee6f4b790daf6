using System.Numerics;
using Vartane.Platform;

namespace Vartane.Content;

/// <summary>
/// The one look of the game's panels: warm gold on dark bronze. Headings in gold, body text in parchment, primary
/// buttons gold with dark text, secondary buttons bronze with light text; every text carries a dark outline.
/// </summary>
public static class InterfaceStyle
{
    public static readonly Color GOLD = LoadingLayout.GOLD;
    public static readonly Color PARCHMENT = new(0.93f, 0.88f, 0.8f);
    public static readonly Color MUTED = new(0.72f, 0.66f, 0.58f);
    public static readonly Color INK = new(0.12f, 0.08f, 0.05f);
    public static readonly Color BRONZE = new(0.42f, 0.3f, 0.2f);
    public static readonly Color CARD = new(0.95f, 0.82f, 0.62f);
    public static readonly Color SHADE = new(0.05f, 0.03f, 0.02f, 0.55f);
    static readonly Color OUTLINE = new(0f, 0f, 0f, 0.65f);

    public const float TITLE_SIZE = 104f;
    public const float HEADING_SIZE = 46f;
    public const float BODY_SIZE = 22f;
    public const float BUTTON_TEXT_SIZE = 26f;

    /// <summary>A stretched group, hidden until the interface controller shows it.</summary>
    public static Node Panel(Node aParent, string aName, bool aShaded = false)
    {
        var panel = Child(aParent, aName, Vector2.Zero);
        panel.AddComponent(new UiPanel());
        if (aShaded) Sprite(panel, "Shade", "White", Vector2.Zero, Vector2.Zero, SHADE, UiAnchor.Stretch, -10);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A framed card of the given size, centred on the position, that stops clicks reaching the game.</summary>
    public static Node Card(Node aParent, string aName, Vector2 aPosition, Vector2 aSize)
    {
        var card = Child(aParent, aName, aPosition);
        card.AddComponent(new UiSprite { SpriteName = "Frame", Sliced = true, Size = aSize, Color = CARD, BlocksPointer = true, FitsParent = true });
        return card;
    }

    public static Node Child(Node aParent, string aName, Vector2 aPosition)
    {
        var node = new Node(aName) { LocalPosition = new Vector3(aPosition, 0f) };
        aParent.AddChild(node);
        return node;
    }

    public static UiSprite Sprite(Node aParent, string aName, string aSprite, Vector2 aPosition, Vector2 aSize, Color aColor,
        UiAnchor anAnchor = UiAnchor.Center, int aDepth = 0)
    {
        var node = Child(aParent, aName, aPosition);
        return node.AddComponent(new UiSprite
        {
            SpriteName = aSprite, Size = aSize, Color = aColor, Anchor = anAnchor, Depth = aDepth, Sliced = aSprite == "Frame" || aSprite == "Button",
        });
    }

    /// <summary>A label showing the localised text of the key.</summary>
    public static UiLabel Label(Node aParent, string aName, string aKey, float aSize, Vector2 aPosition, Color aColor,
        TextAlign anAlignment = TextAlign.Center, Vector2 aBox = default)
    {
        var node = Child(aParent, aName, aPosition);
        return node.AddComponent(new UiLabel
        {
            Key = aKey, FontSize = aSize, Color = aColor, Alignment = anAlignment, Size = aBox,
            OutlineColor = OUTLINE, OutlineWidth = aSize >= HEADING_SIZE ? 3f : 1.5f,
        });
    }

    /// <summary>A wide button with a localised caption; primary buttons are gold, the others bronze.</summary>
    public static Node TextButton(Node aParent, string aName, string aKey, Vector2 aPosition, Vector2 aSize, bool aPrimary = false)
    {
        var node = Child(aParent, aName, aPosition);
        node.AddComponent(new UiSprite { SpriteName = "Button", Sliced = true, Size = aSize, Color = aPrimary ? GOLD : BRONZE });
        node.AddComponent(new UiButton());
        var caption = Child(node, "ButtonLabel", Vector2.Zero).AddComponent(new UiLabel
        {
            Key = aKey, FontSize = aPrimary ? BUTTON_TEXT_SIZE + 6f : BUTTON_TEXT_SIZE, Color = aPrimary ? INK : PARCHMENT,
            OutlineColor = aPrimary ? Color.Clear : OUTLINE, OutlineWidth = aPrimary ? 0f : 1.5f,
        });
        caption.Node.LocalPosition = new Vector3(0f, 1f, 0f);
        return node;
    }

    /// <summary>A square button showing an icon ("ButtonIcon") or a short caption (a localisation key).</summary>
    public static Node IconButton(Node aParent, string aName, string anIcon, Vector2 aPosition, float aSize = 84f, string aCaption = "")
    {
        var node = Child(aParent, aName, aPosition);
        node.AddComponent(new UiSprite { SpriteName = "Button", Sliced = true, Size = new Vector2(aSize), Color = BRONZE });
        node.AddComponent(new UiButton());
        if (anIcon.Length > 0) Sprite(node, "ButtonIcon", anIcon, Vector2.Zero, new Vector2(aSize * 0.62f), PARCHMENT);
        if (aCaption.Length > 0)
            Child(node, "ButtonLabel", Vector2.Zero).AddComponent(new UiLabel
            {
                Key = aCaption, FontSize = aSize * 0.34f, Color = PARCHMENT, OutlineColor = OUTLINE, OutlineWidth = 1.5f,
            });
        return node;
    }

    /// <summary>A full-screen flash that fades out when played.</summary>
    public static Node Overlay(Node aParent, string aName, Color aColor, float aDuration)
    {
        var node = Child(aParent, aName, Vector2.Zero);
        node.AddComponent(new UiSprite { SpriteName = "White", Anchor = UiAnchor.Stretch, Color = aColor });
        node.AddComponent(new TweenAlpha { from = 1f, to = 0f, duration = aDuration, method = UiEasing.EaseOut, ignoreTimeScale = false });
        node.SetActive(false);
        return node;
    }
}
