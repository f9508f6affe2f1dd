/*
 * Writes and reads whole arrays with one shared set of options, so both directions treat fields
 * alike.
 */
using System.Text.Json;

namespace Limber.Core;

/// <summary>Bare JSON arrays of records with public fields.</summary>
public static class JsonUtilityArray
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string ToJson<T>(T[] array) => JsonSerializer.Serialize(array, Options);

    /// <summary>
    /// The JSON text null gives an empty array; malformed text throws.
    /// </summary>
    public static T[] FromJson<T>(string text) => JsonSerializer.Deserialize<T[]>(text, Options) ?? [];
}
