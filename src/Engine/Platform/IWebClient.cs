namespace Limber.Engine;

public interface IWebClient
{
    /// <summary>
    /// Starts a POST and returns at once; the game polls the task and never waits for it. A post that is
    /// under way when the game quits is given a moment to arrive.
    /// </summary>
    Task<WebReply> Post(string url, byte[] body, string contentType);
}

/// <summary>Either the text that the server answered, or why there is none.</summary>
public readonly record struct WebReply(string? Text, string? Error);
