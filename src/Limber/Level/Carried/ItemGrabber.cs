namespace Limber.Level;

/// <summary>Marks a place meant for carried objects. It does nothing with them.</summary>
public sealed class ItemGrabber : QVBehaviour;
