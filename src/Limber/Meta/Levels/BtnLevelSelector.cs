/*
 * Replays a finished level on a click. MenuLevelSelection spawns it and fills in the map's name,
 * index and label. OnClick records the choice in that menu, removes the present map and loads the
 * named one, and play starts only in the load's callback.
 */
namespace Limber.Meta;

/// <summary>One level in the list of finished levels.</summary>
public sealed class BtnLevelSelector : QVBehaviour
{
    public required Label text;
    public required Image ibg;

    /// <summary>The background of a bonus level.</summary>
    public required Sprite spriteABBonus;

    public Label btnText => text;
    public string mapName { get; set; } = "";

    /// <summary>From 0.</summary>
    public int mapLevel { get; set; }

    /// <summary>
    /// Looked up on first use and kept, so OnRemoved unsubscribes from the same button.
    /// </summary>
    private Button _button => field ??= Node.Require<Button>();

    public void SetImageBonus() => ibg.Sprite = spriteABBonus;

    public void OnClick()
    {
        PlayClick();
        // From index to level number: index 4 is stored as 5.
        game.menuHome.menuLevel.actualMapSelected = mapLevel + 1;
        game.DestroyCurrentMap();
        resourcesManager.LoadMapForce(
            mapName,
            map =>
            {
                game.OnMapLoaded(map);
                game.state = Game.States.Playing;
            }
        );
        CountEvent(Game.CustomEventType.PlaySelectedLevel);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _button.Clicked += OnClick;
    }

    protected override void OnRemoved()
    {
        base.OnRemoved();
        _button.Clicked -= OnClick;
    }
}
