namespace Limber.Gameplay;

public static class Layers
{
    public static readonly Layer Default = Layer.Default;

    /// <summary>What limbs stop at and hold on to.</summary>
    public static readonly Layer SnappableSurface = Layer.Named("Snappable Surface");

    /// <summary>The head, the limbs and their ropes.</summary>
    public static readonly Layer BodyMember = Layer.Named("BodyMember");

    /// <summary>
    /// Throws back every beam, harmless or not, and is not burnt by a killer one: the killer spot on a shield's
    /// guard would kill the limb that pushes the shield forward.
    /// </summary>
    public static readonly Layer Mirror = Layer.Named("Mirror");
}
