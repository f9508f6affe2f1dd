/*
 * The empty bodies let a partner override only the MmpManager calls it needs.
 */
namespace Limber.Services;

/// <summary>A measurement partner.</summary>
public abstract class MmpBaseManager : BaseManager
{
    public virtual void Init() { }

    public virtual void SendEvent(string eventName) { }

    public virtual void SetConsent(bool consent) { }
}
