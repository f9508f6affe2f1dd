namespace Limber.Services;

/// <summary>The button of one language.</summary>
public sealed class LangSelector : Component
{
    public required Button bLang;
    public required Image icon;

    /// <summary>Shows what the language calls itself, so that it can be found from any other.</summary>
    public required Label caption;

    private string _lang = "";

    public void Init(string lang, Action? onChoose = null)
    {
        var i18n = QVManager.instance.i18nManager;
        _lang = lang;
        icon.Sprite = i18n.GetLangSprite(lang);
        caption.Text = i18n.i18NResourcesManager.GetString(I18nResourcesManager.NameKey, lang, Node);
        bLang.ClearHandlers();
        bLang.Clicked += () =>
        {
            i18n.SetLanguage(_lang);
            onChoose?.Invoke();
        };
    }
}
