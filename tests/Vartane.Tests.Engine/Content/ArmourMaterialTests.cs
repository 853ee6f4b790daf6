/*
 * Registers the player's assets in a new store, loads the main texture of each armour in the list
 * and compares the textures pair by pair, so that two armours a player could hardly tell apart
 * fail with both names in the message.
 */
using Vartane.Content.Characters;
using Vartane.Platform;

namespace Vartane.Tests.Content;

public class ArmourMaterialTests
{
    [Fact]
    public void Every_armour_of_the_level_table_has_its_own_look()
    {
        var store = new AssetStore();
        CharacterAssets.Register(store);
        string[] armours = ["PlayerCharacterNaked", "PlayerCharacterTunicBeige", "PlayerCharacterLeather", "PlayerCharacterRomanGreen",
            "PlayerCharacterImperial", "PlayerCharacterSpartan", "PlayerCharacterCatalan", "PlayerCharacterOlympic"];
        var textures = armours.Select(a => store.Load<Material>("BundleAssets/Shared/Materials/Player/" + a + "_Material")!.MainTexture!).ToList();
        for (int i = 0; i < textures.Count; i++)
            for (int j = i + 1; j < textures.Count; j++)
                Assert.True(Difference(textures[i], textures[j]) > 0.15f, armours[i] + " looks like " + armours[j] + ": " + Difference(textures[i], textures[j]));
        Assert.NotNull(store.Load<Material>("BundleAssets/Shared/Materials/Player/PlayerImmunity_Material"));
    }

    /// <summary>The share of pixels whose colour plainly differs.</summary>
    static float Difference(Texture a, Texture b)
    {
        int differing = 0;
        // Four values make one pixel, so the step of 4 visits each pixel once and leaves the
        // fourth value out. Indices come from a, so b must be at least as long. Differences of 20,
        // 15 and 10 add up to 45 and count; 20, 10 and 10 make exactly 40 and do not.
        for (int i = 0; i < a.Pixels.Length; i += 4)
            if (Math.Abs(a.Pixels[i] - b.Pixels[i]) + Math.Abs(a.Pixels[i + 1] - b.Pixels[i + 1]) + Math.Abs(a.Pixels[i + 2] - b.Pixels[i + 2]) > 40) differing++;
        return differing / (a.Pixels.Length / 4f);
    }
}
