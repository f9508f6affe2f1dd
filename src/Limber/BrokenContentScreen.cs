namespace Limber;

/// <summary>
/// What the window shows when the game cannot start, as a file that it reads first is broken: the file, the line
/// and what was expected, and a way out. It is the one screen made in code, since it cannot trust the content to
/// draw it. It looks like the loading screen, in the game's own colours.
/// </summary>
public static class BrokenContentScreen
{
    private static readonly Color Indigo = Color.FromBytes(0x47, 0x4a, 0x94);
    private static readonly Color Ink = Color.FromBytes(0x23, 0x23, 0x4a);
    private static readonly Color Slate = Color.FromBytes(0x5d, 0x64, 0x88);
    private static readonly Color Green = Color.FromBytes(0x35, 0xc7, 0x59);

    /// <summary>Puts the screen in the world's scene. Its one button, which Enter and Escape press too, quits.</summary>
    public static void Show(World world, string problem)
    {
        var screen = Node.Create("BrokenContent");
        screen.Add<Canvas>();
        screen.Add<CanvasScaler>();
        Box("Cover", screen, Anchor.Fill, default)
            .Add<Image>(cover =>
            {
                cover.Color = Indigo;
                cover.BlocksPresses = true;
            });
        Text(
            Box("Title", screen, Anchor.Center, new Vector2(480, 100), y: 150),
            "Limber",
            76,
            Color.White,
            outline: 0.11f
        );

        var card = Box("Card", screen, Anchor.Center, new Vector2(480, 340), y: -80);
        card.Add<Image>(image =>
        {
            image.Radius = 28;
            image.Lip = 8;
            image.BlocksPresses = true;
        });
        Text(Box("Heading", card, Anchor.Top, new Vector2(430, 40), y: -44), "Limber cannot start.", 28, Ink);
        var message = Box("Problem", card, Anchor.Fill, default);
        message.Require<UiRect>().Margin = new Insets(28, 28, 72, 112);
        Text(message, problem, 20, Slate, bold: false);

        var quit = Box("Quit", card, Anchor.Bottom, new Vector2(220, 72), y: 64);
        quit.Add<Image>(image =>
        {
            image.Color = Green;
            image.Radius = 24;
            image.Gloss = 0.24f;
            image.Lip = 6;
        });
        quit.Add<Button>(button =>
        {
            button.IsDefault = true;
            button.IsWayOut = true;
            button.Clicked += () => world.RequestQuit();
        });
        var label = Box("Label", quit, Anchor.Fill, default);
        label.Require<UiRect>().Margin = new Insets(14, 14, 4, 4);
        Text(label, "Quit", 32, Color.White, outline: 0.09f);
    }

    private static Node Box(string name, Node parent, Anchor anchor, Vector2 size, float y = 0)
    {
        var node = Node.Create(name, parent);
        node.LocalPosition = new Vector3(0, y, 0);
        node.Add<UiRect>(rect =>
        {
            rect.Anchor = anchor;
            rect.Size = size;
        });
        return node;
    }

    private static void Text(
        Node node,
        string text,
        float size,
        Color color,
        bool bold = true,
        float outline = 0
    ) =>
        node.Add<Label>(label =>
        {
            label.Text = text;
            label.Size = size;
            label.Color = color;
            label.Bold = bold;
            label.Wrap = true;
            label.Outline = outline;
            label.OutlineColor = Ink;
        });
}
