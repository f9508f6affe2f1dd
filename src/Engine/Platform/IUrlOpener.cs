namespace Limber.Engine;

public interface IUrlOpener
{
    /// <summary>Shows a web address, or a page of the content folder by its path, in the player's browser.</summary>
    void Open(string url);
}
