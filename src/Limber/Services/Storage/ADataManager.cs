/*
 * Puts typed values into the current world's preferences under versioned keys. Numbers and text go
 * straight to the store, a bool goes through the int methods, and objects, arrays and dictionaries
 * become JSON text through the string methods. Each getter takes a fallback for a key that has no
 * value.
 */
namespace Limber.Services;

/// <summary>All that is saved goes through here, so that every key gets its version and each type one stored form.</summary>
public static class ADataManager
{
    private const string _prefix = "";
    private const int _version = 1;

    private static Preferences Store => World.Current.Preferences;

    /// <summary>
    /// The version ends every key, so changing it makes the values saved before unreachable and the
    /// getters return their fallbacks.
    /// </summary>
    public static string GetKey(string key) => $"{_prefix}{key}{_version}";

    public static bool HasKey(string key) => Store.Has(GetKey(key));

    public static void DeleteKey(string key) => Store.Delete(GetKey(key));

    /// <summary>
    /// Does nothing unless true is passed. It then empties the whole store, including anything not
    /// written through this class.
    /// </summary>
    public static void DeleteAll(bool forceDeletion = false)
    {
        if (forceDeletion)
            Store.DeleteAll();
    }

    public static void ForceSave() => Store.Save();

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(GetKey(key), defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(GetKey(key), value);

    /// <summary>
    /// Only a stored 1 is true; any other number reads as false.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue = false) =>
        GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static float GetFloat(string key, float defaultValue = 0) =>
        Store.GetFloat(GetKey(key), defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(GetKey(key), value);

    public static string GetString(string key, string value = "") => Store.GetText(GetKey(key), value);

    public static void SetString(string key, string value) => Store.SetText(GetKey(key), value);

    /// <summary>Parses the saved JSON, or <paramref name="value"/> when there is none. Bad JSON throws.</summary>
    public static T? GetObject<T>(string key, string value = "{}") => Json.Read<T>(GetString(key, value));

    public static void SetObject<T>(string key, T value) => SetString(key, Json.Write(value));

    /// <summary>
    /// A saved JSON null also comes back as an empty array, so callers need no null check.
    /// </summary>
    public static T[] GetArray<T>(string key, string value = "[]") => GetObject<T[]>(key, value) ?? [];

    public static void SetArray<T>(string key, T[] value) => SetObject(key, value);

    /// <summary>
    /// Stored as an array of pairs, which allows keys that are not text. A key that occurs twice in
    /// the saved array makes the constructor throw.
    /// </summary>
    public static Dictionary<T1, T2> GetDictionary<T1, T2>(string key, string value = "[]")
        where T1 : notnull => new(GetArray<KeyValuePair<T1, T2>>(key, value));

    public static void SetDictionary<T1, T2>(string key, Dictionary<T1, T2> value)
        where T1 : notnull => SetArray(key, value.ToArray());
}
