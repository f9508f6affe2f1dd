namespace Limber.Level;

/// <summary>Lays out a grid of items one unit apart, up and to the right of itself.</summary>
public sealed class GenerateItems : QVBehaviour
{
    public int lineNb;
    public int columnNb;
    public required Node itemTemplate;

    protected override void OnCreated()
    {
        base.OnCreated();
        for (var line = 0; line < lineNb; line++)
        {
            for (var column = 0; column < columnNb; column++)
                SpawnInTrash(itemTemplate, Node.Position + new Vector3(column, line, 0));
        }
    }
}
