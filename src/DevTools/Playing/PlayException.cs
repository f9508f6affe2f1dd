namespace Limber.DevTools;

/// <summary>The game did not let a player do what was asked.</summary>
public sealed class PlayException(string message) : Exception(message);
