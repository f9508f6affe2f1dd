using System.Collections.Immutable;

namespace Limber.Engine;

/// <summary>
/// The saved values: ints, floats and texts by name. A name holds one value, and reads as absent under
/// another type. This store lives in memory; a host that has a disk derives from it.
/// </summary>
public class Preferences
{
    /// <summary>Replaced whole on every change, so another thread may read it without a lock.</summary>
    public ImmutableDictionary<string, object> Values { get; protected set; } = [];

    public virtual SaveTrouble Trouble => SaveTrouble.None;

    public bool Has(string name) => Values.ContainsKey(name);

    public int GetInt(string name, int absent = 0) => Get(name, absent);

    public float GetFloat(string name, float absent = 0) => Get(name, absent);

    public string GetText(string name, string absent = "") => Get(name, absent);

    public void SetInt(string name, int value) => Become(Values.SetItem(name, value));

    public void SetFloat(string name, float value) => Become(Values.SetItem(name, value));

    public void SetText(string name, string value) => Become(Values.SetItem(name, value));

    public void Delete(string name) => Become(Values.Remove(name));

    public void DeleteAll() => Become(Values.Clear());

    /// <summary>Returns once every change so far is on the disk, if there is one.</summary>
    public virtual void Save() { }

    protected virtual void OnChanged() { }

    private T Get<T>(string name, T absent) => Values.GetValueOrDefault(name) is T value ? value : absent;

    private void Become(ImmutableDictionary<string, object> values)
    {
        if (values == Values)
            return;
        Values = values;
        OnChanged();
    }
}
