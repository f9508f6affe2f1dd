/*
 * Shows a card with the failed address whenever the platform's IUrlOpener raises Unopened, and
 * hides it when the card is clicked. Its message follows the player's language.
 */
namespace Limber.Services;

/// <summary>Says that a page could not be opened, and gives its address, until the player closes it.</summary>
public sealed class LinkNotice : BaseManager
{
    [TextKey]
    private const string Unopened = "This page could not be opened:";

    public required Button card;
    public required Label message;
    public required Label address;

    private IUrlOpener? _opener;

    protected override void OnCreated()
    {
        card.Clicked += () => card.Node.SetActive(false);
        qvManager.i18nManager.onChange += Word;
        // onChange reports only later changes, so the first wording is set here.
        Word();
        _opener = World.Platform.Find<IUrlOpener>();
        // The opener is optional; with none, the card is never shown from here.
        if (_opener is not null)
            _opener.Unopened += Show;
    }

    protected override void OnRemoved()
    {
        if (_opener is not null)
            _opener.Unopened -= Show;
    }

    private void Show(string unopened)
    {
        address.Text = unopened;
        card.Node.SetActive(true);
    }

    private void Word() => message.Text = qvManager.i18nManager.GetString(Unopened);
}
