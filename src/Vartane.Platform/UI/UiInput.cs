namespace Vartane.Platform;

/// <summary>Pointer questions about the interface as a whole.</summary>
public static class UiInput
{
    /// <summary>True when the pointer is over an active button or blocking widget of any active canvas.</summary>
    public static bool IsPointerOverInterface(Engine anEngine)
    {
        // By index: walking the read-only list with foreach boxes its enumerator, and this runs every frame.
        var drawers = anEngine.InterfaceDrawers;
        for (int i = 0; i < drawers.Count; i++)
            if (drawers[i] is UiRoot root && root.IsActiveAndEnabled && root.IsPointerOver) return true;
        return false;
    }

    public static bool IsPointerOverInterface() => IsPointerOverInterface(Engine.Current);
}
