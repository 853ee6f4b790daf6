/*
 * Dresses the arena by name: OnStart hands the arena to pDressArena, which looks at its direct
 * children only and has pAttachEffect hang a loaded effect on each fire, so high detail switched
 * on later adds none.
 */
using System.Numerics;
using Vartane.Cameras;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Pickups;

public sealed partial class ArenaBloodManager
{
    /// <summary>The names the level's instances carry in the scene.</summary>
    const string ARENA = "Arena_Prefab";
    const string BLOOD_STREAMS_EFFECT = "ArenaBloodStreamsFX";
    static readonly Vector2 STREAM_SCROLL = new(0f, 1f);

    /// <summary>Fires in the bowls and torches (high detail only), the crowd's flip-book, the streams' flow.</summary>
    static void pDressArena(Node anArena)
    {
        foreach (var child in anArena.Children.ToArray())
        {
            if (Data.highDetails)
            {
                if (child.Name.Contains("BowlFire")) pAttachEffect(child, "Effects/BowlFire");
                else if (child.Name.Contains("TorchFire")) pAttachEffect(child, "Effects/TorchFire");
            }
            if (child.Name.Contains("Crowd")) child.AddComponent<CrowdScrollScript>();
            // The match is on part of the name, so a direct child called "ArenaBloodStreamsFX"
            // would scroll too.
            if (child.Name.Contains("ArenaBloodStream")) child.AddComponent<TextureScrollScript>().ScrollVector = STREAM_SCROLL;
        }
    }

    static void pAttachEffect(Node aParent, string anEffect)
    {
        var effect = Loader.LoadGameObject("Shared", anEffect);
        if (effect == null)
        {
            Tools.Debug.LogError("ArenaBloodManager: the effect \"" + anEffect + "\" is missing.");
            return;
        }
        effect.SetParent(aParent, false);
        // The local pose is cleared after parenting, so that zero means the parent's own origin
        // and not the scene's.
        effect.LocalPosition = Vector3.Zero;
        effect.LocalRotation = Quaternion.Identity;
    }
}
