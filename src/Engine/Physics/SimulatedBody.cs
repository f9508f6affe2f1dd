using nkast.Aether.Physics2D.Dynamics;

namespace Limber.Engine;

/// <summary>
/// Keeps an object and its body in the solver together. A free body moves its object. Any other follows
/// its object with a velocity, so that a platform carries crates and a door pushes the head.
/// </summary>
internal sealed class SimulatedBody
{
    /// <summary>The solver's own limit, in units a step. Whatever goes further has jumped.</summary>
    private const float LongestMove = 2;

    /// <summary>Above this many units a second a body is swept against other free bodies too.</summary>
    private const float BulletSpeed = 10;

    /// <summary>Seconds in which a body that is no longer drawn ahead falls back, so that it does not jump.</summary>
    private const float LeadFadeTime = 0.08f;

    private readonly PhysicsWorld _physics;
    private readonly Node _node;
    private readonly RigidBody? _owner;
    private readonly Body _body = new() { BodyType = BodyType.Kinematic };
    private readonly SolidShapes _solids;
    private readonly List<Collider> _colliders = [];

    // The object at the start of this frame and of the one before, for a body that follows it.
    private Pose _thisFrame;
    private Pose _lastFrame;

    // The object after the last two steps, for a free body.
    private Pose _thisStep;
    private Pose _lastStep;

    private Vector2 _lead;
    private float _builtMass;
    private bool _hasMoved;
    private bool _isOnErrand;

    /// <param name="owner">None for a piece of scenery, which lasts as long as its one collider.</param>
    public SimulatedBody(PhysicsWorld physics, Node node, RigidBody? owner)
    {
        (_physics, _node, _owner) = (physics, node, owner);
        _solids = new SolidShapes(_body);
        if (owner is null)
            Enter();
    }

    public Vector2 SteppedPosition => _thisStep.Position;
    public Vector2 Velocity => _body.LinearVelocity.ToNumerics();

    /// <summary>It follows its object, and that is standing still.</summary>
    public bool IsAtRest => !IsFree && _thisFrame == _lastFrame;

    private bool IsFree => _body.BodyType == BodyType.Dynamic;
    private Pose BodyPose => new(_body.Position.ToNumerics(), _body.Rotation);

    public void Enter()
    {
        _node.Moved += NoteMove;
        JumpToNode();
        _physics.Add(this, _body);
    }

    public void Leave()
    {
        _node.Moved -= NoteMove;
        _node.Smoothing = null;
        _solids.Clear();
        _builtMass = 0;
        _physics.Remove(this, _body);
    }

    public void Carry(Collider collider)
    {
        if (!_colliders.Contains(collider))
            _colliders.Add(collider);
        if (_solids.Match(collider, Pose.Of(_node)))
            _builtMass = 0;
    }

    public void Drop(Collider collider)
    {
        _colliders.Remove(collider);
        if (_solids.Remove(collider))
            _builtMass = 0;
        if (_owner is null)
            Leave();
    }

    public bool CollidesWith(Collider other)
    {
        foreach (var collider in _colliders)
        {
            if (!collider.IsTrigger && collider.Meets(other))
                return true;
        }
        return false;
    }

    public void JumpToNode()
    {
        _thisFrame = _lastFrame = _thisStep = _lastStep = Pose.Of(_node);
        Put(_thisStep);
        foreach (var collider in _colliders)
            collider.ForgetTravel();
    }

    public void BeginFrame()
    {
        _lastFrame = _thisFrame;
        if (_hasMoved)
            (_thisFrame, _hasMoved) = (Pose.Of(_node), false);
    }

    /// <param name="frameShare">How far into the frame the step falls, from 0 to 1.</param>
    public void BeforeStep(float step, float frameShare)
    {
        var shouldBeFree = _owner?.IsFree == true;
        if (shouldBeFree != IsFree)
        {
            _body.BodyType = shouldBeFree ? BodyType.Dynamic : BodyType.Kinematic;
            _builtMass = 0;
            _thisFrame = _lastFrame = _thisStep = Pose.Of(_node);
            Put(_thisStep);
        }

        if (shouldBeFree)
            Release(_owner!, step);
        else
            // Frames and steps do not keep time; reading between two frames gives a steady velocity.
            HeadFor(Pose.Lerp(_lastFrame, _thisFrame, frameShare), step);
    }

    public void AfterStep()
    {
        _lastStep = _thisStep;
        if (IsFree)
            MoveNode(_owner!);
        _thisStep = IsFree ? Pose.Of(_node) : _thisFrame;
    }

    /// <summary>Says where between its steps the object is to be drawn.</summary>
    public void Smooth(GameTime time)
    {
        if (_owner is null)
            return;
        _node.Smoothing = null;
        if (!_owner.IsFree)
        {
            _lead = Vector2.Zero;
            return;
        }

        var here = _node.Position.XY();
        var wasPlaced = here != _thisStep.Position;
        var between = wasPlaced ? Pose.Of(_node) : Pose.Lerp(_thisStep, _lastStep, 1 - time.StepBlend);
        if (_owner.DrawnAhead > 0)
        {
            var ahead = here + _owner.Velocity.XY() * _owner.DrawnAhead;
            _lead = _physics.HoldShortOfBarriers(here, ahead, _owner, onlyAtRest: false) - between.Position;
        }
        else
        {
            _lead *= MathF.Exp(-time.Delta / LeadFadeTime);
        }
        _node.Smoothing =
            Matrix4x4.CreateRotationZ(wasPlaced ? 0 : between.Angle - _thisStep.Angle, here.WithZ(0))
            * Matrix4x4.CreateTranslation((between.Position + _lead - here).WithZ(0));
    }

    private void NoteMove() => _hasMoved = true;

    private void Put(Pose pose)
    {
        // The solver moves its index of shapes along, and has none before the body is added.
        if (_body.World is null)
            (_body.Position, _body.Rotation) = (pose.Position.ToAether(), pose.Angle);
        else
            _body.SetTransform(pose.Position.ToAether(), pose.Angle);
        _body.Awake = true;
    }

    private void HeadFor(Pose goal, float step)
    {
        var (move, turn) = (goal.Position - BodyPose.Position, BodyPose.TurnTo(goal));
        var isJump = move.Length() > LongestMove || MathF.Abs(turn) > MathF.PI / 2;
        if (isJump)
            Put(goal);
        if (isJump || move.Length() + MathF.Abs(turn) < 1e-4f)
            (move, turn) = (Vector2.Zero, 0);
        _body.LinearVelocity = (move / step).ToAether();
        _body.AngularVelocity = turn / step;
    }

    /// <summary>Hands the solver whatever the game has changed since the last step.</summary>
    private void Release(RigidBody owner, float step)
    {
        var pose = Pose.Of(_node);
        if (pose.Position != _thisStep.Position)
            JumpToNode();
        else if (pose != _thisStep)
            Put(_thisStep = pose);

        var destination = owner.TakeDestination();
        _isOnErrand = destination is not null;
        var velocity = ((destination?.XY() - pose.Position) / step ?? owner.Velocity.XY()) * FreeAxes(owner);
        var mayTurn = !owner.Freeze.Holds(Freeze.RotationZ);
        if (_builtMass != owner.Mass || _body.FixedRotation == mayTurn)
            Weigh(owner.Mass, mayTurn);
        if (_body.IgnoreGravity == owner.UseGravity)
            (_body.IgnoreGravity, _body.Awake) = (!owner.UseGravity, true);

        _body.LinearVelocity = velocity.ToAether();
        _body.AngularVelocity = mayTurn ? float.DegreesToRadians(owner.AngularVelocity) : 0;
        _body.LinearDamping = owner.Drag;
        _body.AngularDamping = owner.AngularDrag;
        _body.SleepingAllowed = owner.SleepThreshold > 0;
        _body.IsBullet = velocity.Length() > BulletSpeed;
    }

    private void Weigh(float mass, bool mayTurn)
    {
        _body.FixedRotation = !mayTurn;
        _body.ResetMassData();
        var inertiaPerMass = _body.Inertia / _body.Mass;
        _body.Mass = _builtMass = mass;
        if (mayTurn && inertiaPerMass > 0)
            _body.Inertia = inertiaPerMass * mass;
        _body.Awake = true;
    }

    private void MoveNode(RigidBody owner)
    {
        var (from, solved) = (_thisStep.Position, BodyPose);
        var to = from + (solved.Position - from) * FreeAxes(owner);

        // Squeezed between a wall and something that moves, the solver would give way on either side.
        to = _physics.HoldShortOfBarriers(from, to, owner, onlyAtRest: true);
        if (Vector2.DistanceSquared(to, solved.Position) > 1e-8f)
            Put(solved with { Position = to });

        if (Vector2.DistanceSquared(to, from) > 1e-12f)
            _node.Position = to.WithZ(_node.Position.Z);
        if (!_body.FixedRotation && _thisStep.TurnTo(solved) is var turn and (> 1e-5f or < -1e-5f))
            _node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn) * _node.Rotation;
        owner.Velocity = _isOnErrand ? Vector3.Zero : (Velocity * FreeAxes(owner)).WithZ(0);
        owner.AngularVelocity = float.RadiansToDegrees(_body.AngularVelocity);
    }

    private static Vector2 FreeAxes(RigidBody owner) =>
        new(owner.Freeze.Holds(Freeze.PositionX) ? 0 : 1, owner.Freeze.Holds(Freeze.PositionY) ? 0 : 1);
}
