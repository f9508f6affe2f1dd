/*
 * Runs the XML handler's create, update, delete and lookup calls on small documents and compares
 * the markup that results. The in-memory tests load a document whose root is m, change it under
 * that root and read it back as one string. The last two go through a file instead: UpdateDocument
 * loads it, hands the document and its root to a callback, and the edits are then checked in the
 * text on disk.
 */
using System.Xml;
using Limber.Services;
using static Limber.Services.QVAttributeType;
using static Limber.Services.QVXmlHandler;

namespace Limber.Tests;

public class QVXmlHandlerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no document carries over
    /// from one row to the next.
    /// </summary>
    private readonly XmlDocument _document = new();

    private XmlElement Root => _document.DocumentElement!;
    /// <summary>
    /// Swapping the quotes lets the expected markup in the rows be written without escapes.
    /// </summary>
    private string Inside => Root.InnerXml.Replace('"', '\'');

    [Theory]
    [InlineData("<b />", "<b /><a id='2' />")]
    [InlineData("<a id='1' /><b />", "<a id='1' /><a id='2' /><b />")]
    [InlineData("<b><a id='2' /></b><c />", "<b><a id='2' /></b><a id='2' /><c />")]
    public void An_element_is_created_once_and_after_the_last_of_its_kind(string before, string after)
    {
        _document.LoadXml($"<m>{before}</m>");

        // The second call must find the first one's element and add nothing. In the third row the
        // a nested in b does not count as that element, yet the new one lands straight after that
        // b, not at the end.
        CreateElement(_document, Root, A("2"));
        CreateElement(_document, Root, A("2"));

        Assert.Equal(after, Inside);
    }

    [Theory]
    [InlineData("1", false, "<a id='1' on='yes' />")]
    [InlineData("2", false, "<a id='1' />")]
    [InlineData("2", true, "<a id='1' /><a on='yes' />")]
    public void An_update_creates_a_missing_element_only_when_asked(string id, bool create, string after)
    {
        _document.LoadXml("<m><a id='1' /></m>");

        // The attributes searched by are not copied to a new element: the third row looks for id 2
        // and ends with an a that has only on='yes'.
        UpdateElement(_document, Root, A(id), [new("on", None, "yes")], create);

        Assert.Equal(after, Inside);
    }

    [Theory]
    [InlineData("it's \"so\"")]
    [InlineData("x' or '1'='1")]
    public void A_value_with_quotes_matches_itself_and_nothing_else(string id)
    {
        _document.LoadXml("<m><a id='1' /></m>");

        // The first value holds both kinds of quote, so neither kind alone could delimit it in an
        // XPath string. The second, pasted between single quotes, would turn the condition into
        // one that is true for id 1 as well.
        CreateElement(_document, Root, A(id));
        Assert.Equal(id, GetExistingNode(Root, A(id))?.GetAttribute("id"));

        DeleteNode(Root, A(id));
        // With its element already gone, a second delete must do nothing, and above all leave id 1
        // alone.
        DeleteNode(Root, A(id));
        Assert.Equal("<a id='1' />", Inside);
    }

    [Fact]
    public void The_root_path_picks_the_parent_and_must_start_with_a_slash()
    {
        using var sandbox = new Sandbox();
        _document.LoadXml("<m><app /></m>");

        // The repeated path yields a single bare element, the path that matches nothing is skipped
        // without a report, and only the one lacking its slash is logged.
        foreach (var rootPath in new[] { "/m/app", "/m/app", "/m/nowhere", "app" })
            CreateElement(_document, Root, new(rootPath, "bare", []));

        Assert.Equal("<app><bare /></app>", Inside);
        Assert.Equal(["Root Path must start with a'/'"], sandbox.TakeErrors());
    }

    [Fact]
    public void A_file_is_edited_in_the_namespaces_of_a_manifest()
    {
        const string Schemas = "http://schemas.android.com";
        using var folder = new TempFolder();
        var path = folder.Write(
            "m.xml",
            $"<m xmlns:android='{Schemas}/apk/res/android'><a android:id='1' /></m>"
        );

        UpdateDocument(
            path,
            (document, root) =>
            {
                // With the prefix declared on the root, the a element is written without a
                // declaration of its own, which the last check relies on.
                SetAttribute(root, new("tools", Xmlns, $"{Schemas}/tools"));
                UpdateElement(
                    document,
                    root,
                    A("1"),
                    [new("id", Android, "2"), new("node", Tools, "x")],
                    false
                );
            }
        );

        Assert.Contains($"xmlns:tools=\"{Schemas}/tools\"", File.ReadAllText(path));
        Assert.Contains("<a android:id=\"2\" tools:node=\"x\" />", File.ReadAllText(path));
    }

    [Fact]
    public void An_external_entity_is_not_read()
    {
        using var folder = new TempFolder();
        var outside = new Uri(folder.Write("outside.txt", "private"));
        var path = folder.Write("m.xml", $"<!DOCTYPE m [<!ENTITY e SYSTEM '{outside}'>]><m>(&e;)</m>");
        string? read = null;

        // The entity sits between the parentheses, so an empty pair shows that it added no text.
        UpdateDocument(path, (_, root) => read = root.InnerText);

        Assert.Equal("()", read);
    }

    /// <summary>
    /// An empty root path makes the element passed to the call the parent, and the id serves as the
    /// condition to match.
    /// </summary>
    private static QVXmlElement A(string id) => new("", "a", [new("id", None, id)]);
}
