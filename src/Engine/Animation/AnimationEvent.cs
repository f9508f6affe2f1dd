namespace Limber.Engine;

/// <summary>Calls a method of the components beside the animator, written <c>[time, Method]</c>.</summary>
public sealed class AnimationEvent
{
    public float Time;
    public string Method = "";
}
