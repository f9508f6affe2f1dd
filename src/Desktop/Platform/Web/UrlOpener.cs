namespace Limber.Desktop;

/// <summary>Opens web addresses and the content's own pages, and nothing else: the system would run a program too.</summary>
/// <param name="openInBrowser">Why the browser did not take the address, or none, told from any thread.</param>
internal sealed class UrlOpener(
    ContentLibrary content,
    Journal journal,
    Func<string, Task<string?>>? openInBrowser,
    Action<Action> post
) : IUrlOpener
{
    public event Action<string>? Unopened;

    public void Open(string url)
    {
        journal.Write("links", "open", new() { ["url"] = url });
        if (Resolve(url) is not { } address)
        {
            if (url != "")
            {
                post(() => Fail(url, "it is neither a web address nor a page of the content"));
            }
            return;
        }
        // A page of the content is named as the player could find it in the game's folder.
        var shown = address.IsFile ? address.LocalPath : address.AbsoluteUri;
        openInBrowser
            ?.Invoke(address.AbsoluteUri)
            .ContinueWith(
                opened =>
                {
                    var trouble = opened.IsCompletedSuccessfully ? opened.Result : opened.Exception?.Message;
                    if (trouble is not null)
                        post(() => Fail(shown, trouble));
                },
                TaskContinuationOptions.ExecuteSynchronously
            );
    }

    private void Fail(string address, string trouble)
    {
        Log.Warning($"Cannot open {address}: {trouble}.");
        journal.Write("links", "unopened", new() { ["url"] = address });
        Unopened?.Invoke(address);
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
