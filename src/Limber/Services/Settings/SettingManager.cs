/*
 * Shows the player's settings and passes each change to the manager that owns it. OnCreated
 * registers the panel with qvManager, hides the switches that the configuration leaves out and
 * writes the version. OnFirstFrame then builds the language list, connects the buttons and starts
 * the debug window. A click on a switch toggles the saved value, runs an optional follow-up and
 * redraws through UpdateIHM, so the buttons show what is stored and keep no state of their own.
 */
namespace Limber.Services;

/// <summary>The settings panel: the player's switches, the language, privacy, and a way in for developers.</summary>
[Priority(-10)]
public sealed class SettingManager : BaseManager
{
    public static readonly Color COLOR_ON = Color.White;
    public static readonly Color COLOR_OFF = new(0.7f, 0.7f, 0.7f);

    /// <summary>Two taps closer than this, in real seconds, are a double tap.</summary>
    private const float DoubleTap = 0.3f;

    /// <summary>On a wide screen, how far the panel's size follows the height rather than the width.</summary>
    private const float LandscapeMatch = 0.69f;

    public required Node content;
    public required Button bClose;
    public required Button bCloseBlackBG;
    public required Button bDataPrivacy;
    public required Button bSoundEffect;
    public required Button bSoundMusic;
    public required Button bVibration;
    public required Node panelBts;
    public required Button bLang;

    /// <summary>The image of <see cref="bLang"/> that shows the current flag.</summary>
    public required Image langFlag;

    public required Node langsContent;

    /// <summary>The first is the English button, and the model of the others.</summary>
    public required List<LangSelector> langSelectors;

    public required Label tVersion;
    public required Button bVersion;
    public required SettingsDebugWindow debugWindow;

    private float _versionLastClick;

    private static QVDataManager Data => qvManager.dataManager;

    /// <summary>
    /// Closes the language list too, so that the panel does not reopen with a list left open
    /// earlier.
    /// </summary>
    public void Show()
    {
        content.SetActive(true);
        langsContent.SetActive(false);
    }

    /// <summary>
    /// Reads the saved values again for the switches that the configuration offers; OnCreated has
    /// hidden the others.
    /// </summary>
    public void UpdateIHM()
    {
        if (Config.SoundEffect)
            ShowSwitch(bSoundEffect, Data.GetSoundEffect());
        if (Config.SoundMusic)
            ShowSwitch(bSoundMusic, Data.GetSoundMusic());
        if (Config.Vibration)
            ShowSwitch(bVibration, Data.GetVibration());
    }

    public void InitLangs()
    {
        var i18n = qvManager.i18nManager;
        var codes = i18n.i18NResourcesManager.i18ns.Keys;
        // With fewer than two languages there is nothing to choose, so the button stays hidden as
        // OnCreated left it.
        if (codes.Count < 2)
            return;

        bLang.Node.SetActive(true);
        langFlag.Sprite = i18n.GetCurrentSprite();
        foreach (var code in codes)
        {
            // English takes the selector that is already there, and each other language gets a
            // copy of it under langsContent. A second call would add the copies and the click
            // handler again.
            var selector =
                code == LanguageCodes.English ? langSelectors[0] : langSelectors[0].Spawn(langsContent);
            selector.Node.Name = code;
            selector.Init(code, OnChosen);
        }
        bLang.Clicked += () => langsContent.SetActive(true);

        void OnChosen()
        {
            langFlag.Sprite = i18n.GetCurrentSprite();
            langsContent.SetActive(false);
        }
    }

    /// <summary>
    /// A 1920 by 1080 screen gets a match of 0.69; a 1080 by 1920 one, or a square one, gets 0 and
    /// follows the width alone.
    /// </summary>
    public void UpdateCanvasScaler() =>
        Node.Require<CanvasScaler>().Match = World.ScreenSize.X > World.ScreenSize.Y ? LandscapeMatch : 0;

    protected override void OnCreated()
    {
        UpdateCanvasScaler();
        qvManager.settingManager = this;
        bSoundEffect.Node.SetActive(Config.SoundEffect);
        bSoundMusic.Node.SetActive(Config.SoundMusic);
        bVibration.Node.SetActive(Config.Vibration);
        bLang.Node.SetActive(false);

        var group = qvManager.abTestingManager.GetPlayerSample();
        tVersion.Text = $"v{World.Platform.Get<AppInfo>().Version}  sdk{QVConfig.VERSION}";
        if (!string.IsNullOrEmpty(group))
            tVersion.Text += $" ({group})";
        bVersion.Clicked += OnVersionTapped;
    }

    protected override void OnFirstFrame()
    {
        // Has to come before the rows are checked, because it may show bLang. The panel that holds
        // the rows is hidden when none of them is active.
        InitLangs();
        Button[] rows = [bSoundEffect, bSoundMusic, bVibration, bLang];
        panelBts.SetActive(rows.Any(row => row.Node.ActiveSelf));

        bClose.Clicked += Hide;
        bCloseBlackBG.Clicked += Hide;
        bDataPrivacy.Clicked += () => qvManager.adsManager.DisplayGDPR();
        OnSwitch(bSoundEffect, Data.ToggleSoundEffect);
        OnSwitch(bSoundMusic, Data.ToggleSoundMusic, then: qvManager.soundManager.CheckStartStopMusic);
        OnSwitch(bVibration, Data.ToggleVibration, then: () => qvManager.vibrationManager.LightImpact());
        UpdateIHM();
        debugWindow.Init();
    }

    /// <summary>A window, unlike a phone, can take any shape at any time.</summary>
    protected override void OnRectResized() => UpdateCanvasScaler();

    private static void ShowSwitch(Button button, bool isOn)
    {
        button.Node.Require<Image>().Color = isOn ? COLOR_ON : COLOR_OFF;
        button.Node.Find("On")?.SetActive(isOn);
    }

    /// <summary>
    /// The delegates run in the order they are added: the value changes first, so that the
    /// follow-up and the redraw both see the new one. A null follow-up adds nothing to the chain.
    /// </summary>
    private void OnSwitch(Button button, Action toggle, Action? then = null) =>
        button.Clicked += toggle + then + UpdateIHM;

    private void Hide() => content.SetActive(false);

    private void OnVersionTapped()
    {
        // Taps at 12.0 and 12.2 are 0.2 apart and open the window; taps at 12.0 and 12.9 do not.
        // Real time keeps this working when the game's time scale is 0.
        if (Time.RealNow - _versionLastClick < DoubleTap)
            debugWindow.Node.SetActive(true);
        _versionLastClick = Time.RealNow;
    }
}
