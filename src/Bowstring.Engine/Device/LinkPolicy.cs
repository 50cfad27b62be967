using System.Text;

namespace Bowstring.Engine.Device;

/// <summary>Which links the game hands to the platform: absolute http and https ones, nothing else.</summary>
public static class LinkPolicy
{
    /// <summary>
    /// True for an absolute http or https link with a host and no control character (a line break or a
    /// NUL has no place in a link and could forge a log line). Anything else is refused: other schemes
    /// (file, javascript, mailto…), relative links, null or empty text.
    /// </summary>
    public static bool IsOpenable(string? url) =>
        !string.IsNullOrEmpty(url) &&
        !url.Any(char.IsControl) &&
        Uri.TryCreate(url, UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) &&
        uri.Host.Length > 0;

    /// <summary>The text as a log line may quote it: control characters escaped, at most 200 characters.</summary>
    public static string Printable(string? text)
    {
        if (text is null)
        {
            return "(none)";
        }

        const int Limit = 200;
        var builder = new StringBuilder(Math.Min(text.Length, Limit) + 8);
        foreach (var c in text.AsSpan(0, Math.Min(text.Length, Limit)))
        {
            if (char.IsControl(c))
            {
                builder.Append($"\\u{(int)c:x4}");
            }
            else
            {
                builder.Append(c);
            }
        }

        if (text.Length > Limit)
        {
            builder.Append('…');
        }

        return builder.ToString();
    }
}
