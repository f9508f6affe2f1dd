using Limber.Core;
using Limber.Desktop;
using Limber.Gameplay;
using Limber.Meta;
using Limber.Services;

namespace Limber.DevTools;

/// <summary>The shipped game without a window, and a player's hand to work it with.</summary>
public sealed partial class GameRun : HeadlessHost
{
    /// <summary>Starts the game and runs it until its first map is there, or the loading screen says why it is not.</summary>
    /// <param name="save">Give a second run the same one to play a restart.</param>
    /// <param name="content">In place of the shipped content.</param>
    public GameRun(
        Preferences? save = null,
        int seed = 1,
        PlatformOptions? options = null,
        ManualClock? clock = null,
        ContentLibrary? content = null
    )
        : this(
            content ?? Content,
            clock ?? new ManualClock(),
            (options ?? new PlatformOptions()) with
            {
                Preferences = save,
            },
            seed
        ) { }

    private GameRun(ContentLibrary content, ManualClock clock, PlatformOptions options, int seed)
        : base(content, seed, DesktopPlatform.Create(content, clock, options), clock)
    {
        try
        {
            Boot.Start(World);
            Await(() => Game.map is not null || LoadProblem is not null, "the first map");
            Step();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Read once for all runs: nothing that a run does changes a template.</summary>
    public static ContentLibrary Content => field ??= new ContentLibrary(ContentFolder.Locate(), Boot.Types);

    public Game Game => QVBehaviour.game;
    public Game.States State => Game.state;
    public Character Body => QVBehaviour.player.character!;
    public DataManager Progress => QVBehaviour.dataManager;

    /// <summary>What the loading screen says of a map that could not be read; none while it says nothing.</summary>
    public string? LoadProblem =>
        Game.loadingScreen.GetInTree<LoadFailure>() is { panel.IsActive: true } failure
            ? failure.tProblem.Text
            : null;

    /// <summary>The first active object whose path ends so, such as "Key" or "Robot/LeftHand".</summary>
    public Node this[string path] => Find(path) ?? throw new PlayException($"there is no '{path}'");

    /// <summary>A save that has reached a level.</summary>
    public static Preferences SaveAt(int level)
    {
        var save = new Preferences();
        save.SetInt(ADataManager.GetKey("LEVEL"), level);
        return save;
    }

    /// <summary>The level at which a map is played, by the name of its file.</summary>
    public static int LevelOf(string map)
    {
        var scene = Content.Load<Node>(Boot.FirstScene);
        var period = scene.GetInTree<Game>()!.bonusUI.levelBeforeBonus;
        return scene.GetInTree<ResourcesManager>()!.dataLevel.LevelOf(map, period)
            ?? throw new PlayException($"'{map}' is not in the list of levels");
    }

    /// <summary>A run in which play has just begun on a map, whose tutorial has been seen before.</summary>
    public static GameRun Playing(
        string map,
        bool switchesOn = false,
        int seed = 1,
        float framesPerSecond = 60
    )
    {
        var run = new GameRun(SaveAt(LevelOf(map)), seed) { FramesPerSecond = framesPerSecond };
        try
        {
            run.SetSwitches(switchesOn);
            run.Progress.SetTutorial(run.Game.map!.tutorialName);
            run.StartPlay();
            return run;
        }
        catch
        {
            run.Dispose();
            throw;
        }
    }

    public Node? Find(string path) => All(path).FirstOrDefault();

    /// <summary>Runs until something is so, and gives up with a complaint when it never is.</summary>
    public void Await(Func<bool> condition, string what, float seconds = 20)
    {
        if (!RunUntil(condition, seconds))
            throw new PlayException($"waited {seconds} s for {what} in vain");
    }

    /// <summary>Presses whatever stands between the home screen and the level, and takes no bonus.</summary>
    public void PressOnToPlay()
    {
        while (State != Game.States.Playing)
            Press("Play", "NoThanks", "Stars/Close");
    }

    /// <summary>From the home screen to a body that can be dragged, past any tutorial.</summary>
    public void StartPlay()
    {
        PressOnToPlay();
        Run(0.3f);
        while (Game.tutorial.content.IsActive || Game.ratePopup.Node.IsActive)
            Press("GotIt", "Stars/Close");
    }

    /// <summary>Saves the permanent bonuses as all on or all off, as their panel would.</summary>
    public void SetSwitches(bool on)
    {
        var state = on ? ButtonPermanentBonus.On : ButtonPermanentBonus.Off;
        foreach (var button in Game.menuPermanentBonus.buttons)
            Progress.SetPermanentBonusState(button.dataManagerKey, state);
        Game.menuPermanentBonus.ActivateBonuses();
    }

    /// <summary>Every active object whose path ends so.</summary>
    public IEnumerable<Node> All(string path)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        return World
            .Scenes.Roots.SelectMany(root => root.Tree(includeInactive: false))
            .Where(node => node.IsActive && node.Name == name && $"/{node.Path}".EndsWith($"/{path}"));
    }
}
