/*
 * Starts the social service when the configuration has an app id, and otherwise only logs a
 * warning. On creation it activates a service that is already initialised, or else initialises it
 * and leaves the activation to InitCallback. OnHideGame turns covering and uncovering into a time
 * scale of 0 or 1.
 */
namespace Limber.Services;

/// <summary>Tells the social service that the game was opened, and stops time while that service covers it.</summary>
[Priority(-15)]
public sealed class SocialSdkManager : BaseManager
{
    private bool _isEnable;

    private static ISocialSdk Sdk => World.Platform.Get<ISocialSdk>();

    public void InitCallback()
    {
        if (!_isEnable)
            return;
        // Being called back is not taken as success: IsInitialized decides.
        if (Sdk.IsInitialized)
            Sdk.ActivateApp();
        else
            Log.Info($"[{Sdk.Name}] failed to initialise");
    }

    public void OnHideGame(bool isGameShown)
    {
        if (_isEnable)
            Time.Scale = isGameShown ? 1 : 0;
    }

    protected override void OnCreated()
    {
        QVMANAGER.socialSdkManager = this;
        _isEnable = !string.IsNullOrEmpty(Config.SocialAppId);
        if (!_isEnable)
            QVConfig.LogWarning($"[{Sdk.Name}] not init");
        else if (Sdk.IsInitialized)
            InitCallback();
        else
            Sdk.Initialize(InitCallback, OnHideGame);
    }
}
