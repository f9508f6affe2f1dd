namespace Limber.Services;

/// <summary>Edits the field with a chooser of tags.</summary>
public sealed class QvTagSelectorAttribute : FieldDrawingAttribute
{
    public bool UseDefaultTagFieldDrawer { get; set; }
}
