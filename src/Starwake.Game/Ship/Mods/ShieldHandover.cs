/*
 * Pauses the shield effect that the ship runs itself and builds a `CarriedShieldEffect` from its
 * current numbers, then registers that on the ship and moves any reflection across.
 * `TurretModInfo` keeps the result, so that turrets spawned later are shielded too.
 */
namespace Starwake.Game.Ship.Mods;

/// <summary>Moves the ship's protect or energy shield onto its companions.</summary>
internal static class ShieldHandover
{
    /// <summary>The shield goes as it is now, its reflection included. Null for a ship that has neither kind.</summary>
    public static CarriedShieldEffect? HandShieldTo(this ShipBase ship, string effectId, IReadOnlyList<IShieldCarrier> carriers)
    {
        if (TakeShield(ship, effectId, carriers) is not { } carried)
        {
            return null;
        }

        // Once registered, the effect is what a later reflective pick finds and switches on,
        // instead of the ship's own reflective shield.
        ship.ShipSkill.AddSelfEffect(carried);
        if (ReflectiveShieldModData.Of(ship) is { } reflective)
        {
            ship.ShipHitbox.Shields.Reflective.DisableShield();
            carried.EnableReflexShield(reflective.PercentDamage);
        }

        return carried;
    }

    private static CarriedShieldEffect? TakeShield(ShipBase ship, string effectId, IReadOnlyList<IShieldCarrier> carriers)
    {
        // Protect is looked for first, so a ship with both kinds hands over only that one.
        if (ship.ShipSkill.GetSelfEffect<ShieldEffect>() is { } protect)
        {
            protect.PauseEffect();
            ship.ShipHitbox.TurnOffProtectShield();
            return new(effectId, carriers, isProtectShield: true, protect.ShieldDurantion.Value, protect.ShieldCountdown.Value, 0, 0);
        }

        if (ship.ShipSkill.GetSelfEffect<EnergyShieldEffect>() is { } energy)
        {
            energy.PauseEffect();
            var regrowth = energy.TimeReborn.Value;
            // One regrowth time fills both time slots, where protect passes its duration and
            // countdown.
            return new(effectId, carriers, isProtectShield: false, regrowth, regrowth, energy.HP.Value, energy.DodgeRate.Value);
        }

        return null;
    }
}
