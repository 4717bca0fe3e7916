namespace Zanthorel.Engine.Video;

/// <summary>
/// A video source as the decoder is given it. Only files and http or https addresses are played; a file
/// is always named to the decoder with an explicit "file:" in front, so no name can pick another of its
/// protocols or read as an option, and each input may only use the protocols it needs.
/// </summary>
internal sealed record VideoInput(string Argument, string Protocols, bool IsNetwork)
{
    /// <summary>How the log names the video: a file by its path, a web video by its file name alone, since server addresses stay out of the log.</summary>
    public string Shown => IsNetwork ? "\"" + Uri.UnescapeDataString(new Uri(Argument).Segments[^1]) + "\" from the web" : "\"" + Argument["file:".Length..] + "\"";

    /// <summary>A message of the decoding tool with the input's address replaced by <see cref="Shown"/>, and its server by "the server".</summary>
    public string Hidden(string message)
    {
        var hidden = message.Replace(Argument, Shown, StringComparison.Ordinal);
        if (IsNetwork)
        {
            var server = new Uri(Argument);
            hidden = hidden.Replace($"tcp://{server.Authority}", "the server", StringComparison.Ordinal)
                .Replace($"tcp://{server.Host}:{server.Port}", "the server", StringComparison.Ordinal)
                .Replace(server.Host, "the server", StringComparison.Ordinal);
        }

        return hidden;
    }

    private const string FileProtocols = "file";
    private const string NetworkProtocols = "http,https,tcp,tls";

    /// <summary>The input for <paramref name="source"/>, or none with the reason it is refused.</summary>
    public static VideoInput? From(string? source, out string problem)
    {
        problem = "";
        var text = source?.Trim() ?? "";
        if (text.Length == 0)
        {
            problem = "no video was given";
            return null;
        }

        if (Path.IsPathRooted(text))
        {
            return FileAt(text);
        }

        if (Uri.TryCreate(text, UriKind.Absolute, out var address))
        {
            if (address.IsFile)
            {
                return FileAt(address.LocalPath);
            }

            if (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps)
            {
                return new VideoInput(address.AbsoluteUri, NetworkProtocols, IsNetwork: true);
            }

            problem = $"\"{address.Scheme}:\" addresses are not played, only files and http or https addresses";
            return null;
        }

        if (text.Contains(':', StringComparison.Ordinal))
        {
            problem = "only files and http or https addresses are played";
            return null;
        }

        return FileAt(text);
    }

    private static VideoInput FileAt(string path) => new("file:" + Path.GetFullPath(path), FileProtocols, IsNetwork: false);
}
