namespace Limber.Gameplay;

/// <summary>The root of every level, jigsaw board and arena: its flags, its spawn points and its backdrop.</summary>
public sealed partial class Map : QVBehaviour
{
    private const string Walls = "Walls";
    private const string Background = "Background";
    private const string Elements = "Elements";

    public static readonly Color DANGER_COLOR = Color.Red;

    /// <summary>No bonuses apply, and a win does not advance the level.</summary>
    public bool isPuzzle;

    /// <summary>How far below the limbs a scrolling view is centred.</summary>
    public float yOffset = 2;

    public bool isBonus;
    public bool isScrolling;
    public required Node spawnPlayer;
    public required Node spawnLeftHand;
    public required Node spawnRightHand;
    public required Node spawnLeftFoot;
    public required Node spawnRigthFoot;

    /// <summary>The film shown when play first starts here: the pictures in the folder of that name.</summary>
    [FolderIn("tutorials", "tutorial")]
    public string tutorialName = "";

    /// <summary>Bonuses that would spoil it, and are not offered before it.</summary>
    public List<BonusManager.Bonus> excludedBonus = [];

    public bool isMiniGameArena;

    [QvBoolShow(nameof(isMiniGameArena))]
    public MiniGame? miniGame;

    private MeshRenderer? _backgroundRenderer;
    private Color _backgroundColor;

    /// <summary>Flashes the backdrop red.</summary>
    public void BackgroundAlert()
    {
        if (_backgroundRenderer?.Material is not { } material)
            return;
        material.KillTweens();
        material.Color = DANGER_COLOR;
        material.TweenColor(_backgroundColor, 0.2f);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Game.instance?.onStateChanged += GameStatusChange;
        Node.GetChildObjectByName(Walls)?.SetTagRec(Tags.Wall);
        _backgroundRenderer = Node.GetChildObjectByName(Background, assert: true)?.Get<MeshRenderer>();
        _backgroundColor = _backgroundRenderer?.Material.Color ?? default;
    }

    protected override void OnFirstFrame()
    {
        if (isMiniGameArena)
            player.SetMinigameCharacter();
    }

    protected override void OnRemoved()
    {
        base.OnRemoved();
        Game.instance?.onStateChanged -= GameStatusChange;
    }

    protected override void OnDrawEditorMarkers()
    {
        World.Markers.Sphere(spawnPlayer.Position, 0.3f, Color.Green);
        foreach (var spawn in (Node[])[spawnLeftHand, spawnRightHand, spawnLeftFoot, spawnRigthFoot])
            World.Markers.Sphere(spawn.Position, 0.1f, Color.Green);
        DisplayMapName();
    }

    private void GameStatusChange(Game.States state)
    {
        if (state == Game.States.Playing)
            game.tutorial.Display(tutorialName);
    }

    private void DisplayMapName() => World.Markers.Label(Node.Position, Node.Name, fontSize: 22);
}
