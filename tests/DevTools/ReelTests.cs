/*
 * Films a short stretch of play into a folder of PNG files, then checks the frame rate by counting
 * files and the pointer's ring by the colour of one pixel in the first and last frames.
 */
using Limber.DevTools;
using SkiaSharp;

namespace Limber.Tests;

public class ReelTests
{
    private static readonly SKColor HandColour = new(0xff, 0x8a, 0x2b);

    [Fact]
    public void A_reel_takes_twelve_frames_a_second_and_rings_the_pointer_where_it_drags()
    {
        using var folder = new TempFolder();
        using var run = GameRun.Playing("first-steps");
        using (new Reel(run, new DirectoryInfo(folder.Path)))
        {
            run.Run(1);
            Assert.Equal(12, Directory.GetFiles(folder.Path).Length);
            run.PickUp(run.Body.leftHand);
            run.Run(0.5f);
        }
        var frames = Directory.GetFiles(folder.Path).Order().ToArray();

        // The ring round a pressed fingertip is drawn in plain colour, clear of the hand.
        var finger = run.Finger!.Value;
        // The finger's height counts from the bottom and a picture's rows from the top, so it is
        // turned over; 25 less is 25 pixels above the fingertip. With a height of 960 and a finger
        // at 300, that is row 635.
        var ring = new Vector2(finger.X, run.World.ScreenSize.Y - finger.Y - 25);
        Assert.Equal((false, true), (IsHandAt(frames[0], ring), IsHandAt(frames[^1], ring)));
    }

    /// <summary>
    /// Adds up the differences of the three channels, so a slightly blended pixel still passes.
    /// </summary>
    private static bool IsHandAt(string png, Vector2 pixel)
    {
        using var picture = SKBitmap.Decode(png);
        var colour = picture.GetPixel((int)pixel.X, (int)pixel.Y);
        return Math.Abs(colour.Red - HandColour.Red)
                + Math.Abs(colour.Green - HandColour.Green)
                + Math.Abs(colour.Blue - HandColour.Blue)
            < 30;
    }
}
