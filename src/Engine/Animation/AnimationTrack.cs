namespace Limber.Engine;

/// <summary>The keys of one object. Its transform is keyed relative to where its template put it.</summary>
public sealed class AnimationTrack
{
    /// <summary>Child names from the animator's object; left out, that object itself.</summary>
    public string Path = "";
    public Ease Ease = Ease.InOutSine;

    /// <summary>Added to its position.</summary>
    public AnimationKey<Vector3>[] At = [];

    /// <summary>Added to its rotation, in degrees anticlockwise.</summary>
    public AnimationKey<float>[] Turn = [];

    /// <summary>Added to its rotation, as Euler angles: for what <see cref="Turn"/> cannot say.</summary>
    public AnimationKey<Vector3>[] Angles = [];

    /// <summary>Multiplies its scale.</summary>
    public AnimationKey<Vector3>[] Size = [];
    public AnimationKey<bool>[] Active = [];

    /// <summary>What the keys below set: "SpriteRenderer.color", "MeshRenderer.material.glow".</summary>
    public string Member = "";
    public AnimationKey<float>[] Numbers = [];
    public AnimationKey<Color>[] Colors = [];
    public AnimationKey<Sprite?>[] Sprites = [];
    public AnimationKey<bool>[] Flags = [];

    /// <summary>Compiles the setters of <see cref="Member"/> for the class that it names.</summary>
    internal void Prepare(ContentTypes types)
    {
        if (Member == "" || types.Find(Member.Split('.')[0], typeof(Component)) is not { } type)
            return;
        if (Numbers.Length > 0)
            Channels.Prepare<float>(type, Member);
        if (Colors.Length > 0)
            Channels.Prepare<Color>(type, Member);
        if (Sprites.Length > 0)
            Channels.Prepare<Sprite?>(type, Member);
        if (Flags.Length > 0)
            Channels.Prepare<bool>(type, Member);
    }

    internal IEnumerable<KeyedValue> Values()
    {
        KeyedValue?[] values =
        [
            Keyed("at", At, Vector3.Lerp, Channels.Position),
            Keyed("turn", Converted(Turn, z => new Vector3(0, 0, z)), Vector3.Lerp, Channels.Rotation),
            Keyed("turn", Angles, Vector3.Lerp, Channels.Rotation),
            Keyed("size", Converted(Size, KeepDepth), Vector3.Lerp, Channels.Scale),
            Keyed("active", Active, blend: null, Channels.Activity),
            KeyedMember(Numbers, float.Lerp),
            KeyedMember(Colors, Color.Lerp),
            KeyedMember(Sprites, blend: null),
            KeyedMember(Flags, blend: null),
        ];
        return values.OfType<KeyedValue>();
    }

    /// <summary>A size written [x, y] is read with no depth, which would flatten the object.</summary>
    private static Vector3 KeepDepth(Vector3 size) =>
        size.Z == 0 && size != Vector3.Zero ? size with { Z = 1 } : size;

    private static AnimationKey<Vector3>[] Converted<T>(AnimationKey<T>[] keys, Func<T, Vector3> convert) =>
        Array.ConvertAll(
            keys,
            key => new AnimationKey<Vector3>
            {
                Time = key.Time,
                Value = convert(key.Value),
                Ease = key.Ease,
            }
        );

    private KeyedValue<T>? KeyedMember<T>(AnimationKey<T>[] keys, Func<T, T, float, T>? blend) =>
        Keyed(Member, keys, blend, node => Channels.Member<T>(node, Member));

    private KeyedValue<T>? Keyed<T>(
        string what,
        AnimationKey<T>[] keys,
        Func<T, T, float, T>? blend,
        Func<Node, (T, Action<T>)> bind
    )
    {
        if (keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time > pair.Second.Time))
            throw new InvalidDataException($"expected the keys of '{what}' on '{Path}' in order of time");
        return keys.Length == 0 ? null : new KeyedValue<T>((Path, what), keys, Ease, blend, bind);
    }
}
