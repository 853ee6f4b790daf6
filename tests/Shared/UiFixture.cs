using System.Numerics;
using Vartane.Platform;

namespace Vartane.Tests.UI;

/// <summary>A headless engine with one canvas on the default atlas; frames step a tenth of a second.</summary>
sealed class UiFixture : IDisposable
{
    static readonly UiAtlas ATLAS = UiDefaultSprites.CreateAtlas();

    public readonly HeadlessBackend Backend = new();
    public readonly Engine Engine;
    public readonly UiRoot Root;

    public UiFixture(int aWidth = 1280, int aHeight = 720)
    {
        Backend.Width = aWidth;
        Backend.Height = aHeight;
        Engine = new Engine(Backend, new LayerTable("Default"));
        Root = Engine.Scene.Create("Canvas").AddComponent<UiRoot>();
        Root.Atlas = ATLAS;
    }

    public T Add<T>(string aName, Node? aParent = null, Action<T>? aSetUp = null) where T : Component, new()
    {
        var node = new Node(aName);
        (aParent ?? Root.Node).AddChild(node);
        var component = node.AddComponent<T>();
        aSetUp?.Invoke(component);
        return component;
    }

    public void Step(int aFrames = 1, float aDelta = 0.1f)
    {
        for (int i = 0; i < aFrames; i++) Engine.RunFrame(aDelta);
    }

    public RecordingPainter Draw()
    {
        var painter = new RecordingPainter(Backend.Width, Backend.Height) { Atlas = ATLAS };
        Root.Draw(painter);
        return painter;
    }

    /// <summary>Puts the pointer at a window pixel given top-left, y down (the input reports bottom-left, y up).</summary>
    public void PointAt(float x, float y) => Backend.SetMousePosition(new Vector2(x, Backend.Height - y));

    public void Dispose() => Engine.Dispose();
}
