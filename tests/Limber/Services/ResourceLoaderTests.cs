/*
 * Loads text and JSON from a sandbox whose files include near misses: a gap in the numbering,
 * another file type, a folder with a similar name and one outside resources.
 */
using Limber.Services;

namespace Limber.Tests;

public class ResourceLoaderTests
{
    [Fact]
    public void Loaders_see_only_the_resources_folder_and_a_series_ends_at_its_first_gap()
    {
        using var sandbox = new Sandbox(
            ("resources/Notes/Note0.txt", "zero"),
            ("resources/Notes/Note1.txt", "one"),
            ("resources/Notes/Note3.txt", "three"),
            ("resources/Notes/Note4.yaml", "name: Not a text"),
            ("resources/NotesToo/Note5.txt", "five"),
            ("Notes/Note2.txt", "outside")
        );

        Assert.Equal(
            ["zero", "one"],
            AResourcesManager.LoadIterator<TextAsset>("Notes/Note").Select(note => note.Text)
        );
        // From 3 the series holds just Note3, since Note4 is not a text file.
        Assert.Single(AResourcesManager.LoadIterator<TextAsset>("Notes/Note", startIndex: 3));
        Assert.Equal(["Note0", "Note1", "Note3"], AResourcesManager.LoadDictionary<TextAsset>("Notes").Keys);
        Assert.Null(AResourcesManager.Load<TextAsset>("Note0"));
        // A missing JSON file gives a default object, not null.
        Assert.Equal(0, AResourcesManager.LoadJson<GameData>("Missing").level);
    }
}
