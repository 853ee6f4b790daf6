using Vartane.Config;
using Vartane.Content;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Tests.Flow;

[Collection("GameState")]
public class StartUpTests
{
    [Fact]
    public void Start_up_reaches_the_game_scene_through_loading_and_keeps_its_persistent_objects()
    {
        using var game = new TestGame();
        Assert.Equal("StartUp", game.Engine.Scene.Name);
        game.Frames(1);
        Assert.Equal(LoaderScript.SCENE_NAME, game.Engine.Scene.Name);
        game.RunUntil(() => game.Engine.Scene.Name == GameScene.SCENE_NAME, 10f);
        Assert.NotNull(game.Engine.Scene.Find(StartUpCode.OBJECT_NAME));
        Assert.NotNull(game.Engine.Scene.FindPath("_Managers/_FPSCounter"));
        Assert.Contains("Languages: Branding is: None", game.Log);
        Assert.Equal(60, game.Backend.TargetFrameRate);
    }

    [Theory]
    [InlineData(false, GameData.Clients.Teskra, "Teskra", "PC", true)]
    [InlineData(true, GameData.Clients.Teskra, "QuarnGames", "Android", false)]
    public void Client_and_branding_follow_the_build(bool anIsMobile, GameData.Clients aClient, string aBranding, string aPlatform, bool aClickLinks)
    {
        using var game = new TestGame();
        var startUp = game.Engine.Scene.Find(StartUpCode.OBJECT_NAME)!.GetComponent<StartUpCode>()!;
        startUp.isMobile = anIsMobile;
        startUp.client = aClient;
        startUp.SetupNewStuff();
        Assert.Equal(aBranding, Data.branding);
        Assert.Equal(aPlatform, Data.platform);
        Assert.Equal(aClickLinks, Data.clickLinks);
        Assert.Equal(anIsMobile, GameData.isMobile);
    }

    [Theory]
    [InlineData("None", "PC", "English (US)")]
    [InlineData("Quarn", "PC", "English (US)")]
    [InlineData("Quarn", "Android", "English (US) Mobile")]
    [InlineData("Pelvanto", "PC", "Portuguese (BR) Pelvanto")]
    [InlineData("quarn", "Android", "English (US)")]
    public void The_language_follows_the_branding(string aBranding, string aPlatform, string aLanguage) =>
        Assert.Equal(aLanguage, LoaderScript.LanguageFor(aBranding, aPlatform));

    [Fact]
    public void A_configuration_error_stops_start_up_on_the_error_screen_naming_file_and_line()
    {
        using var game = new TestGame(aPatchContent: store => store.Register(ContentTexts.SHARED_PATH,
            new TextAsset("SharedData.txt", "// tuning\r\nWaves [1, 2\r\n")));
        Assert.Equal(ErrorScreen.SCENE_NAME, game.Engine.Scene.Name);
        var screen = game.Engine.Scene.FindComponent<ErrorScreen>()!;
        Assert.StartsWith("SharedData.txt:2: Did not read ]", screen.message);
        Assert.Equal("Vartane could not start", screen.title);
        game.Frames(3);
        Assert.Equal(ErrorScreen.SCENE_NAME, game.Engine.Scene.Name);
    }

    [Fact]
    public void Opening_the_loading_scene_first_leads_back_to_start_up()
    {
        using var game = new TestGame();
        game.Engine.Scene.Find(StartUpCode.OBJECT_NAME)!.Destroy();
        game.Frames(1);
        game.Engine.LoadSceneNow(LoaderScript.SCENE_NAME);
        Assert.Contains("Warning: Switching to StartUp scene!", game.Log);
        game.Frames(1);
        Assert.Equal(StartUpCode.OBJECT_NAME, game.Engine.Scene.Name);
    }

    [Fact]
    public void Unknown_quality_levels_stop_set_visuals()
    {
        using var game = new TestGame();
        game.Engine.Quality.Levels.Clear();
        var error = Assert.Throws<InvalidOperationException>(Options.SetVisuals);
        Assert.Equal("Unknown quality setting!", error.Message);
    }

    [Theory]
    [InlineData("https://vartane.game", true)]
    [InlineData("http://example.org/page?x=1", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://a.b; rm -rf ~", false)]
    [InlineData("BrandingURL", false)]
    public void Only_web_addresses_reach_the_host(string anAddress, bool anOpened)
    {
        using var game = new TestGame();
        Links.Open(anAddress);
        Assert.Equal(anOpened, game.Backend.OpenedUrls.Contains(anAddress));
    }

    [Fact]
    public void Shipped_texts_read_without_errors()
    {
        var store = new AssetStore();
        ContentTexts.Register(store);
        foreach (var path in new[] { ContentTexts.GLOBALS_PATH, ContentTexts.SHARED_PATH })
        {
            var text = store.Load<TextAsset>(path)!;
            TextLoader.LoadText(text.Text, new OrderedDictionary<string, DicEntry>(), text.Name);
        }
        foreach (var language in ContentTexts.Languages())
        {
            var text = store.Load<TextAsset>(ContentTexts.LOCALIZATION_FOLDER + language + ".txt")!;
            Assert.True(LocalizationText.Parse(text.Text, text.Name).ContainsKey("BrandingURL"), language);
        }
    }
}
