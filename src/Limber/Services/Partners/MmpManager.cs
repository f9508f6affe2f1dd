namespace Limber.Services;

/// <summary>Speaks to all the measurement partners at once.</summary>
[Priority(-15)]
public sealed class MmpManager : BaseManager
{
    public required AttributionManager attributionManager;

    private readonly List<MmpBaseManager> _mmps = [];
    private readonly List<(string Name, Action? Sent)> _waiting = [];
    private bool _isInit;

    public event Action? OnMmpsInit;

    public bool IsInit() => _isInit;

    /// <summary>Starts the partners, and gives them what was sent before. The ads call this when their mediation is ready.</summary>
    public void Init()
    {
        foreach (var partner in _mmps)
        {
            partner.Node.SetActive(true);
            partner.Init();
        }
        _isInit = true;
        foreach (var (name, sent) in _waiting)
            SendEvent(name, sent);
        _waiting.Clear();
        OnMmpsInit?.Invoke();
    }

    /// <summary>
    /// A partner that has not started would drop the event, so until they have, it waits for them.
    /// <paramref name="sent"/> runs once they have it.
    /// </summary>
    public void SendEvent(string eventName, Action? sent = null)
    {
        if (!_isInit)
        {
            _waiting.Add((eventName, sent));
            return;
        }
        _mmps.ForEach(partner => partner.SendEvent(eventName));
        sent?.Invoke();
    }

    public void SetConsent(bool consent) => _mmps.ForEach(partner => partner.SetConsent(consent));

    protected override void OnCreated()
    {
        QVMANAGER.mmpManager = this;
        if (Config.MmpAttribution)
            _mmps.Add(attributionManager);
    }
}
