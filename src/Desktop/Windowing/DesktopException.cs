namespace Limber.Desktop;

/// <summary>The machine lacks something the game cannot do without. The message is one line for the player.</summary>
public sealed class DesktopException(string message) : Exception(message);
