namespace Limber.Meta;

/// <summary>A row of hearts, which are all the images under it. They are lost from the last to the first.</summary>
public sealed class UiHealthBar : QVBehaviour
{
    public required Sprite heartOffImg;

    private Sprite? _heartOnImg;
    private Image[] hearts = [];

    [Content]
    public int pvsMax { get; set; } = 3;

    public int actualPvs { get; private set; }

    public void DisplayLooseHp()
    {
        if (actualPvs > 0)
            hearts.ElementAtOrDefault(--actualPvs)?.Sprite = heartOffImg;
    }

    public void Reset()
    {
        actualPvs = pvsMax;
        foreach (var heart in hearts)
            heart.Sprite = _heartOnImg;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        hearts = [.. Node.AllInTree<Image>()];
        _heartOnImg = hearts.FirstOrDefault()?.Sprite;
        actualPvs = pvsMax;
    }
}
