namespace Limber.Engine;

/// <summary>A component that lives in the rectangle of an object in a <see cref="Canvas"/>.</summary>
[Priority(PriorityAttribute.Engine)]
public abstract class Widget : Component
{
    public UiRect Rect => field ??= UiRect.Of(Node);
}
