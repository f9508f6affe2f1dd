/*
 * Checks how the game picks its language, looks up texts and updates labels. The language is saved
 * in the preferences at the first launch, tables are read from two resource folders of which the
 * game's own wins, and labels with an I18nElement follow each change.
 */
using Limber.Desktop;
using Limber.Services;

namespace Limber.Tests;

public sealed class LanguageTests
{
    [Theory]
    [InlineData("de", "DE", "DE", "Spielen")]
    [InlineData("ca", "ES", "ES", "Jugar")]
    [InlineData("uk", "RU", "RU", "Играть")]
    [InlineData("hi", "EN", "EN", "Play")]
    [InlineData("he", "IW", "EN", "Play")] // saved, though there is no table for it
    public void The_first_launch_takes_the_system_language_and_later_ones_keep_it(
        string system,
        string saved,
        string shown,
        string play
    )
    {
        var save = new Preferences();
        // The first launch is disposed without running a frame, so the language must be saved
        // during startup. The second launch has French as system language, which must not replace
        // the saved one.
        new ServicesRun(new PlatformOptions { Language = system, Preferences = save }).Dispose();
        using var run = new ServicesRun(new PlatformOptions { Language = "fr", Preferences = save });
        var i18n = run.Manager.i18nManager;

        Assert.Equal(
            (saved, shown, play),
            (save.GetText("LANGUAGE1"), i18n.GetLanguage(), i18n.GetString("Play"))
        );
        Assert.Equal(shown, i18n.GetCurrentSprite()!.Name);
    }

    [Fact]
    public void The_game_table_lies_over_the_base_table_and_a_gap_shows_the_key()
    {
        // The German table lacks a colon on its second line. Its error is expected although French
        // is in use, and it does not stop the French tables from working.
        using var sandbox = new Sandbox(
            ("resources/I18n/DE.json", "{\n  \"Yes\" \"Ja\"\n}"),
            ("resources/I18n/FR.json", """{ "Yes": "Ouais", "Blank": "" }"""),
            ("resources/I18nBase/FR.json", """{ "Yes": "Oui", "No": "Non" }"""),
            ("resources/Config.yaml", "type: QVConfig"),
            (
                "resources/QVManager.yaml",
                """
                QVManager: { qvConfig: Config }
                QVDataManager: {}
                I18nResourcesManager: {}
                I18nManager: { i18NResourcesManager: $. }
                """
            )
        );
        sandbox.World.Platform.Add(new AppInfo("test", "1", "", InstallMode.Store, IsDebugBuild: false));
        // The language has to be stored before the manager is created, because startup would
        // otherwise take it from the system.
        ADataManager.SetString(QVDataManager.LANGUAGE, "FR");
        QVBootstrapper.ExecuteQVManager();

        string[] keys = ["Yes", "No", "Blank", "Maybe"];
        // Yes comes from the game table and No falls through to the base table. Blank and Maybe
        // both show their key, but only the missing Maybe is reported as an error.
        Assert.Equal(
            ["Ouais", "Non", "Blank", "Maybe"],
            keys.Select(key => QVManager.instance.i18nManager.GetString(key))
        );
        Assert.Equal(
            [
                "resources/I18n/DE.json:2: expected a JSON object of texts",
                "[QVManager.i18nManager] Couldn't find the FR translation for \"Maybe\"",
            ],
            sandbox.TakeErrors()
        );
    }

    [Fact]
    public void Living_labels_follow_a_change_of_language_before_listeners_hear_of_it()
    {
        using var run = new ServicesRun();
        var (kept, dropped) = (TranslatedLabel("Play"), TranslatedLabel("Play"));
        dropped.Node.DestroyNow();
        var seen = new List<string>();
        // The listener reads the label inside the event, so it sees the new text only if labels
        // are updated first.
        run.Manager.i18nManager.onChange += () => seen.Add(kept.Text);

        run.Manager.i18nManager.SetLanguage("FR");
        run.Manager.i18nManager.SetLanguage("IT");

        Assert.Equal(["Jouer", "Gioca"], seen);
        Assert.Equal("Play", dropped.Text);
    }

    private static Label TranslatedLabel(string key)
    {
        var label = Node.Create("Label").Add<Label>(each => each.Text = key);
        // The element is given no key, so the label's text must be set beforehand to serve as one.
        // The key outlives the first translation: Gioca is found after the label already reads
        // Jouer.
        label.Node.Add<I18nElement>();
        return label;
    }
}
