namespace Limber.Engine;

/// <summary>A named kind of object, for casts and collisions to choose by.</summary>
public readonly record struct Layer
{
    private static readonly List<string> Names = ["Default"];

    private Layer(int index) => Index = index;

    public static Layer Default => default;

    internal int Index { get; }

    /// <summary>Templates are read on other threads too.</summary>
    public static Layer Named(string name)
    {
        lock (Names)
        {
            if (!Names.Contains(name))
                Names.Add(name);
            return new Layer(Names.IndexOf(name));
        }
    }

    public override string ToString()
    {
        lock (Names)
            return Names[Index];
    }
}

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(ulong Bits)
{
    public static LayerMask None => default;
    public static LayerMask All => new(ulong.MaxValue);

    public static implicit operator LayerMask(Layer layer) => new(1UL << layer.Index);

    public bool Contains(Layer layer) => With(layer) == this;

    public LayerMask With(LayerMask layers) => new(Bits | layers.Bits);

    public LayerMask Without(LayerMask layers) => new(Bits & ~layers.Bits);
}
