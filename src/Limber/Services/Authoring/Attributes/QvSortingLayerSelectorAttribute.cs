namespace Limber.Services;

/// <summary>Edits the field with a chooser of sorting layers.</summary>
public sealed class QvSortingLayerSelectorAttribute : FieldDrawingAttribute;
