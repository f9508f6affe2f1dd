namespace Limber.Level;

/// <summary>Switches on one object from each of two lists, so that a map differs from try to try.</summary>
public sealed class RandomStart : QVBehaviour, IVerifiable
{
    public Node[] config1 = [];
    public Node[] config2 = [];

    public void Verify()
    {
        if (config1 is [] || config2 is [])
            throw new ContentException($"{this} needs an object in each of its lists");
    }

    protected override void OnFirstFrame()
    {
        Node[] drawn = [Random.Pick(config1), Random.Pick(config2)];
        drawn.SetAllActive(true);
    }
}
