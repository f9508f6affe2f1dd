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

    /// <exception cref="JsonException">The text is not of this form.</exception>
    public static ImmutableDictionary<string, object> Read(string text)
    {
        var sections =
            JsonSerializer.Deserialize<Sections>(text, Options) ?? throw new JsonException("It is empty.");
        var values = ImmutableDictionary.CreateBuilder<string, object>();
        Take(sections.Int);
        Take(sections.Float);
        Take(sections.Text);
        return values.ToImmutable();

        void Take<T>(Dictionary<string, T>? section)
        {
            foreach (var (name, value) in section ?? [])
                values[name] = value ?? throw new JsonException($"{name} has no value.");
        }
    }

    private sealed record Sections(
        Dictionary<string, int>? Int,
        Dictionary<string, float>? Float,
        Dictionary<string, string>? Text
    );
}
