using System.Collections.Immutable;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Limber.Desktop;

/// <summary>The form of prefs.json: <c>{"int": {"LEVEL1": 4}, "float": {}, "text": {}}</c>.</summary>
internal static class PreferenceFormat
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        WriteIndented = true,
    };

    public static byte[] Write(ImmutableDictionary<string, object> values)
    {
        return JsonSerializer.SerializeToUtf8Bytes(
            new Sections(All<int>(), All<float>(), All<string>()),
            Options
        );

        Dictionary<string, T> All<T>() =>
            values
                .Where(entry => entry.Value is T)
                .OrderBy(entry => entry.Key, StringComparer.Ordinal)
                .ToDictionary(entry => entry.Key, entry => (T)entry.Value);
    }

    /// <summary>
    /// Every save that this game has written holds its three sections, and at least one value: the first launch
    /// writes its time at once, and the developer window's fresh start keeps the chosen group.
    /// </summary>
    /// <exception cref="JsonException">The text is not such a save.</exception>
    public static ImmutableDictionary<string, object> Read(string text)
    {
        var sections =
            JsonSerializer.Deserialize<Sections>(text, Options) ?? throw new JsonException("It is empty.");
        var values = ImmutableDictionary.CreateBuilder<string, object>();
        Take(sections.Int, "int");
        Take(sections.Float, "float");
        Take(sections.Text, "text");
        return values.Count > 0 ? values.ToImmutable() : throw new JsonException("It holds no value.");

        void Take<T>(Dictionary<string, T>? section, string name)
        {
            foreach (var (key, value) in section ?? throw new JsonException($"It has no {name} section."))
                values[key] = value ?? throw new JsonException($"{key} has no value.");
        }
    }

    private sealed record Sections(
        Dictionary<string, int>? Int,
        Dictionary<string, float>? Float,
        Dictionary<string, string>? Text
    );
}
