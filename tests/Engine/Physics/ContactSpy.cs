/*
 * Logs trigger touches and solid hits as short lines in the order they come, so that a test can
 * compare whole histories.
 */
namespace Limber.Tests;

/// <summary>Writes down the contacts of its object.</summary>
public sealed class ContactSpy : Component
{
    /// <summary>Destroys whatever touches it, there and then.</summary>
    public bool Devours;

    public List<string> Heard { get; } = [];
    public Hit LastHit { get; private set; }
    public int Stays { get; private set; }

    protected override void OnTouchEnter(Collider other)
    {
        Heard.Add($"touch {other.Node.Name}");
        if (Devours)
            other.Node.DestroyNow();
    }

    protected override void OnTouchStay(Collider other) => Stays++;

    /// <summary>
    /// The name is read here even when the other object was destroyed inside the enter callback.
    /// </summary>
    protected override void OnTouchExit(Collider other) => Heard.Add($"leave {other.Node.Name}");

    protected override void OnHitEnter(Hit hit)
    {
        Heard.Add($"hit {hit.Other.Node.Name}");
        LastHit = hit;
    }
}
