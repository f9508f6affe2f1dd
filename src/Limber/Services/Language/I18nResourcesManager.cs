using System.Text.Json;

namespace Limber.Services;

/// <summary>The translation tables. The game's texts lie over the library's own.</summary>
[Priority(-15)]
public sealed class I18nResourcesManager : BaseManager
{
    public const string GameTables = "I18n";
    public const string BaseTables = "I18nBase";
    public const string Flags = "Sprites/I18n";

    /// <summary>The key of what a language calls itself.</summary>
    [TextKey]
    public const string NameKey = "~name";

    /// <summary>For each language code, the text of each key.</summary>
    public Dictionary<string, Dictionary<string, string>> i18ns { get; } = [];

    /// <summary>A language's table, with whatever it lacks taken from the library's.</summary>
    public static Dictionary<string, string> ReadTable(TextAsset gameTable, TextAsset? baseTable)
    {
        var table = baseTable is null ? [] : Parse(baseTable, BaseTables);
        foreach (var (key, text) in Parse(gameTable, GameTables))
            table[key] = text;
        return table;
    }

    public Dictionary<string, string>? GetStrings(string lang) => i18ns.GetValueOrDefault(lang);

    public string GetString(string key, string lang, Node? debugObject = null)
    {
        if (GetStrings(lang) is not { Count: > 0 } table)
            return key;
        if (table.TryGetValue(key, out var text))
            return text;
        var culprit = debugObject is null ? "" : $" ({debugObject.Path})";
        Log.Error($"[QVManager.i18nManager] Couldn't find the {lang} translation for \"{key}\"{culprit}");
        return key;
    }

    public Sprite? GetSprite(string lang) => AResourcesManager.Load<Sprite>($"{Flags}/{lang}");

    protected override void OnCreated()
    {
        foreach (var (code, asset) in AResourcesManager.LoadDictionary<TextAsset>(GameTables))
        {
            try
            {
                i18ns[code] = ReadTable(asset, AResourcesManager.Load<TextAsset>($"{BaseTables}/{code}"));
            }
            catch (ContentException failure)
            {
                Log.Error(failure.Message); // One broken table must not cost the other languages.
            }
        }
    }

    private static Dictionary<string, string> Parse(TextAsset table, string folder)
    {
        try
        {
            return Json.Read<Dictionary<string, string>>(table.Text) ?? [];
        }
        catch (JsonException failure)
        {
            throw new ContentException(
                $"resources/{folder}/{table.Name}.json:{failure.LineNumber + 1}: expected a JSON object of texts"
            );
        }
    }
}
