/*
 * Checks that the shipped data and assets agree with each other, starting from the wave lists.
 * Crate kinds are gathered from the "Waves" section, each kind leads to its "CratesData" entry and
 * its "PickupByType" drop list, and each name in that list leads to a model, an icon and a text.
 * Gaps are collected in one list, so a single run reports them together.
 */
using Vartane.Content;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Tests.Pickups;

[Collection("GameState")]
public sealed class PickupContentTests
{
    /// <summary>
    /// Every crate kind the waves throw has its hit points, its drop list and its model; every name a drop list holds
    /// has its pickup model, its notice icon and its notice texts.
    /// </summary>
    [Fact]
    public void Every_crate_the_waves_throw_and_every_pickup_it_can_leave_is_shipped()
    {
        using var game = new TestGame();
        // The localization is looked up in the running scene further down, so the game scene has
        // to be up first.
        game.RunUntil(() => game.Engine.Scene.Name == GameScene.SCENE_NAME, 10f);
        // An entry "Crate:Gold" would give the kind "Gold". A kind thrown in several waves is
        // checked once.
        var kinds = Data.Shared["Waves"].d.Values.SelectMany(w => w.l).Where(e => e.type == Vartane.Config.DicEntry.EntryType.STRING && e.s.StartsWith("Crate:"))
            .Select(e => e.s["Crate:".Length..]).Distinct().ToList();
        Assert.NotEmpty(kinds);
        var atlas = InterfaceAtlas.Get(game.Engine.Assets);
        var localization = game.Engine.Scene.FindComponent<Localization>()!;
        var missing = new List<string>();
        // Armor is added by hand, so it is checked whether or not a wave throws it.
        foreach (var kind in kinds.Append("Armor"))
        {
            if (Data.Shared["CratesData"].d["Crate" + kind].d["Health"].i < 1) missing.Add("health of " + kind);
            // Written as a negation so that a lifetime that is not a number is reported too.
            if (!(Data.Shared["CratesData"].d["Crate" + kind].d["Lifetime"].f > 0f)) missing.Add("lifetime of " + kind);
            if (Loader.LoadObject("Shared", "Prefabs/PickUps/Crate" + kind + "_Prefab") == null) missing.Add("crate model " + kind);
            foreach (var name in Data.Shared["PickupByType"].d["Crate" + kind].l.Select(e => e.s))
            {
                if (Loader.LoadObject("Shared", "Prefabs/PickUps/PickUp_" + name + "_Prefab") == null) missing.Add("pickup model " + name);
                if (atlas.Find(name) == null) missing.Add("icon " + name);
                if (!localization.Has(name + "HeaderText")) missing.Add("notice text " + name);
            }
        }
        Assert.Empty(missing);
    }
}
