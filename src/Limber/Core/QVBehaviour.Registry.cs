namespace Limber.Core;

// The main components of the one game scene. Each stores itself here when it is created.
public abstract partial class QVBehaviour
{
    [PerWorld]
    private static Game? GAME;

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
}
