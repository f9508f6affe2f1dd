namespace Limber.Level;

/// <summary>Opens one lock.</summary>
public sealed class KeyGrabbable : GrabbableObject
{
    public int keyID;
    public bool isUsed;
}
