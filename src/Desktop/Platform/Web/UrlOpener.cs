namespace Limber.Desktop;

/// <summary>Opens web addresses and the content's own pages, and nothing else: the system would run a program too.</summary>
internal sealed class UrlOpener(ContentLibrary content, Journal journal, Action<string>? openInBrowser)
    : IUrlOpener
{
    public void Open(string url)
    {
        journal.Write("links", "open", new() { ["url"] = url });
        if (Resolve(url) is { } address)
            openInBrowser?.Invoke(address.AbsoluteUri);
        else if (url != "")
            Log.Warning($"'{url}' is neither a web address nor a page of the content, so it is not opened.");
    }

    private Uri? Resolve(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            return address;
        return content.Files.FirstOrDefault(file => file.Path == url && file.Extension == ".html") is { } page
            ? new Uri(Path.GetFullPath(page.FullPath))
            : null;
    }
}
