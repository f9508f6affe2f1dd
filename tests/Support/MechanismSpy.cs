using Limber.Level;

namespace Limber.Tests;

/// <summary>A mechanism that notes how it is switched: "+" for on, "-" for off.</summary>
public sealed class MechanismSpy : Activable
{
    public string Calls { get; private set; } = "";

    public static MechanismSpy Create() => Node.Create("Spy").Add<MechanismSpy>();

    public override void Activate() => Calls += "+";

    public override void Deactivate() => Calls += "-";
}
