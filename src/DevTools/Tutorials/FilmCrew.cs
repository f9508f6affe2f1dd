/*
 * Turns a screenplay into 50 square WebP frames. Shoot has the action performed twice: Rehearse
 * records the finger and the cast in each frame, then the second pass develops the frames that
 * PointerTrack chose. Both passes count frames from the first one after the approach, so they
 * match only while Perform does the same work each time.
 */
using Limber.Desktop;
using Limber.Gameplay;
using SkiaSharp;

namespace Limber.DevTools;

/// <summary>
/// Films one tutorial. A rehearsal finds where the action is and where the pointer goes; the second run
/// repeats it exactly, for the camera.
/// </summary>
public sealed class FilmCrew(Screenplay screenplay, Snapshots snapshots)
{
    private const int FrameCount = 50;
    private const int FrameSide = 360;
    private const int Quality = 70;

    /// <summary>Seconds filmed before the first step and after the last.</summary>
    private const float LeadIn = 0.1f;
    private const float LeadOut = 0.35f;

    /// <summary>Units left round the action.</summary>
    private const float Margin = 1.3f;

    /// <summary>Large enough that a close-up stays sharp.</summary>
    private static readonly Vector2 ScreenSize = new(720, 1280);

    /// <summary>The frames, as WebP files.</summary>
    public List<byte[]> Shoot()
    {
        var (crop, hand) = Rehearse();
        var moments = hand.Moments(FrameCount);
        var frames = new List<byte[]>();
        var now = 0;
        Perform(run =>
        {
            // A loop, because a short action repeats moments: 26 of them spread over 50 pictures
            // begin 0, 0, 1, 1. The moments never go backwards, so one pass through the game meets
            // them all.
            while (frames.Count < FrameCount && moments[frames.Count] == now)
                frames.Add(Develop(run, crop, hand, now));
            now++;
        });
        return frames;
    }

    /// <summary>
    /// The game measures pixels up from the bottom of the screen, Skia down from the top.
    /// </summary>
    private static SKPoint FromTop(Vector2 pixel) => new(pixel.X, ScreenSize.Y - pixel.Y);

    /// <summary>The square round these points, moved onto the screen and no wider than it.</summary>
    private static SKRect SquareRound(List<Vector2> points, float margin)
    {
        var (low, high) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        // Points 200 pixels apart across and 100 up, with a margin of 65, give a side of 330. The
        // middle is then kept 165 or more from each edge, so one at x = 100 moves to 165.
        var side = MathF.Min(MathF.Max(high.X - low.X, high.Y - low.Y) + 2 * margin, ScreenSize.X);
        var half = new Vector2(side / 2);
        var middle = FromTop(Vector2.Clamp((low + high) / 2, half, ScreenSize - half));
        return SKRect.Create(middle.X - half.X, middle.Y - half.Y, side, side);
    }

    private (SKRect Crop, PointerTrack Hand) Rehearse()
    {
        var (fingers, action, margin) = (new List<Vector2?>(), new List<Vector2>(), 0f);
        Perform(run =>
        {
            var camera = Camera.Main!;
            // The query runs inside AddRange, before this frame's finger is added, so the list is
            // empty only in the first frame. Later frames use Find and drop what it does not find,
            // which lets a cast member vanish during the action.
            var cast = screenplay.Cast.Select(name => fingers is [] ? run[name] : run.Find(name));
            action.AddRange(cast.OfType<Node>().Select(node => camera.WorldToScreen(node.Position)));
            fingers.Add(run.Finger);
            margin = Margin * camera.PixelsPerUnit;
        });
        action.AddRange(fingers.OfType<Vector2>());
        return (SquareRound(action, margin), new PointerTrack(fingers));
    }

    private void Perform(Action<GameRun> onFrame)
    {
        using var run = GameRun.Playing(screenplay.Action.Map, switchesOn: true);
        run.World.ScreenSize = ScreenSize;
        // Leaves out the canvases that are not in the world, and turns on none that was off.
        foreach (var canvas in run.Game.Node.AllInTree<Canvas>(includeInactive: true))
            canvas.Enabled &= canvas.InWorld;
        run.Step();

        var player = new SolutionPlayer(run);
        player.Play(screenplay.Approach);
        // Subscribed only now, so that the frames of the approach are neither recorded nor
        // counted.
        run.FrameEnded += () => onFrame(run);
        run.Run(LeadIn);
        try
        {
            player.Play(screenplay.Action);
        }
        catch (PlayException) when (screenplay.EndsInALoss && run.State == Game.States.Lose)
        {
            // The film has shown what it was made for.
        }
        // The moves may also run out without an exception, so the loss is checked here too.
        if (screenplay.EndsInALoss && run.State != Game.States.Lose)
            throw new PlayException("its moves were to lose the level, and did not");
        run.Run(LeadOut);
    }

    private byte[] Develop(GameRun run, SKRect crop, PointerTrack hand, int now)
    {
        using var screen = snapshots.Take(run.World);
        using var picture = SKImage.FromBitmap(screen);
        using var frame = new SKBitmap(FrameSide, FrameSide, isOpaque: true);
        using (var canvas = new SKCanvas(frame))
        {
            var smooth = new SKSamplingOptions(SKCubicResampler.CatmullRom);
            canvas.DrawImage(picture, crop, SKRect.Create(FrameSide, FrameSide), smooth);
            // The tip is placed relative to the crop, then scaled to the frame: 165 pixels into a
            // crop of 330 becomes 180 of 360.
            var tip = FromTop(hand.PlaceAt(now)) - crop.Location;
            canvas.Translate(tip.X * FrameSide / crop.Width, tip.Y * FrameSide / crop.Height);
            PointingHand.Draw(canvas, hand.IsDownAt(now), hand.OpacityAt(now));
        }
        using var file = frame.Encode(SKEncodedImageFormat.Webp, Quality);
        return file.ToArray();
    }
}
