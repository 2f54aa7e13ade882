namespace Starwake.Game.Ship.Mods;

/// <summary>A developer's way to put mods on the run's ship without waiting for them to be offered.</summary>
public sealed class TestMod(ShipBase ship)
{
    /// <summary>Applies a mod as if it had been picked so many times. A pattern mod brings the first step of its family.</summary>
    public void AddMod(int modId, int number = 1)
    {
        var mod = GameResources.ModGenerator.GetMod(modId);
        if (mod is PatternModData pattern)
        {
            pattern.ShipPattern = ship.ShipAttack.StartAttackComponent.BasicPattern.CombieablePatterns
                .First(pair => pair.ModId == modId).ShipPattern;
        }

        for (var time = 0; time < number; time++)
        {
            mod.ApplyTo(ship);
        }
    }
}
