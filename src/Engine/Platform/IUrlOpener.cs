namespace Limber.Engine;

public interface IUrlOpener
{
    /// <summary>Told, on the game's thread, the address of a page that could not be shown.</summary>
    event Action<string>? Unopened;

    /// <summary>Shows a web address, or a page of the content folder by its path, in the player's browser.</summary>
    void Open(string url);
}
