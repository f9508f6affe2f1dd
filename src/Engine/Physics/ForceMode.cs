namespace Limber.Engine;

public enum ForceMode
{
    /// <summary>Pushes for the length of one physics step.</summary>
    Continuous,
    Impulse,

    /// <summary>Adds to the velocity, whatever the mass.</summary>
    VelocityChange,
}
