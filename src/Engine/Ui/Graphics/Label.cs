namespace Limber.Engine;

/// <summary>Text in a rectangle. "&lt;sprite=0&gt;" in it stands for the first of its sprites.</summary>
public sealed class Label : Graphic
{
    [Content]
    public string Text { get; set; } = "";

    /// <summary>The font's size, in canvas units.</summary>
    public float Size = 24;

    public bool Bold = true;
    public Anchor Align;
    public bool Wrap;

    /// <summary>A text that does not fit is made smaller until it does.</summary>
    public bool Shrink = true;

    /// <summary>The width of the line round the letters, as a share of their size.</summary>
    public float Outline;

    public Color OutlineColor = Color.Black;
    public Sprite[] Sprites = [];

    /// <summary>How many characters lie before the caret, while one is showing.</summary>
    public int? Caret { get; internal set; }
}
