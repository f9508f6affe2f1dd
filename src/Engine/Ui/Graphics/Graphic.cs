namespace Limber.Engine;

/// <summary>Something that is drawn in a widget's rectangle.</summary>
public abstract class Graphic : Widget
{
    [Content]
    public Color Color { get; set; } = Color.White;

    /// <summary>Presses stop here. Otherwise they pass through, unless it is part of a control.</summary>
    public bool BlocksPresses;
}
