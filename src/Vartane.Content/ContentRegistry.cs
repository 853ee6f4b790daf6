/*
 * Fills one AssetStore by passing it to the registration method of each content area in turn. An
 * area's assets reach the store only through its call here or through a group that makes the call
 * for it, so a new area needs one or the other.
 */
using Vartane.Content.Audio;
using Vartane.Content.Characters;
using Vartane.Content.Effects;
using Vartane.Content.Models;
using Vartane.Content.Helmets;
using Vartane.Content.Pickups;
using Vartane.Content.Weapons;
using Vartane.Platform;

namespace Vartane.Content;

/// <summary>Registers every asset the game ships in the engine's store, under its asset path.</summary>
public static class ContentRegistry
{
    public static void RegisterAll(AssetStore aStore)
    {
        ContentTexts.Register(aStore);
        InterfaceAtlas.Register(aStore);
        InterfacePanelLayout.Register(aStore);
        TrophiesLayout.Register(aStore);
        CharacterAssets.Register(aStore);
        TrexAssets.Register(aStore);
        HelmetAssets.Register(aStore);
        WeaponAssets.Register(aStore);
        EnemyModels.Register(aStore);
        EnemyWeapons.Register(aStore);
        PlayerEffects.Register(aStore);
        EnemyEffects.Register(aStore);
        // Passes the store on to the arena's fires, confetti, blood streams and blob shadow.
        ArenaEffects.Register(aStore);
        TrailMaterial.Register(aStore);
        TrexEffects.Register(aStore);
        SoundBank.Shared.RegisterInto(aStore);
        ArenaContent.Register(aStore);
        PickupAssets.Register(aStore);
    }
}
