namespace Limber.Meta;

/// <summary>A jigsaw piece in a bubble. A limb that touches it collects it.</summary>
public sealed class PuzzleItem : QVBehaviour
{
    /// <summary>The bubble's burst: a child that is switched off until then.</summary>
    public required Node fxBulle;

    private bool _isCollected;

    public void StartCTA() => Node.TweenScale(1.1f, 0.2f).LoopForever(LoopMode.Yoyo);

    protected override void OnTouchEnter(Collider other)
    {
        // It lasts until the end of the frame, in which a second limb may reach it.
        if (_isCollected || other.Node.Tag != Tags.BodyMember)
            return;
        _isCollected = true;

        fxBulle.SetParent(game.map?.Node);
        fxBulle.SetActive(true);
        Node.KillTweens();
        dataManager.AddPuzzleToPlace();
        PlayEffect(Sounds.BubblePop, 0.6f);
        game.InvokeCallback(0.5f, game.menuGame.CTAPuzzle);
        Node.Destroy();
    }
}
