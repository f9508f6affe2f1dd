namespace Limber.Services;

/// <summary>Asks for a rating in stars. A good one leads to the store, and any rating ends the asking for good.</summary>
public class QVRatePopup : BaseManager
{
    public const string RATE_POPUP_SHOWN = "RATE_POPUP_SHOWN";
    public const string RATE_POPUP_DONE = "RATE_POPUP_DONE";

    public required Node _starsWindow;

    /// <summary>From left to right.</summary>
    public required StarButton[] _bStars;

    public required Button _bStarClose;
    public required Node _improvementWindow;
    public required Button _bImprovementSubmit;
    public required Sprite _iEmptyStar;
    public required Sprite _iStar;

    /// <summary>The index of the last star that is filled when it opens.</summary>
    public int initialValue;

    /// <summary>The fewest stars that lead to the store.</summary>
    public int minValueForRedirect;

    /// <summary>It is not offered again even if it was closed without a rating.</summary>
    public bool showOnce;

    /// <summary>With true for a rating, and with false when it is closed without one.</summary>
    public event Action<bool>? onComplete;

    public bool GetRatePopupShown() => ADataManager.GetBool(RATE_POPUP_SHOWN);

    public void SetRatePopupShown(bool shown) => ADataManager.SetBool(RATE_POPUP_SHOWN, shown);

    public bool GetRatePopupDone() => ADataManager.GetBool(RATE_POPUP_DONE);

    public void SetRatePopupDone(bool done) => ADataManager.SetBool(RATE_POPUP_DONE, done);

    /// <param name="initialValue">The last star to fill; negative for the popup's own choice.</param>
    public virtual void InitPopup(int initialValue = -1)
    {
        _starsWindow.SetActive(true);
        _improvementWindow.SetActive(false);
        SelectStar(initialValue < 0 ? this.initialValue : initialValue, submit: false);
    }

    public virtual void InitButtons()
    {
        _bStarClose.Clicked += () =>
        {
            Node.SetActive(false);
            onComplete?.Invoke(false);
        };
        _bImprovementSubmit.Clicked += () =>
        {
            Node.SetActive(false);
            Submit();
        };
        foreach (var (index, star) in _bStars.Index())
            star.button.Clicked += () => SelectStar(index);
    }

    public virtual void Show(int initialValue = -1)
    {
        if (GetRatePopupDone() || (showOnce && GetRatePopupShown()))
            return;
        Node.SetActive(true);
        InitPopup(initialValue);
        SetRatePopupShown(true);
    }

    public virtual void SelectStar(int index, bool submit = true)
    {
        for (var i = 0; i < _bStars.Length; i++)
            _bStars[i].image.Sprite = i > index ? _iEmptyStar : _iStar;
        if (!submit)
            return;

        if (index + 1 < minValueForRedirect)
        {
            _improvementWindow.SetActive(true);
            _starsWindow.SetActive(false);
            return;
        }
        Submit();
        Node.SetActive(false);
        OpenStorePage();
    }

    public virtual void Submit()
    {
        _starsWindow.SetActive(false);
        onComplete?.Invoke(true);
        SetRatePopupDone(true);
    }

    public virtual void OpenStorePage()
    {
        var page = ServiceSettings.Current.storeUrl ?? "";
        World.Platform.Get<IUrlOpener>().Open(page.Replace("{id}", World.Platform.Get<AppInfo>().Identifier));
    }

    protected override void OnCreated()
    {
        InitPopup();
        InitButtons();
    }

    /// <summary>A click or a key rates at once, so the stars show beforehand what it would give.</summary>
    protected override void OnFrame()
    {
        var pointed = World.Ui.FocusRing ?? World.Ui.Hovered;
        for (var i = 0; i < _bStars.Length; i++)
        {
            if (_bStars[i].button == pointed)
                SelectStar(i, submit: false);
        }
    }

    public sealed class StarButton
    {
        public required Image image;
        public required Button button;
    }
}
