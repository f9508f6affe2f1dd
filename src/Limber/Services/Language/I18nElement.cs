namespace Limber.Services;

/// <summary>Keeps the label on its object in the player's language. The text that the label starts with is the key.</summary>
public sealed class I18nElement : BaseManager
{
    private Label? _text;
    private string _key = "";

    public void UpdateText() => _text?.Text = qvManager.i18nManager.GetString(_key, Node);

    protected override void OnCreated()
    {
        if (!Node.TryGet(out _text))
        {
            Log.Error("Text component not found for translation");
            return;
        }
        _key = _text.Text;
        UpdateText();
        qvManager.i18nManager.AddElement(this);
    }

    protected override void OnDestroyNotQuitting() => qvManager.i18nManager.DelElement(this);
}
