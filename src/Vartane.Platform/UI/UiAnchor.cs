namespace Vartane.Platform;

/// <summary>Where a widget hangs in its parent's rectangle; <see cref="Stretch"/> fills it.</summary>
public enum UiAnchor { Center, Left, Right, Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Stretch }
