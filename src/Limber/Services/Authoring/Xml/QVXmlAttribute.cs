namespace Limber.Services;

public sealed record QVXmlAttribute(string name, QVAttributeType qvAttributeType, string value)
{
    public QVXmlAttribute(string name, string qvAttributeTypeName, string value)
        : this(name, QVAttributeType.None, value) => this.qvAttributeTypeName = qvAttributeTypeName;

    public string qvAttributeTypeName { get; } = "";
}
