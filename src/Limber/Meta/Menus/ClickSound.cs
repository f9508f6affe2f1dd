namespace Limber.Meta;

/// <summary>Gives the usual click to a button whose handler makes no sound of its own.</summary>
public sealed class ClickSound : QVBehaviour
{
    protected override void OnFirstFrame() => Node.Require<Button>().Clicked += PlayClick;
}
