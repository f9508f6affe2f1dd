namespace Limber.Engine;

/// <summary>A control that is on or off.</summary>
public sealed class Toggle : Control
{
    /// <summary>Shown while it is on.</summary>
    public Node? Mark;

    public ToggleGroup? Group;

    [Content]
    private bool _isOn;

    public event Action<bool>? ValueChanged;

    /// <summary>Switching it on first switches off the rest of its group.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value == _isOn)
                return;
            _isOn = value;
            if (value)
                Group?.Choose(this);
            Mark?.SetActive(value);
            ValueChanged?.Invoke(value);
        }
    }

    public void ClearHandlers() => ValueChanged = null;

    protected override void OnCreated()
    {
        Mark?.SetActive(_isOn);
        if (_isOn)
            Group?.Choose(this);
    }

    protected override void OnClick() => IsOn = !IsOn || Group is not null;
}
