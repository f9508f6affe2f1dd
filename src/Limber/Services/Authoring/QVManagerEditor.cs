namespace Limber.Services;

/// <summary>Marks the central manager's object for editor tools. It does nothing in the running game.</summary>
public sealed class QVManagerEditor : Component
{
    protected override void OnEditorValidate()
    {
        if (!Node.Has<QVManager>())
            throw new InvalidDataException($"expected a {nameof(QVManager)} on the same object");
    }
}
