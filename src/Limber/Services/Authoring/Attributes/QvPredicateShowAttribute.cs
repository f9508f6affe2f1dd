namespace Limber.Services;

/// <summary>Shows the field only while the named predicate of its object holds.</summary>
public sealed class QvPredicateShowAttribute(string predicate = "") : FieldDrawingAttribute
{
    public string Predicate { get; } = predicate;
}
