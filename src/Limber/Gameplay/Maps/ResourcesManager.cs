namespace Limber.Gameplay;

/// <summary>Knows which map belongs to which level, loads it, and has the next one ready.</summary>
[Priority(-1)]
public sealed partial class ResourcesManager : QVBehaviour
{
    private const string ArenaKey = "FORCE_MAP";

    public required DataLevels dataLevel;
    public DataLevels? dataLevelABNewMaps;
    public Map[] puzzleMaps = [];

    private AssetsLoader _assetLoader = null!;

    // Names of maps, "" for none: the one held for this level, the one preloaded, and one played out of turn.
    private string _prevMap = "";
    private string _nextMap = "";
    private string _currentForceLoadedMapLevel = "";

    /// <summary>The template of the map on the screen.</summary>
    private Map? _shown;

    /// <summary>Counts the maps asked for, so that one overtaken by a later request is not shown.</summary>
    private int _lastRequest;

    private static int BonusPeriod => game.bonusUI.levelBeforeBonus;

    /// <param name="level">From 0.</param>
    public bool IsBonusLevel(int level) => level > 0 && BonusPeriod > 0 && (level + 1) % BonusPeriod == 0;

    /// <param name="level">From 0. Past the end of the list every call draws a map to replay.</param>
    public string GetMap(int level) => _GetMap(level);

    public AssetReference GetMapRef(int level) => ChooseMap(level).reference;

    /// <summary>The level of a map by its name, were every seventh a bonus level; -1 for an unknown name.</summary>
    public int GetMapLevel(string mapName)
    {
        const int Period = 7;
        if (Array.FindIndex(dataLevel.addrMaps, map => map.name == mapName) + 1 is > 0 and var ordinary)
            return ordinary + ordinary / Period;
        var bonus = Array.FindIndex(dataLevel.addrMapsBonus, map => map.name == mapName) + 1;
        return bonus > 0 ? Period * bonus : -1;
    }

    /// <summary>The held map again, or after <see cref="UnloadMap"/> the saved level's. A cached one arrives inside the call.</summary>
    public void LoadMap(Action<Map> callback)
    {
        if (_prevMap == "")
        {
            var level = dataManager.GetLevel();
            _prevMap = _currentForceLoadedMapLevel != "" || _nextMap == "" ? GetMap(level - 1) : _nextMap;
            _nextMap = GetMap(level);

            // Past the end of the list the draw may fall on the map just replayed, and is no replay for that.
            _currentForceLoadedMapLevel = "";
        }
        if (_prevMap != _currentForceLoadedMapLevel)
            _currentForceLoadedMapLevel = "";
        LoadMap(_prevMap, callback);
        PreLoadMap(_nextMap);
    }

    public void LoadMapForce(string mapName, Action<Map> callback)
    {
        _prevMap = _currentForceLoadedMapLevel = mapName;
        LoadMap(mapName, callback);
    }

    /// <summary>Loads an arena. The level's own map stays held.</summary>
    public void LoadMapRef(AssetReference mapAsset, Action<Map> callback)
    {
        // The arena takes a replay's mark, and without it the replay would pass for the saved level.
        EndReplay();
        _assetLoader.Release(ArenaKey);
        _assetLoader.LoadRef(ArenaKey, mapAsset, OnArrival(ArenaKey, "Couldn't load mapRef. ", Show));

        void Show(Map arena)
        {
            _currentForceLoadedMapLevel = arena.Node.Name;
            callback(arena);
            Log.Info($"Load mapRef name = {_currentForceLoadedMapLevel}");
        }
    }

    public void LoadMapPuzzle()
    {
        if (puzzleMaps.ElementAtOrDefault(dataManager.GetPuzzleID()) is not { } board)
            return;
        _lastRequest++;

        // At once and with its trash, or the new body would take hold of the old map's walls.
        game.DestroyCurrentMap();
        game.map = board.Spawn();
        game.SettupScrolling();
        player.Reset(BodyVariant.LongArms);
    }

    /// <summary>Reads the map and has it copied, so that the change to it has only to wake it.</summary>
    public void PreLoadMap(string mapName) => _assetLoader.Load<Map>(mapName, (map, _) => map?.KeepSpare());

    /// <summary>Has the map being played copied ahead, for the retry after a loss.</summary>
    public void KeepSpare() => _shown?.KeepSpare();

    public void UnloadMap()
    {
        // A jigsaw board is played beside the level, whose map is still to be won.
        if (game.map is { isPuzzle: true })
            return;
        _assetLoader.Release(_prevMap);
        _prevMap = "";
    }

    /// <summary>Lets go of a map chosen from the list, if one is held, so that the saved level's comes next.</summary>
    public void EndReplay()
    {
        if (_prevMap == _currentForceLoadedMapLevel)
            UnloadMap();
    }

    /// <summary>A map other than the saved level's is being played.</summary>
    public bool IsCurrentMapLoadedSpecial() =>
        _currentForceLoadedMapLevel != ""
        && ListedMap(dataManager.GetLevel() - 1)?.name != _currentForceLoadedMapLevel;

    public void ResetMapsRefs() => _prevMap = _nextMap = _currentForceLoadedMapLevel = "";

    protected override void OnCreated()
    {
        base.OnCreated();
        resourcesManager = this;
        var maps = dataLevel.addrMaps.Concat(dataLevel.addrMapsBonus);
        _assetLoader = new AssetsLoader(maps.ToDictionary(map => map.name, map => map.reference));
        skins = AResourcesManager.LoadIterator<Skin>("Skins/Skin");
    }

    private string _GetMap(int level) => ChooseMap(level).name;

    // The first map only teaches dragging, so it is never drawn again.
    private QVReference ChooseMap(int level) =>
        ListedMap(level) ?? dataLevel.addrMaps[Random.Range(1, dataLevel.addrMaps.Length)];

    /// <summary>None past the end of the list.</summary>
    private QVReference? ListedMap(int level)
    {
        if (IsBonusLevel(level))
            return dataLevel.addrMapsBonus[level / BonusPeriod % dataLevel.addrMapsBonus.Length];
        var index = BonusPeriod > 0 ? level - level / BonusPeriod : level;
        return index < dataLevel.addrMaps.Length ? dataLevel.addrMaps[index] : null;
    }

    private void LoadMap(string mapName, Action<Map> callback) =>
        _assetLoader.Load(mapName, OnArrival(mapName, "Couldn't load map. ", callback));

    private Action<Map?, LoadStatus> OnArrival(string key, string failure, Action<Map> callback)
    {
        var request = ++_lastRequest;
        return (template, status) =>
        {
            if (status != LoadStatus.Succeeded)
                Log.Error(failure + status);

            // A request overtaken by a later one has nothing more to say, not even that it failed.
            if (request != _lastRequest)
                return;
            if (status != LoadStatus.Succeeded)
                game.ShowLoadFailure(
                    _assetLoader.ProblemOf(key) ?? failure + status,
                    isReplay: key == ArenaKey || key == _currentForceLoadedMapLevel
                );
            else if (template is not null)
            {
                _shown = template;
                callback(template.Spawn(game.Node));
            }
        };
    }
}
