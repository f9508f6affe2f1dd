using System.Text.Json;

namespace Limber.Services;

/// <summary>The library's JSON: fields and properties under their own names, in the order declared.</summary>
internal static class Json
{
    private static readonly JsonSerializerOptions Compact = new() { IncludeFields = true };
    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    public static string Write<T>(T value, bool indented = false) =>
        JsonSerializer.Serialize(value, indented ? Indented : Compact);

    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Compact);
}
