namespace Limber.Level;

/// <summary>A charge pad: its lights come on while something stays on it, and it fires when all are lit.</summary>
public sealed class ActivableLaser : HandTrigger
{
    /// <summary>Physics steps of contact for each light.</summary>
    public int oneCharge = 10;

    public Color colorActive;
    public Color colorInactive;

    /// <summary>The lights, in order. The last one pulses when the pad is full.</summary>
    public required MeshRenderer[] charges;

    /// <summary>A sprite that spreads out when the pad is full.</summary>
    public Node? waveEffect;

    public Node? chargingEffect;

    private int _count;

    private bool IsFull => _count >= oneCharge * charges.Length;

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var light in charges)
            light.Material.Color = colorInactive;
    }

    protected override void OnTouchEnter(Collider other) { }

    protected override void OnTouchExit(Collider other)
    {
        base.OnTouchExit(other);
        chargingEffect?.SetActive(false);
    }

    protected override void OnTouchStay(Collider other)
    {
        if (IsFull || !IsChargedBy(other.Node))
            return;
        _count++;
        chargingEffect?.SetActive(!IsFull);
        if (_count % oneCharge == 0)
            Light(_count / oneCharge - 1);
        if (!IsFull)
            return;
        Pulse(charges[^1].Node);
        Activate();
    }

    /// <summary>Any carried thing will do, whatever its id.</summary>
    private bool IsChargedBy(Node other) =>
        AcceptsLimb(other) || AcceptedItem(other) is not null || other.Tag == Tags.Amovible;

    private void Light(int index)
    {
        charges[index].Material.Color = colorActive;
        PlayEffect(Sounds.Boop, 0.5f, 0.8f + 0.25f * index);
    }

    private void Pulse(Node light)
    {
        var scale = light.LocalScale;
        light
            .TweenPulse(scale, (1.3f, 0.25f))
            .AppendCall(SpreadWave)
            .Append(light.TweenPulse(scale, (0.9f, 0.5f), (1, 1)));
    }

    private void SpreadWave()
    {
        waveEffect?.Require<SpriteRenderer>().TweenColor(Color.Green.WithAlpha(0), 2);
        waveEffect?.TweenScale(3, 2);
    }
}
