namespace Limber.Meta;

/// <summary>The label of a <see cref="FruitMonth"/>. Its numbers are not the calendar's: April was added last.</summary>
public enum Month
{
    JANUARY = 1,
    FEBRUARY = 2,
    MARCH = 3,
    MAY = 4,
    JUNE = 5,
    JULY = 6,
    AUGUST = 7,
    SEPTEMBER = 8,
    OCTOBER = 9,
    NOVEMBER = 10,
    DECEMBER = 11,
    APRIL = 12,
}
