namespace Limber.Level;

/// <summary>Marks one of the things that a <see cref="SearchActivable"/> with the same id waits for.</summary>
public sealed class IdReference : QVBehaviour
{
    public int id;
}
