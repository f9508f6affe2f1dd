namespace Limber.Core;

/// <summary>Marks an object, and does nothing.</summary>
public sealed class Shortcut : QVBehaviour;
