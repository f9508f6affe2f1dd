using Limber.Gameplay;
using Limber.Level;
using Limber.Meta;
using Bonus = Limber.Meta.BonusManager.Bonus;

namespace Limber.DevTools;

/// <summary>
/// A card in the offer is a promise: a map must not let one be drawn whose bonus has nothing there to act on.
/// The others act on the body itself, and so on every map.
/// </summary>
public static class BonusCheck
{
    private static readonly Dictionary<Bonus, Type[]> ActsOnlyOn = new()
    {
        // Weapon hands break walls and kill monsters; a chomper is a hazard, and still bites them.
        [Bonus.WeaponHands] = [typeof(DestroyWall), typeof(Monster)],
        [Bonus.IronSkin] = [typeof(Obstacle)],
    };

    public static void Run(HeadlessHost host, Tally tally)
    {
        var content = host.World.Content;
        if (
            content.Find<DataLevels>(nameof(DataLevels)) is not { } levels
            || content.Find<Node>(nameof(MenuHome)) is not { } home
        )
            return;

        var cards = home.AllInTree<BonusActivation>(includeInactive: true)
            .Select(card => card.bonus)
            .Where(ActsOnlyOn.ContainsKey)
            .Distinct()
            .ToArray();
        foreach (var reference in levels.addrMaps.Concat(levels.addrMapsBonus))
        {
            // One that does not read has been named by the file check.
            Node? template;
            try
            {
                template = content.Read<Node>(reference.reference.File);
            }
            catch (ContentException)
            {
                continue;
            }
            if (template?.Get<Map>() is not { } map)
                continue;
            var met = ElementCheck.Met(template);
            tally.Count(
                cards
                    .Where(bonus => !map.excludedBonus.Contains(bonus))
                    .Where(bonus => !ActsOnlyOn[bonus].Any(kind => met.Any(kind.IsInstanceOfType)))
                    .Select(bonus =>
                        $"{reference.reference.File.Name}: the offer may hold {bonus}, which has nothing to act on here; add it to excludedBonus"
                    )
            );
        }
    }
}
