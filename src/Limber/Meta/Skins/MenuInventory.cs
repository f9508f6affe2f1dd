namespace Limber.Meta;

/// <summary>The grid of the skins room. One locked skin at a time carries the badge that offers it for a video.</summary>
public sealed class MenuInventory : QVBehaviour
{
    /// <summary>Hops of the badge before it settles.</summary>
    public const int NB_RAND = 8;

    private const float HopTime = 0.1f;

    public required Button bBack;
    public required InventoryItem pfItem;

    /// <summary>The parent of the cells.</summary>
    public required Node content;

    /// <summary>Shows the saved count of videos watched for skins.</summary>
    public required Image iFill;

    public InventoryItem[] GetItems(bool ignorePuzzle) =>
        [.. content.AllInTree<InventoryItem>().Where(item => !(ignorePuzzle && item.skin.isFromPuzzle))];

    public void UpdateUI() => GetItems(ignorePuzzle: false).ForEach(item => item.UpdateUI());

    public void UpdateRewarded()
    {
        switch (inventory.GetLockedSkins(includePuzzle: false).Count)
        {
            case 1:
                GetItems(ignorePuzzle: true).First(item => !item.IsUnlock()).Rewarded();
                break;
            case > 1:
                for (var hop = 0; hop < NB_RAND; hop++)
                    InvokeCallback(hop * HopTime, MoveBadge);
                break;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        pfItem.Node.SetActive(false);
        pfItem.Node.SetParent(Node, keepWorldPlacement: false);
        foreach (var skin in resourcesManager.skins)
        {
            var item = pfItem.Spawn(content);
            (item.menuInventory, item.skin, item.Node.Name) = (this, skin, skin.label);
            item.Node.SetActive(true);
        }
        bBack.Clicked += Leave;
    }

    protected override void OnBecameActive()
    {
        UpdateUI();
        UpdateRewarded();
        iFill.FillAmount = (dataManager.GetRewardSkinWatched() + 1) / 3f;
    }

    private static void Leave()
    {
        inventory.Node.SetActive(false);
        game.Node.SetActive(true);
        game.Reset();

        // Now, or for a frame the camera would follow limbs on a map that does not scroll.
        game.SettupScrolling();
    }

    private void MoveBadge()
    {
        var items = GetItems(ignorePuzzle: true).Random();

        // A skin taken between two hops may leave the badge nowhere else to go.
        if (Array.Find(items, item => !item.IsUnlock() && !item.IsRewarded()) is not { } next)
            return;
        items.ForEach(item => item.RewardedNo());
        next.Rewarded();
    }
}
