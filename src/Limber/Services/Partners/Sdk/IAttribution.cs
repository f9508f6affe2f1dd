/*
 * Splits attribution in two: the service hands out an instance for an API key, and the user id,
 * connection, deep link, events and consent go through that instance.
 */
namespace Limber.Services;

/// <summary>The service that knows which campaign brought this install.</summary>
public interface IAttribution
{
    string Name { get; }

    IAttributionInstance GetInstance(string apiKey);
}

public interface IAttributionInstance
{
    void SetCustomerUserId(string id);
    void Connect();
    void GetDeeplink(Action<IReadOnlyDictionary<string, string>> answer);
    void SubscribeToImpressions(IAdMediation mediation);
    void SendEvent(string name);
    void OptIn();
    void OptOut();
}
