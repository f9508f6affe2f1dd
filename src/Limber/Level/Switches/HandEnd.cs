namespace Limber.Level;

/// <summary>A pad with a waving hand print, which takes a moment to read the limb on it.</summary>
public sealed class HandEnd : HandTrigger
{
    /// <summary>Seconds from a press or a release to its effect.</summary>
    private const float ReadingTime = 0.2f;

    private const float RestingScale = 0.39748f;

    /// <summary>Seconds that the print stays as it was caught, before it straightens.</summary>
    public float Duration = 0.25f;

    /// <summary>The print.</summary>
    public required SpriteRenderer _image1;

    /// <summary>Its frame.</summary>
    public required SpriteRenderer _image2;

    private Animator? _animator;

    public override void Activate() =>
        InvokeCallback(
            ReadingTime,
            () =>
            {
                base.Activate();
                Show(Color.Green, isWaving: false);
                CallLater(nameof(NormalRot), Duration);
            }
        );

    public override void Deactivate() =>
        InvokeCallback(
            ReadingTime,
            () =>
            {
                base.Deactivate();
                Show(Color.White, isWaving: true);
            }
        );

    protected override void OnFirstFrame() => _animator = Node.GetInTree<Animator>();

    private void Show(Color color, bool isWaving)
    {
        _image1.Color = _image2.Color = color;
        _animator?.Enabled = isWaving;
    }

    private void NormalRot()
    {
        _image1.Node.TweenRotate(Vector3.Zero, 0.15f);
        _image1.Node.TweenScale(RestingScale, 0.25f);
    }
}
