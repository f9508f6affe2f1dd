namespace Limber.Meta;

/// <summary>Names an effect while it runs, over a bar of the time that it has left.</summary>
public sealed class EffectTimer : QVBehaviour
{
    /// <summary>A fruit that has the effect.</summary>
    public required Fruit fruit;

    public required Node chip;
    public required Image bar;

    protected override void OnFrame()
    {
        var left = game.map?.miniGame?.TimeLeftOf(fruit.fruitEffect) ?? 0;
        chip.SetActive(left > 0);
        bar.FillAmount = left / fruit.effectTime;
    }
}
