namespace Limber.Gameplay;

/// <summary>The maps in the order of play.</summary>
public sealed class DataLevels : Asset
{
    public QVReference[] addrMaps = [];

    /// <summary>Played in turn, one at the end of every row of levels.</summary>
    public QVReference[] addrMapsBonus = [];

    /// <summary>The level, from 1, at which a content file is first played; none when it is not listed.</summary>
    public int? LevelOf(string fileName, int period)
    {
        if (IndexIn(addrMapsBonus) is >= 0 and var bonus)
            return (bonus + 1) * period;
        if (IndexIn(addrMaps) is >= 0 and var index)
            return index + 1 + (period > 1 ? index / (period - 1) : 0);
        return null;

        int IndexIn(QVReference[] maps) => Array.FindIndex(maps, map => map.reference.File.Name == fileName);
    }

    protected override void OnEditorValidate()
    {
        NameInOrder(addrMaps, "Map");
        NameInOrder(addrMapsBonus, "MapBonus");
    }

    private static void NameInOrder(QVReference[] maps, string prefix)
    {
        for (var i = 0; i < maps.Length; i++)
        {
            if (maps[i].reference is not null)
                maps[i].name = $"{prefix}{i}";
        }
    }
}
