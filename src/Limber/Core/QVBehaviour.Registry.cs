namespace Limber.Core;

// The main components of the one game scene. Each stores itself here when it is created, but for the skins
// room: that stays switched off until it is opened, so the others look for it.
public abstract partial class QVBehaviour
{
    [PerWorld]
    private static Game? GAME;

    [PerWorld]
    private static Inventory? INVENTORY;

    [PerWorld]
    private static DataManager? DATAMANAGER;

    [PerWorld]
    private static ResourcesManager? RESOURCESMANAGER;

    [PerWorld]
    private static Player? PLAYER;

    [PerWorld]
    private static Cam? CAM;

    public static Game game
    {
        get => GAME!;
        protected set => GAME = value;
    }

    public static Inventory inventory
    {
        get => INVENTORY!;
        protected set => INVENTORY = value;
    }

    public static DataManager dataManager
    {
        get => DATAMANAGER!;
        protected set => DATAMANAGER = value;
    }

    public static ResourcesManager resourcesManager
    {
        get => RESOURCESMANAGER!;
        protected set => RESOURCESMANAGER = value;
    }

    public static Player player
    {
        get => PLAYER!;
        protected set => PLAYER = value;
    }

    public static Cam cam
    {
        get => CAM!;
        protected set => CAM = value;
    }

    public static QVManager qvManager => QVManager.instance!;

    protected override void OnCreated() =>
        INVENTORY ??= World
            .Scenes.Active.Roots.SelectMany(root => root.AllInTree<Inventory>(includeInactive: true))
            .FirstOrDefault();
}
