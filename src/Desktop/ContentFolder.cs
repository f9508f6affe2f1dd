namespace Limber.Desktop;

public static class ContentFolder
{
    private const string Name = "content";

    /// <summary>
    /// The content of the checkout that the program was built in, so that an edit needs no rebuild;
    /// anywhere else, the copy beside the program.
    /// </summary>
    public static string Locate() => Path.Combine(FindCheckout() ?? AppContext.BaseDirectory, Name);

    /// <summary>The root of the source tree that the program lies in, if it does.</summary>
    public static string? FindCheckout()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Limber.slnx")))
            folder = folder.Parent;
        return folder?.FullName;
    }
}
