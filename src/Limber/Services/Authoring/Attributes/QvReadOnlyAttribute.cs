namespace Limber.Services;

/// <summary>Shows the field without letting it be edited.</summary>
public sealed class QvReadOnlyAttribute : FieldDrawingAttribute;
