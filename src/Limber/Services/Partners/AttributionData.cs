namespace Limber.Services;

/// <summary>Where this install came from. It is uploaded with every session, under these names.</summary>
public sealed class AttributionData
{
    /// <summary>The attribution service has answered.</summary>
    public bool is_init;
    public string? advertising_id;
    public string? ad_network;
    public string? campaign_id;
    public string? campaign_name;
    public string? site_id;
    public string? referrer;
    public string? deferred_deeplink_url;

    /// <summary>The install came through the service's own link.</summary>
    public bool clicked_link;
    public bool is_first_session;
}
