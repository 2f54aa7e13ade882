namespace Starwake.Game.Ship.Mods;

/// <summary>A counted mod that is one call on the ship or on something that it carries.</summary>
public sealed class UpgradeModData(Action<ShipBase> upgrade) : BuffLimitStackModData
{
    protected override void Apply(ShipBase ship) => upgrade(ship);
}

/// <summary>A counted mod that changes the live state of an earlier one. Without that state it changes nothing.</summary>
public sealed class UpgradeModData<TState>(Action<TState> upgrade) : BuffLimitStackModData where TState : ModInfor
{
    protected override void Apply(ShipBase ship)
    {
        if (ship.ShipSkill.GetModInfor<TState>() is { } state)
        {
            upgrade(state);
        }
    }
}
