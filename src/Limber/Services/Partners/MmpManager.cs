namespace Limber.Services;

/// <summary>Speaks to all the measurement partners at once.</summary>
[Priority(-15)]
public sealed class MmpManager : BaseManager
{
    public required AttributionManager attributionManager;

    private readonly List<MmpBaseManager> _mmps = [];
    private bool _isInit;

    public event Action? OnMmpsInit;

    public bool IsInit() => _isInit;

    /// <summary>Starts the partners. The ads call this when their mediation is ready.</summary>
    public void Init()
    {
        foreach (var partner in _mmps)
        {
            partner.Node.SetActive(true);
            partner.Init();
        }
        OnMmpsInit?.Invoke();
        _isInit = true;
    }

    public void SendEvent(string eventName) => _mmps.ForEach(partner => partner.SendEvent(eventName));

    public void SetConsent(bool consent) => _mmps.ForEach(partner => partner.SetConsent(consent));

    protected override void OnCreated()
    {
        QVMANAGER.mmpManager = this;
        if (Config.MmpAttribution)
            _mmps.Add(attributionManager);
    }
}
