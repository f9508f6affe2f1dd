namespace Limber.Services;

/// <summary>One level attempt.</summary>
public sealed class GameData
{
    public int level;
    public string data = "{}";
    public string status = "START";

    /// <summary>In milliseconds of game time; 0 while the attempt is open.</summary>
    public int playtime;
}
