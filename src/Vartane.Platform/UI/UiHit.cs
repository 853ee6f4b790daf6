namespace Vartane.Platform;

/// <summary>A window rectangle (clipped) of a widget that takes the pointer, in drawing order.</summary>
internal readonly record struct UiHit(UiWidget Widget, UiButton? Button, RectF Rect);
