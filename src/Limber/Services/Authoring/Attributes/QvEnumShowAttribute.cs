namespace Limber.Services;

/// <summary>Hides the field while an enum field of the same object has one of these values.</summary>
public sealed class QvEnumShowAttribute(
    string conditionalSourceField = "",
    params object[] hideWhenEqualToValues
) : FieldDrawingAttribute
{
    public string ConditionalSourceField { get; } = conditionalSourceField;
    public IReadOnlyList<string> HideWhenEqualToValues { get; } =
    [.. hideWhenEqualToValues.Select(value => $"{value}")];
}
