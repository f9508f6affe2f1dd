namespace Limber.Desktop;

/// <summary>What came of reading a file of the data folder.</summary>
public enum Reading
{
    Missing,
    Sound,

    /// <summary>Not a file, too big, or not what this game writes there.</summary>
    Damaged,

    /// <summary>The disk would not give it just now.</summary>
    Unreadable,
}
