/*
 * Acts out an ad format without a network, writing requests and events to the journal. Load marks
 * a unit as loaded, IsReady compares against that mark, and Show clears it, leaving derived
 * classes to report how the showing went. Events are handed to post and not raised inside the call
 * that caused them.
 */
using System.Text.Json;
using Limber.Services;

namespace Limber.Desktop;

/// <summary>An ad format that always has something to load. Like a real one, it answers a frame later.</summary>
public abstract class LocalAdFormat(string format, Journal journal, Action<Action> post) : IAdFormat
{
    private string? _loadedUnit;

    public event Action<AdEvent>? Reported;
    public event Action<string, AdInfo>? RevenuePaid;

    public void SetLocalExtraParameter(string adUnitId, string name, object value) =>
        journal.Write(format, "set_parameter", new() { ["unit"] = adUnitId, [name] = $"{value}" });

    public void Load(string adUnitId)
    {
        Note("load", adUnitId);
        // Posted ahead of the Loaded event, so that with actions run in order IsReady is already
        // true for its listeners. One unit is held at a time: loading B after A makes A unready.
        post(() => _loadedUnit = adUnitId);
        Report(AdEvent.Loaded);
    }

    public bool IsReady(string adUnitId) => _loadedUnit == adUnitId;

    public virtual void Show(string adUnitId)
    {
        Note("show", adUnitId);
        _loadedUnit = null;
    }

    public void Report(AdEvent happened)
    {
        // The journal gets the event's name in snake case, so RewardReceived is written as
        // reward_received.
        journal.Write(format, JsonNamingPolicy.SnakeCaseLower.ConvertName($"{happened}"));
        post(() => Reported?.Invoke(happened));
    }

    public void Pay(string adUnitId, double dollars)
    {
        var info = new AdInfo(
            adUnitId,
            format.ToUpperInvariant(),
            "StandIn",
            dollars,
            CreativeId: "stand-in"
        );
        post(() => RevenuePaid?.Invoke(adUnitId, info));
    }

    public override string ToString() => $"{format}: {(_loadedUnit is null ? "not loaded" : "ready")}";

    protected void Note(string request, string value, string name = "unit") =>
        journal.Write(format, request, new() { [name] = value });
}
