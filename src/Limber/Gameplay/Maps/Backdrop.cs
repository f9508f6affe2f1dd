namespace Limber.Gameplay;

/// <summary>Paints a map's background for its row of levels, and keeps it behind the view as that scrolls.</summary>
[Priority(-1)] // The map notes the colour when it is created.
public sealed class Backdrop : QVBehaviour
{
    /// <summary>One for each row of levels. A map that is not in the level list keeps the material it has.</summary>
    public Material[] byRow = [];

    private float _height;

    protected override void OnCreated()
    {
        base.OnCreated();
        _height = Node.Position.Y;
        var period = game.bonusUI.levelBeforeBonus;
        if (
            resourcesManager.dataLevel.LevelOf(Node.Parent!.Name, period) is { } level
            && period > 0
            && byRow is not []
        )
            Node.Require<MeshRenderer>().Material = byRow[(level - 1) / period % byRow.Length];
    }

    protected override void OnLateFrame() =>
        Node.Position = Node.Position with { Y = _height + cam.Node.Position.Y };
}
