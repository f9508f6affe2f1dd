namespace Limber.Gameplay;

/// <summary>The routine that keeps a face alive, be it the player's or a monster's.</summary>
public static class Blinking
{
    /// <summary>Seconds that the eyes stay shut.</summary>
    private const float BlinkTime = 0.2f;

    /// <summary>Shuts the eyes every few seconds, if they are simply open then.</summary>
    /// <param name="givesUp">Finding any other look on the face ends it for good.</param>
    public static IEnumerator<Wait> Blink(
        this SpriteRenderer face,
        Sprite? open,
        Sprite? shut,
        bool givesUp = false
    )
    {
        while (true)
        {
            yield return Wait.Seconds(World.Current.CosmeticRandom.Range(1, 8));
            if (face.Sprite == open)
            {
                face.Sprite = shut;
                yield return Wait.Seconds(BlinkTime);
                if (face.Sprite == shut)
                    face.Sprite = open;
            }
            else if (givesUp)
            {
                yield break;
            }
        }
    }
}
