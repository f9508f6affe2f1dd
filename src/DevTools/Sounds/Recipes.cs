/*
 * Holds the effects as data: every entry pairs a name from Sounds with the volume and pitch of its
 * playing, and a function that builds the raw sound from instruments and the steps of Sound.
 * Nothing is synthesised while the lists are built; SoundsCommand walks All and calls Render,
 * which runs the function, filters the result and sets its level. That level is worked out from
 * the finished mix, so a gain inside a recipe only balances one layer against another, and
 * doubling a whole mix changes nothing. The Volume argument does count: at 0.7 the clip is brought
 * to a loudness of 0.085 / 0.7, about 0.121.
 */
using Limber.Services;
using static Limber.DevTools.Instruments;

namespace Limber.DevTools;

/// <summary>How each effect is made. Good news rises in pitch and bad news falls.</summary>
public static class Recipes
{
    /// <summary>
    /// Builds the four groups afresh at each reading, so a caller that needs the list more than
    /// once should keep it. The functions inside still run only when a recipe is rendered.
    /// </summary>
    public static IReadOnlyList<Recipe> All => [.. Menus, .. Body, .. Machines, .. Breakage];

    /// <summary>
    /// After puts silence in front of a layer, and + pads the shorter side with silence, so layers
    /// overlap freely and the mix lasts until the latest of them ends. Echoing(0.13f, 0.2f) adds a
    /// repeat at 0.13 s with a gain of 0.2 and another at 0.26 s with 0.04. A Pitch of 0.8 does not
    /// alter the rendered notes, only the pitch at which loudness is measured; the chord placed at
    /// 0.39 s is heard at 0.39 / 0.8, about 0.49 s.
    /// </summary>
    private static Recipe[] Menus =>
        [
            new(Sounds.Click, 0.7f, () => Mallet(0.11f, A5) + Crack(0.015f, 2600) * 0.4f),
            new(Sounds.Cancel, 0.7f, () => Run(0.07f, pitch => Mallet(0.15f, pitch), E5, A4)),
            new(
                Sounds.Complete,
                1,
                () => Run(0.07f, pitch => Bell(0.55f, pitch), G5, C6, E6, G6).Echoing(0.13f, 0.2f)
            ),
            // A run up to a held chord.
            new(
                Sounds.Win2,
                0.8f,
                () =>
                    Run(0.075f, pitch => Mallet(0.25f, pitch), C5, E5, G5, C6, G5)
                    + Run(0.012f, pitch => Bell(0.8f, pitch), C5, G5, C6, E6).After(0.39f) * 0.6f,
                Pitch: 0.8f
            ),
            new(Sounds.Pop, 1, () => Bubble(0.12f, 480) + Bell(0.25f, G6).After(0.05f) * 0.2f),
        ];

    /// <summary>
    /// The order of steps matters. A gliding filter spreads its sweep over the whole clip, and
    /// Struck times its decay by the clip's length, so both come before After; put behind it, they
    /// would spend part of their course on the leading silence. The three layers of Death start at
    /// 0, 0.13 and 0.43 s.
    /// </summary>
    private static Recipe[] Body =>
        [
            // A suction cup. It is heard more than any other, so it is the roundest.
            new(Sounds.Plop, 1.5f, () => Bubble(0.085f, 280) + Thump(0.04f, 420) * 0.4f),
            new(
                Sounds.Drop,
                0.35f,
                () => Tone(0.2f, 520, 250).Struck(0.012f) + Knock(0.09f, 310).After(0.04f) * 0.3f
            ),
            // The twang of a rope, and a sigh in three steps.
            new(
                Sounds.Death,
                1.3f,
                () =>
                    Reed(0.16f, 700, 160).LowPass(3000, 500).Struck()
                    + Run(0.15f, Sigh, G4, 370).After(0.13f) * 0.45f
                    + Reed(0.42f, 349, 262, vibrato: 0.02f).LowPass(1400, 450).Faded(0.02f, 0.3f).After(0.43f)
                        * 0.45f
            ),
        ];

    /// <summary>
    /// Fluttering(26, 0.45f) swings the gain between 1 and 0.55, 26 times a second, and the fades
    /// that follow multiply that. Where two layers share a bracket before After or Struck, they
    /// move or decay as one; taking the bracket away would leave the step on the last layer alone.
    /// </summary>
    private static Recipe[] Machines =>
        [
            new(
                Sounds.Button,
                1.6f,
                () => Knock(0.05f, 620) * 0.6f + (Knock(0.12f, 290) + Crack(0.02f, 1800) * 0.5f).After(0.045f)
            ),
            new(
                Sounds.Boop,
                0.5f,
                () => (Tone(0.15f, C5, C5) + Tone(0.15f, C6, C6) * 0.15f).Faded(0.01f, 0.1f)
            ),
            new(
                Sounds.LaserActivate,
                1,
                () => Reed(0.55f, 150, 760).LowPass(500, 2600).Fluttering(26, 0.45f).Faded(0.25f, 0.12f)
            ),
            new(
                Sounds.LaserShot,
                1,
                () => (Tone(0.3f, 2100, 190) + Reed(0.3f, 1060, 95).LowPass(3500, 600) * 0.5f).Struck(0.005f)
            ),
            // Two tumblers, and the shackle springing open.
            new(
                Sounds.Unlocking,
                1.5f,
                () =>
                    Run(0.075f, pitch => Knock(0.05f, pitch) + Crack(0.02f, pitch * 2), 1150, 880)
                    + (Knock(0.08f, 480) + Bell(0.35f, E6) * 0.55f).After(0.17f)
            ),
            // A motor, a ratchet, and the door coming to rest.
            new(
                Sounds.MecaDoor,
                0.7f,
                () =>
                    Reed(0.6f, 105, 150).LowPass(800).Fluttering(20, 0.5f).Faded(0.08f, 0.12f)
                    + Run(0.08f, pitch => Knock(0.04f, pitch), 700, 730, 760, 790, 820, 850).After(0.05f)
                        * 0.35f
                    + (Knock(0.2f, 190) * 1.3f).After(0.55f)
            ),
            // Something rattles down the chute and is puffed out.
            new(
                Sounds.Distributor,
                1,
                () =>
                    Run(0.04f, pitch => Knock(0.05f, pitch), 540, 450) * 0.6f
                    + (Bubble(0.14f, 210) + Crack(0.12f, 1100) * 0.8f).After(0.09f)
            ),
            new(
                Sounds.Ploof,
                0.5f,
                () =>
                    Bubble(0.2f, 260)
                    + Noise(0.3f).BandPass(1800, 700, 1.2f).LowPass(3500).Struck(0.02f) * 0.7f
                    + Scatter(5, 0.25f, 600, 1100, pitch => Bubble(0.06f, pitch)).After(0.1f) * 0.3f,
                Pitch: 0.8f
            ),
        ];

    /// <summary>
    /// Gains above 1 are allowed here, because samples are floats and Render scales the sum
    /// afterwards. With a Pitch of 0.3, 0.36 s of clip takes 1.2 s to play, and a cutoff of 5000 Hz
    /// is heard at 1500 Hz, so times and pitches in such a recipe must be chosen with that stretch
    /// in mind.
    /// </summary>
    private static Recipe[] Breakage =>
        [
            // Short and bright here: the game slows it down to a long, deep blast.
            new(
                Sounds.CannonShot,
                0.4f,
                () => Noise(0.36f).LowPass(5000, 700).Struck(0.002f) + Thump(0.25f, 620) * 0.55f,
                Pitch: 0.3f
            ),
            new(
                Sounds.CannonShot2,
                1,
                () => Thump(0.32f, 210) + Noise(0.5f).LowPass(2200, 180).Struck() * 2.2f
            ),
            new(
                Sounds.BubblePop,
                0.6f,
                () =>
                    Bubble(0.07f, 850)
                    + Bubble(0.08f, 1150).After(0.035f) * 0.45f
                    + Crack(0.025f, 3000) * 0.3f
            ),
            new(
                Sounds.LavaPsh,
                0.7f,
                () =>
                    Noise(0.7f).BandPass(5200, 2400, 1.5f).LowPass(6000).Struck(0.04f)
                    + Scatter(4, 0.3f, 170, 330, pitch => Bubble(0.08f, pitch)) * 0.25f
            ),
            new(
                Sounds.CrateBreak,
                0.7f,
                () =>
                    Knock(0.14f, 230)
                    + Crack(0.12f, 1700) * 1.5f
                    + Scatter(7, 0.28f, 330, 820, pitch => Knock(0.07f, pitch)).After(0.03f) * 0.6f
            ),
            new(
                Sounds.RockBreak,
                1,
                () =>
                    Thump(0.2f, 170) * 0.6f
                    + Noise(0.5f).LowPass(900, 250).Fluttering(31, 0.5f).Struck() * 2
                    + Scatter(14, 0.42f, 600, 2200, pitch => Crack(0.05f, pitch)) * 1.6f
            ),
            // A wobbling groan that ends in a pop.
            new(
                Sounds.MonsterDeath,
                0.7f,
                () =>
                    Reed(0.36f, 330, 120, vibrato: 0.09f).BandPass(1000, 380, 1.6f).Faded(0.02f, 0.16f)
                    + Bubble(0.1f, 380).After(0.3f)
            ),
        ];

    /// <summary>
    /// Gives one falling step of Death, ending 3 percent below its start: 370 Hz sinks to about
    /// 359. The last step is written out in Death itself, as it slides much further, from 349 to
    /// 262.
    /// </summary>
    private static Sound Sigh(float pitch) =>
        Reed(0.16f, pitch, pitch * 0.97f).LowPass(1400, 800).Faded(0.02f, 0.07f);
}
