using System.Globalization;

namespace Limber.Services;

/// <summary>The developers' window. It asks once for the access code, which is the configuration's game id.</summary>
public sealed class SettingsDebugWindow : Component
{
    [TextKey]
    private const string DelayTitle = "Change Interstitial Delay";

    [TextKey]
    private const string TimescaleTitle = "Change Timescale";

    [TextKey]
    private const string Bounds = "From {0} to {1}";

    public required Node pwdPopup;
    public required TextInput pwdInput;
    public required Button bPwdCancel;
    public required Button bPwdOk;

    public required Node cheatsWindow;
    public required Button bClose;
    public required Button pfDebugButton;
    public required Node cheatsContent;
    public required Button bMediationDebugger;
    public required Button bChooseAB;

    public required Node abInputWindow;
    public required Dropdown abDropdown;
    public required Button bAbCancel;
    public required Button bAbOk;

    public required Node customInputWindow;
    public required Label customTitle;
    public required TextInput customInput;

    /// <summary>Says what the value editor takes, when it takes only some numbers.</summary>
    public required Label customHint;
    public required Button bInputCancel;
    public required Button bInputOk;

    private Func<string, bool>? _currentInputAction;

    /// <summary>Gives the value that an entry's editor opens with.</summary>
    public delegate string CurrentValueSetter();

    private static QVManager Services => QVManager.instance;

    /// <summary>Adds an entry that edits a value.</summary>
    /// <param name="onValidate">Takes the typed text, or answers false to leave the editor open.</param>
    public static Button AddInputCustomDebug(
        string buttonTitle,
        Func<string, bool>? onValidate,
        CurrentValueSetter? currentValue = null
    )
    {
        var window = Services.settingManager.debugWindow;
        var button = window.CreateButton(buttonTitle);
        window.SetupCustomWindow(button, onValidate, currentValue);
        return button;
    }

    /// <summary>Adds an entry that runs an action.</summary>
    public static Button AddDirectCustomDebug(string buttonTitle, Action? onClick)
    {
        var button = Services.settingManager.debugWindow.CreateButton(buttonTitle);
        button.Clicked += onClick;
        return button;
    }

    public void Init()
    {
        bClose.Clicked += Close;
        bPwdCancel.Clicked += Close;
        bPwdOk.Clicked += TryToUnlock;
        pwdInput.Changed += _ => pwdInput.Label.Color = Color.Black;
        bMediationDebugger.Clicked += () => World.Platform.Get<IAdMediation>().ShowDebugger();
        InitGroupChoice();

        bInputCancel.Clicked += () => customInputWindow.SetActive(false);
        bInputOk.Clicked += ApplyInput;
        customInput.Changed += _ => customInput.Label.Color = Color.Black;
        // A negative delay takes the override away again.
        AddNumber(
            DelayTitle,
            Services.adsManager.GetInterstitialDelay,
            delay => Services.adsManager.delayInterstitialOverride = delay,
            least: float.MinValue
        );
        // A faster game would have more to do in a frame than a frame can take, and would stop answering.
        AddNumber(
            TimescaleTitle,
            () => Time.Scale,
            scale => Time.Scale = scale,
            least: 0,
            most: GameTime.MostScale
        );
    }

    public void Reset()
    {
        var isUnlocked = Services.dataManager.GetDebugWindowOpened();
        pwdPopup.SetActive(!isUnlocked);
        cheatsWindow.SetActive(isUnlocked);
        abInputWindow.SetActive(false);
        customInputWindow.SetActive(false);
    }

    public bool IsPasswordValid() => pwdInput.Text == Services.qvConfig.gameQvId;

    public Button CreateButton(string buttonTitle)
    {
        var button = pfDebugButton.Spawn(cheatsContent);
        button.ClearHandlers();
        button.Node.Name = CaptionOf(button).Text = buttonTitle;
        return button;
    }

    public void SetupCustomWindow(
        Button button,
        Func<string, bool>? onValidate,
        CurrentValueSetter? currentValue
    ) =>
        button.Clicked += () =>
        {
            customInputWindow.SetActive(true);
            customTitle.Text = CaptionOf(button).Text;
            customHint.Text = "";
            customInput.Text = currentValue?.Invoke() ?? "";
            customInput.Label.Color = Color.Black;
            _currentInputAction = onValidate;
        };

    protected override void OnBecameActive() => Reset();

    private static Label CaptionOf(Button button) =>
        button.Node.AllInTree<Label>(includeInactive: true).First();

    /// <param name="most">Shown under the field, with <paramref name="least"/>; none for a number of any size.</param>
    private void AddNumber(string title, Func<float> get, Action<float> set, float least, float? most = null)
    {
        var button = AddInputCustomDebug(title, TrySet, () => get().ToString(CultureInfo.CurrentCulture));
        CaptionOf(button).Node.Add<I18nElement>();
        if (most is { } bound)
            button.Clicked += () =>
                customHint.Text = string.Format(
                    CultureInfo.CurrentCulture,
                    Services.i18nManager.GetString(Bounds),
                    least,
                    bound
                );

        bool TrySet(string text)
        {
            var isGood =
                float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out var value)
                && float.IsFinite(value)
                && value >= least
                && value <= (most ?? float.MaxValue);
            if (isGood)
                set(value);
            return isGood;
        }
    }

    private static void Refuse(TextInput input)
    {
        input.Label.Color = new Color(1, 0, 0);
        input.TakeKeyboard();
    }

    private void Close() => Node.SetActive(false);

    private void TryToUnlock()
    {
        if (!IsPasswordValid())
        {
            Refuse(pwdInput);
            return;
        }
        Services.dataManager.SetDebugWindowOpened(true);
        Reset();
    }

    private void ApplyInput()
    {
        if (_currentInputAction?.Invoke(customInput.Text) ?? true)
            customInputWindow.SetActive(false);
        else
            Refuse(customInput);
    }

    private void InitGroupChoice()
    {
        if (Services.qvConfig.ABSamples is [])
        {
            bChooseAB.Interactable = false;
            return;
        }
        abDropdown.Options = ["control", .. Services.qvConfig.ABSamples];
        bChooseAB.Clicked += () => abInputWindow.SetActive(true);
        bAbCancel.Clicked += () => abInputWindow.SetActive(false);
        bAbOk.Clicked += StartAfreshInChosenGroup;
    }

    /// <summary>
    /// The store is wiped at once and again on the way out, after the clock and the others have written their last,
    /// so that the next launch finds the chosen group alone.
    /// </summary>
    private void StartAfreshInChosenGroup()
    {
        var (store, saved) = (World.Preferences, Services.dataManager);
        var sample = Services.abTestingManager.ConvertSample(abDropdown.Text);
        StartAfresh();
        World.RequestQuit(lastWord: StartAfresh);

        void StartAfresh()
        {
            store.DeleteAll();
            saved.SetPlayerSample(sample);
        }
    }
}
