namespace Limber.Engine;

/// <summary>
/// An asset that builds something slow for its first use, such as compiled code, does so as it is read: that
/// is while a level loads, often on another thread, and not in the first frame that plays it.
/// </summary>
internal interface IPreparedOnRead
{
    /// <summary>Whatever it meets that is wrong is left for its first use to report.</summary>
    void Prepare(ContentTypes types);
}
