using Limber.Services;

namespace Limber.Desktop;

/// <summary>A banner that loads and has nothing to draw: the game keeps it hidden.</summary>
internal sealed class LocalBannerFormat(Journal journal, Action<Action> post)
    : LocalAdFormat("banner", journal, post),
        IBannerFormat
{
    public void CreateAtBottomCenter(string adUnitId)
    {
        Note("create", adUnitId);
        Load(adUnitId);
    }

    public void SetPlacement(string adUnitId, string placement) =>
        Note("set_placement", placement, "placement");

    public void Hide(string adUnitId) => Note("hide", adUnitId);
}
