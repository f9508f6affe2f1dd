namespace Limber.Engine;

// A thing that a hand carries stops at the wall that the hand stops at, and a long one turns aside from it.
public sealed partial class PositionConstraint
{
    /// <summary>Degrees between the turns that are tried, and the most that is tried either way.</summary>
    private const float TurnStep = 10;
    private const float LargestTurn = 150;

    /// <summary>
    /// Units of push that a radian of turn is worth: a long thing turns aside rather than be pushed far off its
    /// holder, and a round one, which no turn helps, is never turned.
    /// </summary>
    private const float PushPerRadian = 0.2f;

    /// <summary>
    /// Solids of these layers that its object's shape is kept out of, on the side where the sources are. The shape
    /// is the object's own solid colliders, or its first collider when it has no solid one. An object that a
    /// <see cref="LookAtConstraint"/> aims is first turned about its origin, as far as it must.
    /// </summary>
    public LayerMask KeptOutOf;

    private float _lastTurn;
    private (Vector3 Position, Quaternion Rotation)? _lastFree;

    /// <summary>No place by its sources is out of the walls, so it stays where it last was; its holder must let go.</summary>
    public bool IsCaught { get; private set; }

    private void KeepOut(List<Collider> shape, Vector3 position, Vector3 drawn)
    {
        // Aimed later in the frame, it would turn back into the wall.
        if (Node.Get<LookAtConstraint>() is { IsRunning: true } aim)
        {
            aim.Apply();
            TurnAside(shape, position);
        }

        // It is seen where its sources are drawn, and must be out of the walls there too.
        Physics.TryWayOut(shape, drawn, KeptOutOf, out var drawnWayOut, shift: drawn - position);

        // Squeezed between walls, as into a gap narrower than itself, it stays where it last fitted.
        IsCaught = !Physics.TryWayOut(shape, position, KeptOutOf, out var wayOut);
        if (!IsCaught)
        {
            Node.Position += wayOut;
            Node.Smoothing = Matrix4x4.CreateTranslation(drawn + drawnWayOut + Offset - Node.Position);
            _lastFree = (Node.Position, Node.Rotation);
        }
        else if (_lastFree is { } free)
        {
            (Node.Position, Node.Rotation, Node.Smoothing) = (free.Position, free.Rotation, null);
        }
    }

    /// <summary>Where it lay when it was taken is where it last was out of the walls.</summary>
    private void NoteFirstPlace()
    {
        if (KeptOutOf != LayerMask.None)
            _lastFree ??= (Node.Position, Node.Rotation);
    }

    private void ForgetPlace() => (_lastFree, IsCaught) = (null, false);

    /// <summary>Of the turns that leave the least push, the smallest; the way it last turned wins a tie.</summary>
    private void TurnAside(List<Collider> shape, Vector3 holder)
    {
        var (aimed, way) = (Node.Rotation, _lastTurn < 0 ? -1 : 1);
        var (best, least) = (0f, Push());
        for (var size = TurnStep; size <= LargestTurn && Cost(size) < least; size += TurnStep)
        {
            for (var side = way; side * way >= -1; side -= 2 * way)
            {
                Node.Rotation = Angles.AboutZ(side * size) * aimed;
                if (Push() + Cost(size) is var cost && cost < least)
                    (best, least) = (side * size, cost);
            }
        }
        Node.Rotation = Angles.AboutZ(best) * aimed;
        _lastTurn = best;

        // A turn that leaves it stuck between walls is worth nothing.
        float Push() =>
            Physics.TryWayOut(shape, holder, KeptOutOf, out var push)
                ? push.Length()
                : float.PositiveInfinity;

        static float Cost(float turn) => PushPerRadian * float.DegreesToRadians(turn);
    }

    private List<Collider> Shape()
    {
        var colliders = Node.Components.OfType<Collider>().Where(each => each.IsRunning).ToList();
        var solids = colliders.FindAll(each => !each.IsTrigger);
        return solids is [_, ..] ? solids : [.. colliders.Take(1)];
    }
}
