/*
 * Gathers shapes in three lists, a frame at a time: Collect empties them, then broadcasts a step
 * in which components add theirs through the methods here, and what they add stays until the next
 * Collect.
 */
namespace Limber.Engine;

/// <summary>The designer's markers of this frame, drawn over the scene. Add them in <c>OnDrawEditorMarkers</c>.</summary>
public sealed class Markers
{
    public bool Enabled { get; set; }

    public List<(Vector3 Centre, float Radius, Color Color, bool IsWire)> Spheres { get; } = [];
    public List<(Vector3 From, Vector3 To, Color Color)> Lines { get; } = [];
    public List<(Vector3 Centre, string Text, float FontSize)> Labels { get; } = [];

    public void Sphere(Vector3 centre, float radius, Color color) =>
        Spheres.Add((centre, radius, color, false));

    public void WireSphere(Vector3 centre, float radius, Color color) =>
        Spheres.Add((centre, radius, color, true));

    public void Line(Vector3 from, Vector3 to, Color color) => Lines.Add((from, to, color));

    public void Label(Vector3 centre, string text, float fontSize = 22) =>
        Labels.Add((centre, text, fontSize));

    internal void Collect(RunningComponents running)
    {
        // The lists are emptied even while disabled, so that switching off leaves no markers of an
        // earlier frame behind.
        Spheres.Clear();
        Lines.Clear();
        Labels.Clear();
        if (Enabled)
            running.Broadcast(Step.DrawEditorMarkers);
    }
}
