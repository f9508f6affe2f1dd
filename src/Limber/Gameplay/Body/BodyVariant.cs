/*
 * Lists the body variants, numbered from 0, so inserting one renumbers those below it.
 */
namespace Limber.Gameplay;

public enum BodyVariant
{
    Normal,
    LongerRopes,
    Unbreakable,
    LongArms,
    NoBody,
    Minigame,
}
