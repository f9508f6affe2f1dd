namespace Limber.Gameplay;

/// <summary>Has no behaviour: <see cref="ResourcesManager"/> chooses the maps.</summary>
public sealed class ManagerLevel : QVBehaviour
{
    public AssetReference? currMapRef;
    public int currLevel;
    public AssetReference? prevMapRef;
    public int prevLevel;

    public static void GetNextLevelToComplete() { }
}
