namespace Vartane.State;

public static partial class GameData
{
    public static bool enableLogging;
}
