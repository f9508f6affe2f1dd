namespace Limber.Level;

/// <summary>Swallows a ball that is brought to it, and fires it along its up axis.</summary>
public class Canon : Activable
{
    private const float _shootForce = 2000;

    // Seconds from the start of the firing animation to the shot, by itself and on a switch.
    private const float WindUp = 0.35f;
    private const float QuickWindUp = 0.13f;

    /// <summary>It holds its ball until it is activated.</summary>
    public bool isActivable;

    /// <summary>The ball is drawn in along <see cref="ballSteps"/> instead of vanishing at once.</summary>
    public bool animationReload = true;

    /// <summary>Seconds from loading to the launch, when it fires by itself.</summary>
    public float loadingTime = 1.25f;

    /// <summary>The smoke, which appears a little above the mouth whichever way that points.</summary>
    public required Node fxBoom;

    /// <summary>Its first two children are the points that a ball is drawn through.</summary>
    public required Node ballSteps;

    protected bool _isBusy;

    private Animator _animator = null!;
    private CanonBallGrabbable? _ammo;
    private bool _isLoaded;
    private bool _isOrdered;

    /// <summary>Fires the ball that it holds; one that is still on its way in goes as soon as it is loaded.</summary>
    public override void Activate()
    {
        if (!_isBusy || _isOrdered)
            return;
        _isOrdered = true;
        if (_isLoaded)
            Fire();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _animator = Node.Require<Animator>();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (_ammo is not { IsAlive: false })
            return;
        Empty();
        _animator.Play("Idle");
    }

    protected override void OnTouchStay(Collider other)
    {
        if (_isBusy || !other.Node.TryGet(out CanonBallGrabbable? ball))
            return;
        (_isBusy, _ammo, ball.isGrabbable) = (true, ball, false);
        ball.DetachFromHand();

        // Or it would gather falling speed on the way in, and leave with it.
        ball.Body.IsKinematic = true;
        if (!animationReload)
        {
            Load();
            return;
        }
        World
            .Tweens.Sequence(ball.Node)
            .TiedTo(Node)
            .Append(ball.Node.TweenMove(ballSteps.Children[0].Position, 0.1f))
            .Append(ball.Node.TweenMove(ballSteps.Children[1].Position, 0.25f))
            .AppendCall(Load);
    }

    protected void Fire(float delay = QuickWindUp)
    {
        _animator.SetTrigger("launch");
        CallLater(nameof(Boom), delay);
    }

    protected virtual void Boom()
    {
        var ball = _ammo!;
        Empty();
        if (!ball.IsAlive)
            return;
        Shoot(ball);
        PlayEffect(Sounds.CannonShot2, 1, PitchAround(1));
    }

    protected void Shoot(CanonBallGrabbable ball)
    {
        fxBoom.Spawn(Node.Position + Vector3.UnitY * 0.5f, Node.Rotation, Node);
        ball.Node.Tag = Tags.Destroyer;
        ball.Node.Position = Node.Position + Node.Up;
        ball.Node.SetActive(true);
        ball.Body.IsKinematic = false;
        ball.Body.AddForce(Node.Up * _shootForce);
        ball.isGrabbable = true;
    }

    private void Load()
    {
        var ball = _ammo!;
        ball.Node.Tag = Tags.Destroyer;
        ball.Collider.IsTrigger = false;
        ball.Node.SetActive(false);
        _isLoaded = true;
        if (_isOrdered)
        {
            Fire();
            return;
        }
        _animator.SetTrigger(isActivable ? "QuickLaunch" : "loading");
        if (!isActivable)
            CallLater(nameof(Launch), loadingTime);
    }

    private void Launch()
    {
        if (_isOrdered)
            return;
        _isOrdered = true;
        Fire(WindUp);
    }

    private void Empty()
    {
        CancelCalls();
        _ammo = null;
        _isBusy = _isLoaded = _isOrdered = false;
    }
}
