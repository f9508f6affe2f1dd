namespace Limber.Meta;

/// <summary>The level's number, over the map in every state.</summary>
[Priority(2)]
public sealed class MenuOver : AMenu
{
    [TextKey]
    private const string LevelText = "Level {0}";

    [TextKey]
    private const string JigsawText = "Jigsaw";

    public required Label tLevel;

    /// <summary>Holds the map's name, for designers: the game keeps it hidden.</summary>
    public required Node gMap;

    public required Label tMap;

    private int _level;

    public void UpdateUI()
    {
        _level = resourcesManager.IsCurrentMapLoadedSpecial()
            ? game.menuHome.menuLevel.actualMapSelected
            : dataManager.GetLevel();
        ShowLevel();
        tMap.Text = game.map?.Node.Name ?? "";
    }

    protected override void OnFirstFrame()
    {
        gMap.SetActive(false);
        qvManager.i18nManager.onChange += ShowLevel;
    }

    private void ShowLevel()
    {
        var text = game.map is { isPuzzle: true } ? JigsawText : LevelText;
        tLevel.Text = string.Format(qvManager.i18nManager.GetString(text), _level);
    }
}
