using System.Diagnostics.CodeAnalysis;

namespace Engine.Platform;

/// <summary>The one rule for addresses the engine fetches or opens: absolute http or https, nothing else.</summary>
internal static class WebAddress
{
    public static bool TryParse(string text, [NotNullWhen(true)] out Uri? address)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out address)
            && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps))
        {
            return true;
        }
        address = null;
        return false;
    }
}
