/*
 * Checks small helpers on nodes, lists, numbers, texts, colours and materials, mostly by comparing
 * a call's result with a literal. Tests that need nodes build a sandbox scene first; the others
 * call the extension methods directly.
 */
using System.Globalization;
using Limber.Core;

namespace Limber.Tests;

public class HelperTests
{
    [Fact]
    public void Children_are_found_in_order_and_depth_first()
    {
        using var box = Sandbox.With(
            """
            - name: Root
              children:
                - { name: A, children: [{ name: X, children: [{ name: X }] }, { name: Y }] }
                - { name: X }
            """
        );
        var root = box["Root"];
        // The plain search looks at direct children only, so it passes over the X under A. The
        // recursive one goes down into A before it reaches Root's own X.
        Assert.Equal("Root/X", root.GetChildObjectByName("X")?.Path);
        Assert.Equal("Root/A/X", root.GetChildObjectByNameRec("X")?.Path);
        // The X inside Root/A/X is missing from the list, so the search does not look below a node
        // that matches.
        Assert.Equal(["Root/A/X", "Root/X"], root.GetChildObjectsByNameRec("X").Select(node => node.Path));
        Assert.Null(root.GetChildObjectByNameRec("Root"));
        // Y is a grandchild and so not found; the assert flag adds a logged error to the null
        // result.
        Assert.Null(root.GetChildObjectByName("Y", assert: true));
        Assert.Equal(["Root do not have object Y"], box.TakeErrors());
    }

    [Fact]
    public void A_shuffled_copy_reaches_every_order_and_spares_its_source()
    {
        using var box = new Sandbox();
        int[] source = [1, 2, 3];
        // Three items have six orders. With even odds, the chance that 100 shuffles miss one of
        // them is below one in ten million.
        Assert.Equal(
            6,
            Enumerable.Range(0, 100).Select(_ => string.Concat(source.Random())).Distinct().Count()
        );
        Assert.Equal([1, 2, 3], source);
    }

    /// <summary>
    /// Thousands start at 999, and digits are cut, not rounded: 0.999 becomes 0.9k. The suffixes
    /// end at bz, so the largest double keeps an exponent in front of it.
    /// </summary>
    [Theory]
    [InlineData(998, "998")]
    [InlineData(999, "0.9k")]
    [InlineData(1500, "1.5k")]
    [InlineData(1e6, "1M")]
    [InlineData(2.5e15, "2.5aa")]
    [InlineData(double.MaxValue, "E+140bz")]
    [InlineData(double.PositiveInfinity, "Infinity")]
    public void Large_numbers_get_short_texts(double score, string ending)
    {
        // The texts hold a decimal point, which another culture could turn into a comma.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Assert.EndsWith(ending, score.ConvertFloat());
    }

    [Fact]
    public void Texts_and_numbers_are_dressed_for_reading()
    {
        // 11, 13 and 112 take th although they end in 1, 3 and 2.
        int[] places = [1, 2, 3, 4, 11, 13, 21, 112];
        Assert.Equal(
            "1st 2nd 3rd 4th 11th 13th 21st 112th",
            string.Join(' ', places.Select(n => n.ToStringWithSuffix()))
        );
        Assert.Equal(("March", ""), ("march".ToCapitalize(), "".ToCapitalize()));
        Assert.Equal(
            ("longArmsBody", "Long arms"),
            ("Long  armsBody".ToCamelCase(), "LongArms".EnumToString())
        );
        // Seconds are cut as well: 125.7 is 2 minutes and 5 seconds, not 6.
        Assert.Equal(("02:05", "1,234,567"), (125.7f.ToStringTime(), 1234567.ToDisplay()));
        Assert.Equal(
            (Color.Red, Color.Blue, Color.Clear),
            ("#ff0000".ToColor(), "blue".ToColor(), "?".ToColor())
        );
        // 15 lies outside 0 to 10, so the result is held at 1 instead of reaching 1.5.
        Assert.Equal((1, 15), (15f.Remap(0, 10, 0, 1), 5f.Remap(0, 10, 10, 20)));
        Assert.Equal(
            [new Vector2(1, 2)],
            JsonUtilityArray.FromJson<Vector2>(JsonUtilityArray.ToJson([new Vector2(1, 2)]))
        );
    }

    /// <summary>
    /// Case, punctuation and a leading The do not count in the second pair. In the third, one
    /// matching word is enough for 100.
    /// </summary>
    [Theory]
    [InlineData("kitten", "sitting", 58)]
    [InlineData("The Rock-&-Roll", "rock roll", 100)]
    [InlineData("rope", "long,rope here", 100)]
    [InlineData("", "rope", 0)]
    public void Likeness_is_that_of_the_whole_or_of_a_word(string text, string other, float percent) =>
        Assert.Equal(percent, text.CheckWordPerWords(other, pourcentAccepted: 90));

    [Fact]
    public void Each_wall_gets_its_own_tiling()
    {
        using var box = Sandbox.With(
            """
            - name: Walls
              TextureTiler: { baseMaterial: { color: "#ff0000" }, tileMultiplier: 0.5 }
              children: [{ name: Tall, size: [1, 3, 4], MeshRenderer: {} }, { name: Cube, MeshRenderer: {} }, {}]
            """
        );
        box.Step();
        // Tall takes its horizontal tiling from its depth of 4, not its width of 1: 4 and 3 times
        // 0.5 give (2, 1.5). Two different scales show that the walls do not share one material,
        // and the child without a renderer is passed over.
        Assert.Equal(
            [(Color.Red, new Vector2(2, 1.5f)), (Color.Red, new Vector2(0.5f))],
            box.World.All<MeshRenderer>().Select(wall => (wall.Material.Color, wall.Material.TextureScale))
        );
    }
}
