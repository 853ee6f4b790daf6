using Vartane.Platform;

namespace Vartane.UI;

/// <summary>
/// A score marker: rises over the spot it was earned and goes once it has faded, back to its panel for the next kill
/// (<see cref="InterfacePanel.AddScore"/>) rather than destroyed.
/// </summary>
public sealed class DestroyScore : Component, IFrameStep
{
    const float RISE_SPEED = 75f;
    const float LIFETIME = 1.8f;

    InterfacePanel pPanel = null!;
    double pGone;

    public UiLabel Label { get; private set; } = null!;

    /// <summary>Faded and hidden, waiting on its panel for the next kill.</summary>
    public bool Spent { get; set; }

    /// <summary>What the marker keeps from kill to kill: its label and the panel it goes back to.</summary>
    public void Made(UiLabel aLabel, InterfacePanel aPanel)
    {
        Label = aLabel;
        pPanel = aPanel;
    }

    /// <summary>Starts its rise and its time from now.</summary>
    public void Show() => pGone = Engine.Time.Time + LIFETIME;

    public void Update()
    {
        Node.LocalPosition += new System.Numerics.Vector3(0f, RISE_SPEED * Time.DeltaTime, 0f);
        if (Engine.Time.Time >= pGone) DestroyScoreDynamic();
    }

    public void DestroyScoreDynamic() => pPanel.GiveBack(this);
}
