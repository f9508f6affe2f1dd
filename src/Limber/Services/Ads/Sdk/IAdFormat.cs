namespace Limber.Services;

public enum AdEvent
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,
    RewardReceived,
    Hidden,
}

/// <summary>One kind of ad, each of whose units loads, shows and pays.</summary>
public interface IAdFormat
{
    event Action<AdEvent>? Reported;
    event Action<string, AdInfo>? RevenuePaid;

    /// <summary>Hands the next load something to go by, such as a bid.</summary>
    void SetLocalExtraParameter(string adUnitId, string name, object value);

    void Load(string adUnitId);
    bool IsReady(string adUnitId);
    void Show(string adUnitId);
}

public interface IBannerFormat : IAdFormat
{
    void CreateAtBottomCenter(string adUnitId);
    void SetPlacement(string adUnitId, string placement);
    void Hide(string adUnitId);
}
