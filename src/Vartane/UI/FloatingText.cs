using System.Numerics;
using Vartane.Platform;
using Vartane.Tools;

namespace Vartane.UI;

/// <summary>
/// A short-lived label kept over an object of the 3D view: the target's place seen by the camera of its layer, taken
/// into the canvas the label is drawn on. It removes itself after a second.
/// </summary>
public sealed class FloatingText : Component, IFrameStep
{
    const float LIFETIME = 1f;

    public UiLabel? label;
    public bool _followTarget;
    public Vector3 _pos;
    public Node? parent;
    public Node? _target;
    public Camera? worldCamera;
    /// <summary>The canvas that draws the label (the interface has no camera of its own).</summary>
    public UiRoot? guiCamera;

    protected override void OnCreate()
    {
        label = GetComponent<UiLabel>() ?? Node.GetComponentInChildren<UiLabel>(true);
        if (label == null)
        {
            Debug.LogError("Could not find the label for the floating text.");
            return;
        }
        Size = label.Node.LocalScale;
    }

    protected override void OnStart()
    {
        guiCamera = Node.GetComponentInParent<UiRoot>();
        Node.Destroy(LIFETIME);
    }

    public void Update()
    {
        if (_followTarget) Following();
    }

    public Color TextColor
    {
        get => label?.Color ?? Color.White;
        set { if (label != null) label.Color = value; }
    }

    public string Text
    {
        get => label?.Text ?? "";
        set { if (label != null) label.Text = value; }
    }

    public bool FollowTarget { get => _followTarget; set => _followTarget = value; }

    public Node? Target
    {
        get => _target;
        set
        {
            _target = value;
            worldCamera = value == null ? null : CameraOfLayer(value.Layer);
        }
    }

    public float Font
    {
        get => label?.FontSize ?? 0f;
        set { if (label != null) label.FontSize = value; }
    }

    /// <summary>The label's local scale.</summary>
    public Vector3 Size
    {
        get => label?.Node.LocalScale ?? Vector3.One;
        set { if (label != null) label.Node.LocalScale = value; }
    }

    public void Init(string txt, Color clr, Node go)
    {
        TextColor = clr;
        Text = txt;
        Target = go;
        FollowTarget = true;
    }

    public void SpawnAt(Node target, Vector3 size, Node aParent)
    {
        Target = target;
        parent = aParent;
        Node.SetParent(aParent, false);
        Size = size;
        FollowTarget = true;
    }

    public void Following()
    {
        if (_target == null || _target.IsDestroyed || worldCamera == null || guiCamera == null) return;
        var screen = worldCamera.WorldToScreenPoint(_target.Position, Engine.Window.Width, Engine.Window.Height);
        var canvas = guiCamera.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        _pos = new Vector3(canvas, 0f);
        Node.LocalPosition = _pos;
    }

    Camera? CameraOfLayer(int aLayer) =>
        Engine.Scene.FindComponents<Camera>().FirstOrDefault(c => c.IsActiveAndEnabled && (c.CullingMask & (1 << aLayer)) != 0);
}
