namespace Limber.Engine;

/// <summary>
/// One run of a game. A host gives it time, input and platform services; a renderer only reads it.
/// There is one world in a process at a time.
/// </summary>
public sealed class World : IDisposable
{
    private static World? _current;
    private Action? _lastWord;

    public World(ContentLibrary content, PlatformServices platform, TimeProvider clock, RandomSource random)
    {
        if (_current is not null)
            throw new InvalidOperationException("Another world is still running.");
        _current = this;
        PerWorldAttribute.Remember(content.Types.Assemblies);

        Content = content;
        Assets = new AssetSystem(content, Scenes);
        Resources = new ResourceFolder(content);
        Platform = platform;
        Clock = clock;
        Random = random;
        CosmeticRandom = random.Fork();
        Scheduler = new Scheduler(Time);
        Graveyard = new Graveyard(Time);
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        Gestures = new Gestures(this);
        content.Forgotten += Spares.Forget;
    }

    public static World Current => _current ?? throw new InvalidOperationException("No world is running.");

    public ContentLibrary Content { get; }
    public AssetSystem Assets { get; }
    public ResourceFolder Resources { get; }
    public PlatformServices Platform { get; }
    public Preferences Preferences => Platform.Get<Preferences>();

    /// <summary>The calendar clock.</summary>
    public TimeProvider Clock { get; }

    public RandomSource Random { get; }

    /// <summary>For sparks and shakes, so that a new effect never changes how a seeded run plays.</summary>
    public RandomSource CosmeticRandom { get; }

    public GameTime Time { get; } = new();
    public SceneSet Scenes { get; } = new();
    public SpareCopies Spares { get; } = new();
    public PhysicsWorld Physics { get; }
    public UiSystem Ui { get; }
    public Gestures Gestures { get; }
    public Markers Markers { get; } = new();
    public TweenRunner Tweens { get; } = new();

    /// <summary>In pixels.</summary>
    public Vector2 ScreenSize
    {
        get;
        set
        {
            // The pixel under a held pointer would suddenly mean another place.
            if (value != field)
                Gestures.Cancel();
            field = value;
        }
    } = new(540, 960);

    /// <summary>What the player has done since the last frame. The host fills it.</summary>
    public Queue<InputEvent> Input { get; } = new();

    /// <summary>The game is in the background.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The game has asked its host to close it.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>Before each physics step, for a tool that follows things from step to step.</summary>
    public event Action? StepStarting;

    /// <summary>How many routines and delayed calls are waiting.</summary>
    public int TimerCount => Scheduler.Count;

    internal RunningComponents Running { get; } = new();
    internal Scheduler Scheduler { get; }
    internal Graveyard Graveyard { get; }

    /// <summary>The running components of a type. The list is live: copy it before a loop that wakes or stops any.</summary>
    public IReadOnlyList<T> All<T>()
        where T : class => Running.OfType<T>(Scenes);

    /// <summary>Advances the world by one frame that took <paramref name="realSeconds"/>.</summary>
    public void Frame(double realSeconds)
    {
        Time.Advance(realSeconds);
        Assets.FinishPending();
        Running.StartNewcomers();
        Platform.DeliverPosted();

        Physics.BeginFrame();
        while (Time.TakeStep())
        {
            StepStarting?.Invoke();
            Running.Broadcast(Step.PhysicsStep);
            Physics.Step();
        }

        InputRouter.Route(Input, Ui, Gestures);

        Running.Broadcast(Step.Frame);
        Scheduler.RunDue();
        Tweens.Advance(Time.Delta);

        Running.Broadcast(Step.LateFrame);
        Physics.EndFrame();

        Graveyard.DestroyDue();
        Ui.Arrange();
        Markers.Collect(Running);
    }

    /// <summary>The host calls this when the game goes to the background or comes back.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Running.Broadcast(Step.AppPause);
        if (paused)
            Preferences.Save();
    }

    /// <summary>
    /// Ends the host's loop. <paramref name="lastWord"/> runs on the way out after every component has had its say
    /// and before the last save, so that nothing they write then outlives it.
    /// </summary>
    public void RequestQuit(Action? lastWord = null)
    {
        IsQuitRequested = true;
        _lastWord = lastWord ?? _lastWord;
    }

    /// <summary>Quits: tells every component so, destroys them, closes the platform and clears the statics.</summary>
    public void Dispose()
    {
        if (_current != this)
            return;
        foreach (var component in Scenes.Components.OrderBy(each => each.Kind.Priority).ToArray())
            component.Run(Step.AppQuit);
        Scenes.DestroyEverything();
        _lastWord?.Invoke();
        Preferences.Save();
        Content.Forgotten -= Spares.Forget;
        Spares.Dispose();
        Platform.Dispose();
        PerWorldAttribute.Restore();
        _current = null;
    }
}
