namespace Limber.Engine;

/// <summary>The callbacks of a <see cref="Component"/>, each named as its method is, less the "On".</summary>
internal enum Step
{
    Created,
    BecameActive,
    FirstFrame,
    PhysicsStep,
    Frame,
    LateFrame,
    BecameInactive,
    Removed,
    AppPause,
    AppQuit,
    EditorValidate,
    RectResized,
    DrawEditorMarkers,
}
