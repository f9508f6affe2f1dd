namespace Limber.Meta;

/// <summary>The row of dots that counts the levels up to the next bonus map.</summary>
public sealed class UIBonus : QVBehaviour
{
    private const float RestingScale = 0.8f;

    /// <summary>Every so many levels comes a bonus map; at 0 none does.</summary>
    public int levelBeforeBonus;

    // The first child of each is the mark of a level passed.
    public required Node levelTemplate;
    public required Node bonusTemplate;

    public bool hasSeenRewarded { get; set; }

    public void GenerateUI()
    {
        for (var level = 1; level <= levelBeforeBonus; level++)
            (level == levelBeforeBonus ? bonusTemplate : levelTemplate).Spawn(Node);
    }

    public void Reset()
    {
        hasSeenRewarded = false;
        var passed = dataManager.GetLevel() - 1;
        var position = levelBeforeBonus > 0 ? passed % levelBeforeBonus : passed;
        foreach (var (i, dot) in Node.Children.Index())
        {
            dot.Children[0].SetActive(i < position);
            dot.KillTweens();
            dot.LocalScale = new Vector3(RestingScale);
            if (i == position)
                dot.TweenScale(1, 0.3f).LoopForever(LoopMode.Yoyo);
        }
    }

    protected override void OnFirstFrame()
    {
        GenerateUI();
        Reset();
    }
}
