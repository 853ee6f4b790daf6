namespace Vartane.Platform;

/// <summary>A text shipped with the game, with the file name its errors are reported under.</summary>
public sealed class TextAsset(string aName, string aText)
{
    public string Name { get; } = aName;
    public string Text { get; } = aText;
}
