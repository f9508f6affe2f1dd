namespace Limber.Level;

internal static class Spinning
{
    /// <summary>Turns a wheel on from the angle it has, until its tweens are killed.</summary>
    public static void SpinForever(this Node wheel, float secondsPerTurn, bool clockWise)
    {
        wheel.KillTweens();
        wheel
            .TweenTurnBy(new Vector3(0, 0, clockWise ? 360 : -360), secondsPerTurn)
            .Ease(Ease.Linear)
            .LoopForever();
    }
}
