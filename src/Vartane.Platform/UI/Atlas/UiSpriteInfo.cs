namespace Vartane.Platform;

/// <summary>A named image in an atlas: its texture pixels and, for nine-slice drawing, the width of its fixed border.</summary>
public sealed record UiSpriteInfo(string Name, RectF Source, float Border);
