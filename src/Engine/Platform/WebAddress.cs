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

    /// <summary>
    /// Why the answer to a GET of <paramref name="asked"/> is refused when the server redirected it to another
    /// host, or null. Content comes from the configured host only: a redirect elsewhere (a captive portal, a
    /// hijacked server) is never taken, whatever it sends.
    /// </summary>
    public static string? RedirectProblem(Uri asked, HttpResponseMessage response)
    {
        if (response.RequestMessage?.RequestUri is { } answered
            && Uri.Compare(answered, asked, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) != 0)
        {
            return $"the server redirects to another host, '{answered.GetLeftPart(UriPartial.Authority)}'";
        }
        return null;
    }
}
