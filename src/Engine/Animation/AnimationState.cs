namespace Limber.Engine;

/// <summary>A clip. At its end it loops, goes on to its <see cref="Next"/> state, or holds its last pose.</summary>
public sealed class AnimationState
{
    public AnimationTrack[] Tracks = [];
    public AnimationEvent[] Events = [];
    public bool Loop;
    public string Next = "";

    /// <summary>In seconds. It lasts at least until its last key or event.</summary>
    public float Length;

    internal string Name { get; private set; } = "";
    internal float Duration { get; private set; }
    internal KeyedValue[] Values { get; private set; } = [];

    internal void Prepare(string name)
    {
        Name = name;
        Events = [.. Events.OrderBy(each => each.Time)];
        Values = [.. Tracks.SelectMany(track => track.Values())];
        Duration = Values
            .Select(value => value.End)
            .Concat(Events.Select(each => each.Time))
            .Append(Length)
            .Max();
        if (Loop && (Duration <= 0 || Next != ""))
            throw new InvalidDataException($"'{name}' loops; expected it to have a length and no next state");
    }
}
