namespace ToyArmory.Runtime.Services;

/// <summary>
/// Where a request goes: an http(s) address or a local file. File addresses are accepted in the loose
/// forms the game builds by plain concatenation ("file:///" + folder, "file:" + folder), where the
/// folder is an absolute path that is not escaped.
/// </summary>
internal readonly record struct WebAddress(Uri? Uri, string? FilePath, string? Error)
{
    public static WebAddress Parse(string url)
    {
        if (url.StartsWith("file:", StringComparison.OrdinalIgnoreCase)) return ParseFile(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return Fail($"invalid address: \"{url}\"");
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            return Fail($"unsupported address scheme \"{uri.Scheme}\"");
        return new WebAddress(uri, null, null);
    }

    private static WebAddress ParseFile(string url)
    {
        var rest = url["file:".Length..];
        var end = rest.IndexOfAny(['?', '#']);
        if (end >= 0) rest = rest[..end];
        if (rest.StartsWith("//", StringComparison.Ordinal))
        {
            rest = rest[2..];
            var slash = rest.IndexOf('/');
            var host = slash < 0 ? rest : rest[..slash];
            if (host.Length > 0 && !host.Equals("localhost", StringComparison.OrdinalIgnoreCase))
                return Fail($"file address on another machine: \"{url}\"");
            rest = slash < 0 ? "" : rest[slash..];
        }
        rest = Uri.UnescapeDataString(rest);
        // "/C:/dir" is a Windows drive path.
        if (rest.Length >= 3 && rest[0] == '/' && char.IsAsciiLetter(rest[1]) && rest[2] == ':') rest = rest[1..];
        if (!Path.IsPathRooted(rest)) return Fail($"file address without an absolute path: \"{url}\"");
        return new WebAddress(null, Path.GetFullPath(rest), null);
    }

    private static WebAddress Fail(string error) => new(null, null, error);
}
