namespace Limber.Meta;

/// <summary>The list of finished levels, to play one again. It only ever grows.</summary>
public sealed class MenuLevelSelection : QVBehaviour
{
    private const int FirstBatch = 306;

    /// <summary>Later levels only repeat maps, and a button for each of a damaged save's billions would never end.</summary>
    private const int MostButtons = 1000;

    public required BtnLevelSelector selectorTemplate;
    public required Node trContent;
    public required Button btnClose;

    // For a second layout, which no scene has.
    public BtnLevelSelector? selectorTemplateAB;
    public ScrollView? scrollView;
    public ScrollView? scrollViewAB;
    public Node? trContentAB;

    /// <summary>How many buttons there are.</summary>
    private int _levelCharged;

    private bool _isLoaded;

    /// <summary>The level last chosen, from 1.</summary>
    public int actualMapSelected { get; set; }

    private static int FinishedLevels => dataManager.GetLevel() - 1;

    public void InitAllButtons()
    {
        GrowTo(Math.Min(FinishedLevels, FirstBatch));
        _isLoaded = true;
    }

    public void UpdateListButton()
    {
        // Bounded, or a damaged save that reads as two billion levels would make buttons until memory ran out.
        if (_isLoaded)
            GrowTo(Math.Min(FinishedLevels, MostButtons));
    }

    /// <param name="level">From 0.</param>
    public void CreateSelector(int level)
    {
        var selector = selectorTemplate.Spawn(trContent);
        selector.Node.Name = $"Level{level + 1}";
        selector.mapName = resourcesManager.GetMap(level);
        selector.mapLevel = level;
        selector.btnText.Text = $"{level + 1}";
        if (resourcesManager.IsBonusLevel(level))
            selector.SetImageBonus();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        btnClose.Clicked += () =>
        {
            PlayClick();
            Node.SetActive(false);
        };
        game.onStateChanged += OnStateChanged;
        actualMapSelected = dataManager.GetLevel();
    }

    protected override void OnFirstFrame() => InitAllButtons();

    protected override void OnRemoved()
    {
        base.OnRemoved();
        game.onStateChanged -= OnStateChanged;
    }

    private void OnStateChanged(Game.States newState)
    {
        // A replay keeps its number, for it may yet be tried again.
        if (newState is Game.States.Lose or Game.States.Win && !resourcesManager.IsCurrentMapLoadedSpecial())
            actualMapSelected = dataManager.GetLevel();
        if (newState == Game.States.Home)
            Node.SetActive(false);
    }

    private void GrowTo(int count)
    {
        while (_levelCharged < count)
            CreateSelector(_levelCharged++);
    }
}
