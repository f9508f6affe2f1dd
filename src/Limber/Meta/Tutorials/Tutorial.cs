namespace Limber.Meta;

/// <summary>A short looping film over a level, shown once ever. Its frames are loaded only while it shows.</summary>
public sealed class Tutorial : QVBehaviour
{
    /// <summary>Extra ticks for which the first frame is held.</summary>
    public const int NB_SPRITE_PAUSE = 3;

    /// <summary>Passes that play before it can be closed.</summary>
    public const int LOOP_BEFORE_CAN_CLOSE = 1;

    /// <summary>In seconds.</summary>
    private const float _timeBetweenFrames = 0.05f;
    private const float ShowDelay = 0.1f;

    public TutorialData[] tutorials = [];
    public required Image iGif;
    public required Label tCaption;
    public required Button okButton;
    public required Node content;

    private Sprite[] _sprites = [];

    /// <summary>The frame that shows; negative while the first is held.</summary>
    private int _num;

    /// <summary>Passes still to begin before it can be closed.</summary>
    private int _loop;

    private string _name = "";

    private AssetsLoader _assetLoader => field ??= new AssetsLoader();

    public void Display(string name)
    {
        if (name == "" || dataManager.IsTutorial(name))
            return;
        Stop();
        _name = name;
        dataManager.SetTutorial(name);
        var caption = Array.Find(tutorials, tutorial => tutorial.prefix == name)?.caption ?? "";
        tCaption.Text = caption == "" ? "" : qvManager.i18nManager.GetString(caption);

        // Only a running film holds the player back, so one that fails to load can be closed.
        okButton.Node.SetActive(true);
        _Load(name);
        InvokeCallback(ShowDelay, () => content.SetActive(true));
    }

    public void Hide() => content.SetActive(false);

    /// <summary>What the OK button does: the film stops and its frames are let go, even those still on their way.</summary>
    public void Close()
    {
        PlayClick();
        Hide();
        Stop();
    }

    protected override void OnCreated()
    {
        okButton.Clicked += Close;
        Hide();
    }

    private void _Load(string name) =>
        _assetLoader.LoadWithLabel<Sprite>(
            name,
            (frames, status) =>
            {
                // The card still shows, and says in place of its caption why it has no film.
                if (status != LoadStatus.Succeeded)
                {
                    if (name == _name && _assetLoader.ProblemOf(name) is { } problem)
                        tCaption.Text = problem;
                    return;
                }
                // Closed, or another film asked for, while these were on their way.
                if (name != _name)
                {
                    _assetLoader.Release(name);
                    return;
                }
                _sprites = [.. frames];
                StartAnim();
            }
        );

    private void StartAnim()
    {
        if (_sprites is [])
            return;
        _num = -NB_SPRITE_PAUSE;
        _loop = LOOP_BEFORE_CAN_CLOSE + 1;
        iGif.Sprite = _sprites[0];
        okButton.Node.SetActive(false);
        CallRepeatedly(nameof(UpdateImg), 0, _timeBetweenFrames);
    }

    private void UpdateImg()
    {
        if (++_num >= _sprites.Length)
            _num = -NB_SPRITE_PAUSE;
        if (_num == 0)
            okButton.Node.SetActive(--_loop <= 0);
        iGif.Sprite = _sprites[Math.Max(_num, 0)];
    }

    private void Stop()
    {
        CancelCalls();
        _sprites = [];
        iGif.Sprite = null;
        _assetLoader.Release(_name);
        _name = "";
    }
}
