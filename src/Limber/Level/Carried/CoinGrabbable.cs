namespace Limber.Level;

/// <summary>What a coin slot takes.</summary>
public sealed class CoinGrabbable : GrabbableObject;
