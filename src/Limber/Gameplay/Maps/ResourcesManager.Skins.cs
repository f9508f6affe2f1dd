namespace Limber.Gameplay;

public sealed partial class ResourcesManager
{
    public Skin[] skins { get; private set; } = [];

    /// <summary>The equipped skin, or the default one when the save names a skin that we do not have.</summary>
    public Skin GetSkin() => SkinCalled(dataManager.GetCharacterUnlock()) ?? SkinCalled(Skin.DefaultLabel)!;

    public Skin? GetLockCharacterFirst() => Array.Find(skins, IsLocked);

    public Skin? GetLockCharacterRandom() =>
        Array.Find(skins.Random(), skin => IsLocked(skin) && !skin.isFromPuzzle);

    private static bool IsLocked(Skin skin) => !dataManager.IsUnlockCharacter(skin.label);

    private Skin? SkinCalled(string label) => Array.Find(skins, skin => skin.label == label);
}
