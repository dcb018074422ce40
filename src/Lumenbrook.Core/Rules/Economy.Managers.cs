/*
 * Hires managers for gems, starts their timed boosts and turns both into a speed factor per
 * department. State.managers and ManagerDefinitions are read by the same index. Hiring and
 * activating each go through their Can method first, which also rejects a bad index or a closed
 * shop.
 */
namespace Lumenbrook.Core;

// The managers of the live shop; every market hires its own.
public sealed partial class Economy
{
    public int CountManagers() => State.managers.Count(manager => manager.hired);

    public bool CanHireManager(int manager) =>
        IsShopOpen && IsIndex(manager, ManagerCount) && !State.managers[manager].hired && State.gems >= ManagerDefinitions[manager].gemCost;

    public bool HireManager(int manager)
    {
        if (!CanHireManager(manager))
        {
            return false;
        }

        State.gems -= ManagerDefinitions[manager].gemCost;
        State.managers[manager].hired = true;
        return true;
    }

    /// <summary>
    /// The cooldown counts as over within Epsilon, so a tiny remainder does not block the boost.
    /// </summary>
    public bool CanActivateManager(int manager) =>
        IsShopOpen && IsIndex(manager, ManagerCount) && State.managers[manager] is { hired: true, cooldownRemaining: <= Epsilon };

    public bool ActivateManager(int manager)
    {
        if (!CanActivateManager(manager))
        {
            return false;
        }

        // Both timers are set at once and overwritten, not added to.
        State.managers[manager].activeRemaining = ManagerDefinitions[manager].duration;
        State.managers[manager].cooldownRemaining = ManagerDefinitions[manager].cooldown;
        return true;
    }

    public double ManagerSpeed(Department department) => ManagerSpeed((int)department);

    /// <summary>A department's speed factor: passive bonuses add up, and only the strongest running boost multiplies them.</summary>
    public double ManagerSpeed(int department)
    {
        // Two hired managers with bonuses of 0.1 each and running boosts of 2 and 3 give 3 * 1.2 =
        // 3.6; with none hired the factor is 1.
        var passive = 1.0;
        var boost = 1.0;
        for (var id = 0; id < ManagerCount; id++)
        {
            var manager = State.managers[id];
            var definition = ManagerDefinitions[id];
            if (manager.hired && definition.department == department)
            {
                passive += definition.passiveBonus;
                // The passive bonus above counts whether or not the boost is running.
                boost = manager.activeRemaining > Epsilon ? Math.Max(boost, definition.boostMultiplier) : boost;
            }
        }

        return boost * passive;
    }
}
