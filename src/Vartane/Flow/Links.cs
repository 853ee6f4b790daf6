using Vartane.Platform;
using Vartane.Tools;

namespace Vartane.Flow;

/// <summary>The one way out of the game to the browser: web addresses only, handed to the host's opener.</summary>
public static class Links
{
    /// <summary>False when the page could not be opened: the player is told so on screen.</summary>
    public static bool Open(string anAddress)
    {
        if (!LinkPolicy.IsOpenable(anAddress))
        {
            Debug.LogWarning("Links: not a web address, not opened: " + anAddress);
            return false;
        }
        return Engine.Current.Backend.Host.OpenUrl(anAddress);
    }
}
