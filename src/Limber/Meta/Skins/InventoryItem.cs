namespace Limber.Meta;

/// <summary>One skin's cell in the skins room.</summary>
public sealed class InventoryItem : QVBehaviour
{
    public required Button bt;
    public required Image iImg;
    public required Image iSelected;
    public required Image iLocked;

    /// <summary>The badge of the one skin that a video unlocks just now.</summary>
    public required Image iRewarded;

    public required Node iPuzzle;

    private bool _isReward;

    // The grid gives it both before it is switched on.
    public MenuInventory menuInventory { get; set; } = null!;
    public Skin skin { get; set; } = null!;

    public bool IsUnlock() => dataManager.IsUnlockCharacter(skin.label);

    public bool IsRewarded() => _isReward;

    public void UpdateUI()
    {
        if (skin is null)
            return;
        var isOwned = IsUnlock();

        // The skin may have been won elsewhere since it got the badge.
        ShowBadge(_isReward && !isOwned);
        iSelected.Node.SetActive(dataManager.GetCharacterUnlock() == skin.label);
        iImg.Node.SetActive(isOwned);
        iLocked.Node.SetActive(!isOwned);
    }

    /// <summary>Owns and equips its skin.</summary>
    public void Change()
    {
        dataManager.UnlockCharacterAndSet(skin);
        menuInventory.UpdateUI();
        inventory.RespawnCharacterWithSkin(skin);
    }

    public void Rewarded() => ShowBadge(!IsUnlock());

    public void RewardedNo() => ShowBadge(false);

    protected override void OnFirstFrame()
    {
        iImg.Sprite = skin.icon;
        iPuzzle.SetActive(skin.isFromPuzzle);
        bt.Clicked += Choose;
        UpdateUI();
    }

    private void ShowBadge(bool shown) => iRewarded.Node.SetActive(_isReward = shown);

    private void Choose()
    {
        if (IsUnlock())
            Change();
        else if (_isReward)
            AfterRewardedVideo(TakeReward);
    }

    private void TakeReward()
    {
        CountEvent(Game.CustomEventType.RewardedSkinInMenu);
        Change();
        menuInventory.UpdateRewarded();
    }
}
