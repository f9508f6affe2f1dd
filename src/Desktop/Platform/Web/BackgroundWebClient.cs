namespace Limber.Desktop;

/// <summary>Posts from other threads, so that no server can hold up a frame.</summary>
public sealed class BackgroundWebClient : IWebClient, IDisposable
{
    /// <summary>How long quitting waits for posts under way; with the rest of shutting down, under 2 s.</summary>
    public static readonly TimeSpan GraceAtQuit = TimeSpan.FromSeconds(1.2);

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Lazy<HttpClient> _http = new(() => new HttpClient { Timeout = Patience });
    private readonly List<Task> _underWay = [];

    public Task<WebReply> Post(string url, byte[] body, string contentType)
    {
        var post = Task.Run(() => Send(url, body, contentType));
        _underWay.RemoveAll(earlier => earlier.IsCompleted);
        _underWay.Add(post);
        return post;
    }

    public void Dispose()
    {
        Task.WaitAll([.. _underWay], GraceAtQuit);
        if (_http.IsValueCreated)
            _http.Value.Dispose();
    }

    private async Task<WebReply> Send(string url, byte[] body, string contentType)
    {
        try
        {
            using var content = new ByteArrayContent(body) { Headers = { ContentType = new(contentType) } };
            using var response = await _http.Value.PostAsync(url, content);
            return new WebReply(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync(), null);
        }
        catch (Exception failure)
        {
            // A bad address, a dead server and a timeout each throw their own kind; to the game they are one.
            return new WebReply(null, failure.Message);
        }
    }
}
