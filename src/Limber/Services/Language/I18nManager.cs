namespace Limber.Services;

/// <summary>Translates texts into the player's language. A key is the English text, so one with no translation still reads.</summary>
[Priority(-14)]
public sealed class I18nManager : BaseManager
{
    public required I18nResourcesManager i18NResourcesManager;

    private readonly List<I18nElement> _elements = [];

    /// <summary>Raised after every change of language, when the labels already show it.</summary>
    public event Action? onChange;

    private static string SavedLanguage => qvManager.dataManager.GetLanguage();

    /// <param name="debugObject">Named in the error when the key is missing.</param>
    public string GetString(string key, Node? debugObject = null) =>
        i18NResourcesManager.GetString(key, SavedLanguage, debugObject) is { Length: > 0 } text ? text : key;

    /// <summary>The saved language if there is a table for it, and English if not.</summary>
    public string GetLanguage() =>
        i18NResourcesManager.GetStrings(SavedLanguage) is null ? LanguageCodes.English : SavedLanguage;

    public void SetLanguage(string lang)
    {
        qvManager.dataManager.SetLanguage(lang);
        foreach (var element in _elements)
            element.UpdateText();
        onChange?.Invoke();
    }

    /// <summary>On the first launch, takes the system's language.</summary>
    public void InitLanguage()
    {
        if (!qvManager.dataManager.HasLanguage())
            SetLanguage(LanguageCodes.ForSystem(World.Platform.Get<IDeviceInfo>().Language));
    }

    public Sprite? GetLangSprite(string lang) => i18NResourcesManager.GetSprite(lang);

    public Sprite? GetCurrentSprite() => GetLangSprite(GetLanguage());

    public void AddElement(I18nElement element) => _elements.Add(element);

    public void DelElement(I18nElement element) => _elements.Remove(element);

    protected override void OnCreated()
    {
        qvManager.i18nManager = this;
        InitLanguage();
    }
}
