/*
 * Polls the preferences' trouble once a frame and, when it changes, shows or hides the card and
 * words its message. A change of language words the message again without touching the card.
 */
namespace Limber.Services;

/// <summary>Tells the player what is wrong with the save, until they close it or the trouble passes.</summary>
public sealed class SaveNotice : BaseManager
{
    [TextKey]
    private const string Restored = "Your save was damaged. The last good copy has been loaded.";

    [TextKey]
    private const string Lost = "Your save could not be read, so the game starts afresh.";

    [TextKey]
    private const string Unwritable = "Progress is not being saved: the disk is full or locked.";

    [TextKey]
    private const string InUse = "Limber is already open. Progress in this window is not saved.";

    public required Button card;
    public required Label message;

    /// <summary>
    /// The trouble last acted on, not whether the card is visible. Closing the card leaves it
    /// alone, so the same trouble does not reopen the card on the next frame.
    /// </summary>
    private SaveTrouble _shown;

    protected override void OnCreated()
    {
        card.Clicked += () => card.Node.SetActive(false);
        qvManager.i18nManager.onChange += Word;
    }

    protected override void OnFrame()
    {
        if (World.Preferences.Trouble == _shown)
            return;
        _shown = World.Preferences.Trouble;
        card.Node.SetActive(_shown != SaveTrouble.None);
        Word();
    }

    private void Word()
    {
        // None also takes the last arm, so the wording means something only while there is a
        // trouble.
        var key = _shown switch
        {
            SaveTrouble.Restored => Restored,
            SaveTrouble.Lost => Lost,
            SaveTrouble.InUse => InUse,
            _ => Unwritable,
        };
        message.Text = qvManager.i18nManager.GetString(key);
    }
}
