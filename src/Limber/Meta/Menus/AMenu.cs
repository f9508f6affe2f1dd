namespace Limber.Meta;

/// <summary>A screen that is shown and hidden as a whole.</summary>
public abstract class AMenu : QVBehaviour
{
    public virtual void Display() => Node.SetActive(true);

    public virtual void Hide() => Node.SetActive(false);
}
