namespace Limber.Core;

public static class QvFloatExtensions
{
    /// <summary>Minutes and whole seconds: 02:05.</summary>
    public static string ToStringTime(this float seconds) => $"{(int)seconds / 60:00}:{(int)seconds % 60:00}";
}
