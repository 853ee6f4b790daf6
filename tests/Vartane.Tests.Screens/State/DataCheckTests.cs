/*
 * Runs DataCheck over the shipped globals and shared texts, once as they are and then with a
 * mistake put in, and compares what it reports with the expected messages. Problems loads both
 * texts into fresh dictionaries, so those tests need no started game. The last test sends a broken
 * text through a TestGame instead and reads the message off the error screen.
 */
using Vartane.Config;
using Vartane.Content;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Tests.State;

[Collection("GameState")]
public class DataCheckTests
{
    static string Shipped(string aPath)
    {
        var store = new AssetStore();
        ContentTexts.Register(store);
        return store.Load<TextAsset>(aPath)!.Text;
    }

    static List<string> Problems(string aGlobals, string aShared)
    {
        var globals = new OrderedDictionary<string, DicEntry>();
        var shared = new OrderedDictionary<string, DicEntry>();
        TextLoader.LoadText(aGlobals, globals, "Globals.txt");
        TextLoader.LoadText(aShared, shared, "SharedData.txt");
        return DataCheck.Problems(globals, "Globals.txt", shared, "SharedData.txt");
    }

    /// <summary>
    /// Counts the newlines before the first match and adds 1: for "a\nb\nc" and "c" there are two,
    /// so the line is 3. A part that is not in the text gives an index of -1, and the slice throws.
    /// </summary>
    static int LineOf(string aText, string aPart) => aText[..aText.IndexOf(aPart, StringComparison.Ordinal)].Count(c => c == '\n') + 1;

    [Fact]
    public void The_shipped_texts_hold_every_key_the_game_reads()
    {
        Assert.Empty(Problems(Shipped(ContentTexts.GLOBALS_PATH), Shipped(ContentTexts.SHARED_PATH)));
    }

    /// <summary>A mistake in the shipped tuning, as the line it is on would read, and what the check says of it there.</summary>
    [Theory]
    [InlineData("Brute [#Model:Porcius, #Type:Soldier, #Health:4.0, #Score:35, #MoveSpeed:", "#MoveSpeed:", "#MoveSped:", "enemy kind Brute has no MoveSpeed")]
    [InlineData("Scared [#Model:Flavius, #Type:Scared, #Health:0.5", "#Health:0.5", "#Health:1", "enemy kind Scared's Health must be a decimal number (such as 2.0), not 1")]
    [InlineData("Soldier2 [Soldier, 1200, Soldier]", "1200, Soldier]", "1200, Soldeir]", "enemy set Soldier2 names Soldeir, which is not in Enemies")]
    [InlineData("Wave4 [Veteran1:B", "Veteran1:B", "Veteran1:D", "wave Wave4 sends Veteran1 through gate D; the gates are A, B and C")]
    [InlineData("Wave4 [Veteran1:B", "Veteran1:B", "Veterans:B", "wave Wave4 sends Veterans, which is not in EnemySet")]
    [InlineData("Wave8 [Shield1:B", "Crate:Health", "Crate:Helth", "wave Wave8 throws Crate:Helth, but CratesData has no CrateHelth")]
    [InlineData("CrateScore [#Health:3, #Lifetime:30.0]", "#Lifetime:30.0", "#Lifetime:30", "crate kind CrateScore's Lifetime must be a decimal number (such as 2.0), not 30")]
    [InlineData("Level4 [#Health:5", "#RightEquip:MeleeSwordBasic", "#RightEquip:MeleeSwordBsic", "player level Level4's RightEquip is MeleeSwordBsic, which is not in PlayerWeapon")]
    [InlineData("ShieldGolden [#HitRadius:11.0", "#JumpVelocity:6.0, ", "", "shield ShieldGolden has no JumpVelocity")]
    [InlineData("SpawnPointB [#FoV:34.0", "#Position:[0.0, 2.4, 4.0]", "#Position:[0.0, 2.4]", "camera shot SpawnPointB's Position must be a list of 3 numbers")]
    [InlineData("Player1PC [#Input:", "KeyboardWASD, Mouse", "KeyboardWSAD, Mouse", "player Player1PC reads input set KeyboardWSAD, which is not in Input")]
    [InlineData("Medal7 [#Data:10]", "Medal7 [#Data:10]", "Medal7 [#Goal:10]", "trophy Medal7 has no Data")]
    [InlineData("EnemyIntroTime 2.5", "EnemyIntroTime 2.5", "EnemyIntroTime 2", "Misc's EnemyIntroTime must be a decimal number (such as 2.0), not 2")]
    public void A_mistake_in_the_tuning_is_named_with_file_line_and_key(string aLine, string aPart, string aReplacement, string aProblem)
    {
        var shared = Shipped(ContentTexts.SHARED_PATH);
        int at = shared.IndexOf(aLine, StringComparison.Ordinal);
        int end = shared.IndexOf('\n', at);
        // Cutting out the single line keeps the replacement from touching the same text in other
        // entries.
        var line = shared[at..end];
        // Guards the test data: if the tuning changes and aPart is gone, Replace would do nothing
        // and the test would fail further down with a less telling message.
        Assert.Contains(aPart, line);
        var broken = shared[..at] + line.Replace(aPart, aReplacement) + shared[end..];

        // One mistake must give exactly one problem; a follow-on report about the same entry fails
        // here.
        var problem = Assert.Single(Problems(Shipped(ContentTexts.GLOBALS_PATH), broken));
        // The line number is taken from the unbroken text. It holds for the broken one too,
        // because no replacement adds or removes a newline.
        Assert.Equal($"SharedData.txt:{LineOf(shared, aLine)}: {aProblem}", problem);
    }

    /// <summary>
    /// The 15 is written out, unlike the computed line numbers above, so adding or removing a line
    /// before NoGore in the globals means changing it here.
    /// </summary>
    [Theory]
    [InlineData("Enemies_", "Foes_", "SharedData.txt: there is no section Enemies")]
    [InlineData("NumPlays 0", "NumPlay 0", "Globals.txt: there is no NumPlays")]
    [InlineData("NoGore false", "NoGore no", "Globals.txt:15: NoGore must be true or false, not \"no\"")]
    public void A_missing_section_or_setting_is_named(string aPart, string aReplacement, string aProblem)
    {
        var globals = Shipped(ContentTexts.GLOBALS_PATH);
        var shared = Shipped(ContentTexts.SHARED_PATH);
        // A part found in the globals is changed only there, otherwise the shared text is tried. A
        // part in neither leaves both texts whole, and the check below fails for want of the
        // problem.
        if (globals.Contains(aPart)) globals = globals.Replace(aPart, aReplacement);
        else shared = shared.Replace(aPart, aReplacement);
        // Looks for the problem among possibly several, since renaming a whole section may draw
        // further reports.
        Assert.Contains(aProblem, Problems(globals, shared));
    }

    [Fact]
    public void A_mistyped_key_stops_start_up_on_the_error_screen_naming_file_line_and_key()
    {
        var shared = Shipped(ContentTexts.SHARED_PATH);
        // The leading tab ties the match to the start of the entry's name, so a longer name ending
        // in Brute is not taken for it.
        int line = LineOf(shared, "\tBrute [");
        var broken = shared.Replace("#Score:35, #MoveSpeed:1.8", "#Score:35, #MoveSped:1.8");
        // Registers the broken text under the shipped path, so the game loads it in the normal
        // way. No frames are run afterwards: the error screen must already be the scene when the
        // constructor returns.
        using var game = new TestGame(aPatchContent: store => store.Register(ContentTexts.SHARED_PATH, new TextAsset("SharedData.txt", broken)));

        Assert.Equal(ErrorScreen.SCENE_NAME, game.Engine.Scene.Name);
        Assert.Equal($"SharedData.txt:{line}: enemy kind Brute has no MoveSpeed", game.Engine.Scene.FindComponent<ErrorScreen>()!.message);
    }
}
