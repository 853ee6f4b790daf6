using Vartane.Platform;

namespace Vartane.Tools;

/// <summary>In debug runs, names each message that reached a node with no handler for it, once per name and node.</summary>
public static class UnhandledMessages
{
    public static Action<Node, string> LogOnce()
    {
        var told = new HashSet<(string Node, string Message)>();
        return (node, message) =>
        {
            if (told.Add((node.Name, message))) Debug.LogWarning($"The message \"{message}\" reached \"{node.Name}\", which has no handler for it.");
        };
    }
}
