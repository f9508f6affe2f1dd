namespace Limber.Level;

/// <summary>Casts a beam that reflects off what it meets, and is either harmless or a killer.</summary>
public sealed class Laser : Activable
{
    private const float Reach = 100;
    private const float BeamWidth = 0.2f;

    /// <summary>A reflection starts this far off its surface, so as not to meet it again.</summary>
    private const float Clearance = 0.005f;

    /// <summary>What a killer beam stops at besides <see cref="layer"/>.</summary>
    private static readonly LayerMask Victims = LayerMask.None.With(Layers.Default).With(Layers.BodyMember);

    /// <summary>It starts as a killer.</summary>
    public bool isEnemy;

    /// <summary>It shoots without warming up.</summary>
    public bool isQuick;

    /// <summary>The beam's segments: the first ray and its reflections.</summary>
    public int maxBounce = 2;

    public Color colorLaser;
    public Color colorLaserKiller;
    public Color colorDeactivate;
    public LayerMask layer;
    public required MeshRenderer indicator;
    public required Node shootingPoint;
    public required MeshRenderer quadTemplate;

    /// <summary>Shown where each segment ends. Its child "Killer" is on only for a killer beam, and does the harm.</summary>
    public required Node effectTemplate;

    /// <summary>It is a killer for as long as this is shown, so a switch can change its mode.</summary>
    public required Node isBadLaser;

    private bool _isShooting;
    private bool _isKiller;
    private Animator _animator = null!;
    private MeshRenderer[] _quads = [];
    private Node[] _effects = [];
    private Node?[] _killers = [];
    private readonly List<Collider> _atMuzzle = [];

    private Color BeamColor => _isKiller ? colorLaserKiller : colorLaser;

    public override void Activate()
    {
        if (isQuick)
        {
            ActivateFast();
            return;
        }
        _animator.SetBool("Activate", true);
        indicator.Material.Color = BeamColor;
        PlayEffect(Sounds.LaserActivate);
    }

    public void ActivateFast()
    {
        _animator.Play("LaserShoot");
        indicator.Material.Color = BeamColor;
    }

    public override void Deactivate()
    {
        _animator.SetBool("Activate", false);
        _animator.Play("LaserStop");
        _effects.SetAllActive(false);
        foreach (var quad in _quads)
            quad.Node.SetActive(false);
        _isShooting = false;
        indicator.Material.Color = colorDeactivate;
    }

    public override void AutomaticBehaviour() => Activate();

    /// <summary>Starts the beam. The shoot animation calls it.</summary>
    public void GenerateProjectile()
    {
        _isShooting = true;
        _quads[0].Node.SetActive(true);
        PlayEffect(Sounds.LaserShot);
    }

    public void ChangeModeKiller(bool mode)
    {
        if (mode == _isKiller)
            return;
        _isKiller = mode;
        isBadLaser.SetActive(mode);
        foreach (var quad in _quads)
            quad.Material.Color = BeamColor;
        foreach (var killer in _killers)
            killer?.SetActive(mode);
        indicator.Material.Color = BeamColor;
        layer = mode ? layer.With(Victims) : layer.Without(Victims);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _animator = Node.Require<Animator>();
        indicator.Material.Color = colorDeactivate;
        (_quads, _effects) = (new MeshRenderer[maxBounce], new Node[maxBounce]);
        for (var i = 0; i < maxBounce; i++)
        {
            _quads[i] = quadTemplate.Spawn(game.trash);
            _quads[i].Node.LocalScale = Vector3.Zero;
            _quads[i].Material.Color = colorLaser;
            _effects[i] = effectTemplate.Spawn(game.trash);
            _effects[i].SetActive(false);
        }
        _killers = Array.ConvertAll(_effects, effect => effect.Find("Killer"));
        ChangeModeKiller(isEnemy);
    }

    protected override void OnPhysicsStep()
    {
        if (IsAdShowing)
            return;
        if (_isShooting)
            CastBeam();
        ChangeModeKiller(isBadLaser.ActiveSelf);
    }

    private void CastBeam()
    {
        var (from, origin) = (Node.Position, shootingPoint.Position);
        var direction = origin - from;
        if (_isKiller && IsMuzzleCovered(origin))
        {
            ShowSegment(0, from, origin);
            _killers[0]?.SetActive(true);
            for (var i = 1; i < _quads.Length; i++)
            {
                _quads[i].Node.SetActive(false);
                _effects[i].SetActive(false);
            }
            return;
        }
        for (var i = 0; i < _quads.Length; i++)
        {
            // What is seen of a limb is its trigger: its solid is a mere speck.
            if (!Physics.Raycast(origin, direction, Reach, layer, out var hit, Layers.BodyMember))
                return;
            ShowSegment(i, from, hit.Point);

            // A mirror is not burnt. If it were, a limb that pushed its shield forward would run into the spot.
            _killers[i]?.SetActive(_isKiller && hit.Collider.Node.Layer != Layers.Mirror);
            (from, origin) = (hit.Point, hit.Point + hit.Normal * Clearance);
            direction = Vector3.Reflect(direction, hit.Normal);
        }
    }

    /// <summary>
    /// Whether a victim lies over the muzzle itself, where no ray can see it, since a ray meets nothing that it
    /// starts in. Otherwise a body pressed over the muzzle would slip past a live beam.
    /// </summary>
    private bool IsMuzzleCovered(Vector3 muzzle)
    {
        Physics.OverlapSphere(muzzle, 0, _atMuzzle);
        return _atMuzzle.Exists(collider =>
            Victims.Contains(collider.Node.Layer)
            && (!collider.IsTrigger || collider.Node.Layer == Layers.BodyMember)
        );
    }

    private void ShowSegment(int index, Vector3 from, Vector3 to)
    {
        var quad = _quads[index].Node;
        quad.Position = (from + to) / 2;
        quad.Rotation = Angles.AboutZ(Angles.Of((to - from).XY()) - 90);
        quad.LocalScale = new Vector3(BeamWidth, Vector3.Distance(from, to), 1);
        quad.SetActive(true);
        _effects[index].Position = to;
        _effects[index].SetActive(true);
    }
}
