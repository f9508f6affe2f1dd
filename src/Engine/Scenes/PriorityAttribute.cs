namespace Limber.Engine;

/// <summary>Among components that take a step together, the lower number goes first. The rest run at 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class PriorityAttribute(int order) : Attribute
{
    /// <summary>For the engine's own components, which must be ready when the game's are created.</summary>
    public const int Engine = -1000;

    public int Order => order;
}
