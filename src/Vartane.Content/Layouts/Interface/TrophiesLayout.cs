using System.Numerics;
using Vartane.Platform;
using static Vartane.Content.InterfaceStyle;

namespace Vartane.Content;

/// <summary>
/// The trophies card: an overview the trophy panel fills with ten cards in two columns, and the back button. Each
/// card shows the trophy's name, its goal and the progress toward it; the cup lights up gold once it is won.
/// </summary>
public static class TrophiesLayout
{
    public const string CARD_PREFAB = "Interface/TrophyOverviewPrefab";

    public static void Register(AssetStore aStore) =>
        aStore.Register(SharedBundle.Prefab(CARD_PREFAB), () => new ModelAsset("TrophyOverviewPrefab", TrophyCard));

    public static void Build(Node aCanvas)
    {
        var card = Card(Panel(aCanvas, "TrophiesPanel", true), "TrophiesCard", Vector2.Zero, new Vector2(1000f, 640f));
        Label(card, "Header", "TrophiesHeader", HEADING_SIZE, new Vector2(0f, 270f), GOLD);
        var overview = Child(card, "TrophiesOverview", new Vector2(0f, 10f));
        overview.AddComponent(new UiWidget());
        TextButton(card, "TrophiesBackButton", "Back", new Vector2(0f, -270f), new Vector2(240f, 56f), true);
        TextButton(card, "TrophiesWatchButton", "WatchBestRun", new Vector2(330f, -270f), new Vector2(280f, 56f)).SetActive(false);
    }

    static Node TrophyCard()
    {
        var card = new Node("TrophyOverviewPrefab") { Tag = "PanelDynamic" };
        card.AddComponent(new UiSprite { SpriteName = "Frame", Sliced = true, Size = new Vector2(460f, 84f), Color = BRONZE });
        Sprite(card, "TrophyIconShade", "IconTrophy", new Vector2(-190f, 0f), new Vector2(60f), new Color(0f, 0f, 0f, 0.35f));
        Sprite(card, "TrophyIcon", "IconTrophy", new Vector2(-190f, 0f), new Vector2(60f), GOLD);
        Label(card, "TrophyHeaderText", "", BODY_SIZE, new Vector2(-150f, 16f), GOLD, TextAlign.Left, new Vector2(250f, 30f)).Pivot = new Vector2(0f, 0.5f);
        Label(card, "TrophyDescriptionText", "", BODY_SIZE - 6f, new Vector2(-150f, -18f), PARCHMENT, TextAlign.Left, new Vector2(250f, 40f)).Pivot = new Vector2(0f, 0.5f);
        Label(card, "TrophyProgressText", "", BODY_SIZE - 4f, new Vector2(215f, 0f), PARCHMENT, TextAlign.Right, new Vector2(140f, 30f)).Pivot = new Vector2(1f, 0.5f);
        return card;
    }
}
