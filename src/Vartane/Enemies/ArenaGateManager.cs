using Vartane.Platform;
using Vartane.State;

namespace Vartane.Enemies;

/// <summary>
/// The three portcullises: one sinks into the floor when its spawn point lets an enemy out, stays down a moment,
/// then rises again. A gate only ever moves vertically; it stands at height 0 when closed.
/// </summary>
public sealed class ArenaGateManager : Component, IFrameStep
{
    public const string NODE_PREFIX = "ArenaGate";
    /// <summary>Below this height a gate is open.</summary>
    public const float OPEN_HEIGHT = -2f;
    public const float SINK_SPEED = 3f;
    public const float RISE_SPEED = 1.2f;
    /// <summary>Seconds a gate stays down before it rises.</summary>
    public const float PAUSE = 1f;
    /// <summary>A timer past the pause from the first frame: every gate starts settled.</summary>
    const float SETTLED = 4f;

    Node? pGateA;
    Node? pGateB;
    Node? pGateC;
    float pGateTimeA;
    float pGateTimeB;
    float pGateTimeC;
    bool pGateAOpening;
    bool pGateBOpening;
    bool pGateCOpening;

    static Audio.GlobalAudio Audio => Scripts.audioManager!;

    protected override void OnCreate() => Scripts.arenaGateManager = this;

    protected override void OnStart()
    {
        pGateA = Engine.Scene.Find(NODE_PREFIX + "A");
        pGateB = Engine.Scene.Find(NODE_PREFIX + "B");
        pGateC = Engine.Scene.Find(NODE_PREFIX + "C");
        pGateAOpening = pGateBOpening = pGateCOpening = false;
        pGateTimeA = pGateTimeB = pGateTimeC = SETTLED;
    }

    protected override void OnDestroy()
    {
        if (Scripts.arenaGateManager == this) Scripts.arenaGateManager = null;
    }

    /// <summary>Sinks the lettered gate, also from part way up; any other letter only sounds.</summary>
    public void OpenGate(string aLetter)
    {
        Audio.PlaySFX("Effects/OpenGate");
        switch (aLetter)
        {
            case "A": pGateTimeA = 0f; pGateAOpening = true; break;
            case "B": pGateTimeB = 0f; pGateBOpening = true; break;
            case "C": pGateTimeC = 0f; pGateCOpening = true; break;
        }
    }

    public bool IsOpening(string aLetter) => aLetter switch
    {
        "A" => pGateAOpening,
        "B" => pGateBOpening,
        "C" => pGateCOpening,
        _ => false,
    };

    public void Update()
    {
        float deltaTime = Time.DeltaTime;
        pMoveGate(pGateA, ref pGateTimeA, ref pGateAOpening, deltaTime);
        pMoveGate(pGateB, ref pGateTimeB, ref pGateBOpening, deltaTime);
        pMoveGate(pGateC, ref pGateTimeC, ref pGateCOpening, deltaTime);
    }

    static void pMoveGate(Node? aGate, ref float aTime, ref bool anOpening, float aDeltaTime)
    {
        if (aGate == null) return;
        var position = aGate.Position;
        if (anOpening)
        {
            if (position.Y >= OPEN_HEIGHT)
            {
                aGate.Position = position with { Y = position.Y - SINK_SPEED * aDeltaTime };
                return;
            }
            anOpening = false;
            Audio.PlaySFX("Effects/CloseGate");
            return;
        }
        if (aTime > PAUSE)
        {
            // Clamping back to the pause makes the gate rise only every second frame: a heavy, halting climb.
            aTime = PAUSE;
            aGate.Position = position with { Y = position.Y < 0f ? position.Y + RISE_SPEED * aDeltaTime : 0f };
        }
        else
        {
            aTime += aDeltaTime;
        }
    }
}
