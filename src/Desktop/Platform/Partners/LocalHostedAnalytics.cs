/*
 * Writes each analytics event to the journal with its parameters as JSON, and reports its
 * dependencies as ready through post.
 */
using System.Text.Json.Nodes;
using Limber.Services;

namespace Limber.Desktop;

internal sealed class LocalHostedAnalytics(Journal journal, Action<Action> post) : IHostedAnalytics
{
    private const string Service = "hosted_analytics";

    public void CheckAndFixDependencies(Action<bool> done) => post(() => done(true));

    public void EnableCollection() => journal.Write(Service, "enable_collection");

    public void LogEvent(string name, params (string Name, object Value)[] parameters)
    {
        var details = new JsonObject();
        // A double stays a JSON number, while an int 3 becomes the text "3"; a repeated name keeps
        // its last value.
        foreach (var (parameter, value) in parameters)
            details[parameter] = value is double number ? number : (JsonNode)$"{value}";
        journal.Write(Service, name, details);
    }
}
