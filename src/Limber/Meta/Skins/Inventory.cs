namespace Limber.Meta;

/// <summary>The skins room. While it is open, the whole game is switched off.</summary>
public sealed class Inventory : SkinStage
{
    /// <param name="includePuzzle">True for the jigsaws' skins alone, false for all the others.</param>
    public List<Skin> GetLockedSkins(bool includePuzzle) =>
        [
            .. resourcesManager.skins.Where(skin =>
                skin.isFromPuzzle == includePuzzle && !dataManager.IsUnlockCharacter(skin.label)
            ),
        ];

    public int NbNoUnlock(bool includePuzzle) => GetLockedSkins(includePuzzle).Count;

    /// <summary>Gives a skin without equipping it: with no name, any ordinary one that is still locked.</summary>
    public void ForceUnlockSkin(string? name)
    {
        if (!string.IsNullOrEmpty(name))
            dataManager.UnlockCharacter(name);
        else if (GetLockedSkins(includePuzzle: false) is [_, ..] locked)
            dataManager.UnlockCharacter(Random.Pick(locked).label);
    }

    public void RespawnCharacterWithSkin(Skin newskin) => RespawnCharacter().ChangeSkin(newskin);

    protected override void OnBecameActive()
    {
        cam.ResetCamera();
        game.Node.SetActive(false);
        RespawnCharacter();
    }

    protected override void OnBecameInactive()
    {
        if (!isQuitting)
            cam.LaunchCamera();
    }
}
