using Vartane.Platform;

namespace Vartane.UI;

/// <summary>Squeezes a label sideways while its text is longer than it was laid out for.</summary>
public sealed class ResizeText : Component, IFrameStep
{
    /// <summary>The languages it acts in; empty means all.</summary>
    public string languageFilter = "";
    public int maxCharLength = 30;
    /// <summary>The x scale of a long text.</summary>
    public float resizedX = 0.8f;
    public Localization? localization;

    UiLabel? pLabel;
    string pLastText = "";

    protected override void OnCreate() => pLabel = GetComponent<UiLabel>();

    public void Update() => Resize();

    public void Resize()
    {
        if (pLabel == null) return;
        if (languageFilter.Length > 0 && (localization == null || !languageFilter.Contains(localization.CurrentLanguage))) return;
        pLastText = pLabel.Key.Length > 0 && localization != null ? localization.Get(pLabel.Key) : pLabel.Text;
        var scale = Node.LocalScale;
        scale.X = pLastText.Length > maxCharLength ? resizedX : scale.Y;
        Node.LocalScale = scale;
    }
}
