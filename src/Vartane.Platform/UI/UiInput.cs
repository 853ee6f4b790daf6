namespace Vartane.Platform;

/// <summary>Pointer questions about the interface as a whole.</summary>
public static class UiInput
{
    /// <summary>True when the pointer is over an active button or blocking widget of any active canvas.</summary>
    public static bool IsPointerOverInterface(Engine anEngine)
    {
        foreach (var drawer in anEngine.InterfaceDrawers)
            if (drawer is UiRoot root && root.IsActiveAndEnabled && root.IsPointerOver) return true;
        return false;
    }

    public static bool IsPointerOverInterface() => IsPointerOverInterface(Engine.Current);
}
