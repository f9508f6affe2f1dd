/*
 * Renders each effect's recipe anew and compares it, sample by sample, with the shipped WAV file.
 */
using Limber.Desktop;
using Limber.DevTools;
using Limber.Services;

namespace Limber.Tests;

public sealed class RecipeTests
{
    /// <summary>
    /// The fields of Sounds supply the names, so a new field needs both a file and exactly one
    /// recipe of that name.
    /// </summary>
    public static TheoryData<string> Names => [.. typeof(Sounds).GetFields().Select(each => each.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_shipped_effect_is_what_its_recipe_makes_and_neither_clips_nor_clicks(string name)
    {
        var file = Path.Combine(ContentFolder.Locate(), "resources", "Sounds", "Effects", $"{name}.wav");
        var (shipped, _) = Wav.Decode(File.ReadAllBytes(file));
        var made = Recipes.All.Single(recipe => recipe.Name == name).Render().Samples;

        Assert.Equal(made, shipped, (a, b) => MathF.Abs(a - b) < 0.002f);
        Assert.InRange(shipped.Max(MathF.Abs), 0.1f, 0.98f);
        // A mean near zero rules out a constant offset, and silent first and last samples keep the
        // sound from starting or stopping with a jump.
        Assert.Equal(0, shipped.Average(), 0.001f);
        Assert.Equal([0, 0], [shipped[0], shipped[^1]]);
    }
}
