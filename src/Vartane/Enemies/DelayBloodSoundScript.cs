using Vartane.Platform;
using Vartane.State;

namespace Vartane.Enemies;

/// <summary>
/// The splatter after a blow: it lands half a second after the script starts (or after <see cref="Start"/> wakes a
/// pooled one), and the node goes with it.
/// </summary>
public sealed class DelayBloodSoundScript : Component, IFrameStep
{
    public const string OBJECT_NAME = "tHACKAudio";
    const float DELAY = 0.5f;
    public const string SPLATTER = "Character/Splatter";
    public const int SPLATTERS = 2;
    float pTimeLeft = DELAY;

    /// <summary>Sends a splatter half a second from now, on a node of the pool.</summary>
    public static void Start()
    {
        var node = NodePool.Of(Engine.Current).Take(OBJECT_NAME, pCreate)!;
        node.GetComponent<DelayBloodSoundScript>()!.pTimeLeft = DELAY;
    }

    static Node? pCreate(string aName)
    {
        var node = Engine.Current.Scene.Create(aName);
        node.AddComponent<DelayBloodSoundScript>();
        return node;
    }

    /// <summary>True while a splatter is on its way.</summary>
    public bool pending => pTimeLeft >= 0f;

    public void Update()
    {
        if (pTimeLeft < 0f) return;
        pTimeLeft -= Time.DeltaTime;
        if (pTimeLeft >= 0f) return;
        Scripts.audioManager?.PlaySFX(NumberedNames.Of(SPLATTER, GameRandom.Range(1, SPLATTERS + 1)));
        NodePool.Of(Engine).Release(Node);
    }
}
