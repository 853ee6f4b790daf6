namespace Vartane.Platform;

/// <summary>Only web addresses may leave the game for the system's opener.</summary>
public static class LinkPolicy
{
    public static bool IsOpenable(string anAddress) =>
        Uri.TryCreate(anAddress, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);
}
