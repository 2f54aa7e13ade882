namespace Starwake.Game.Ship.Mods;

/// <summary>Heals a share of the ship's maximum health at each kill or assist.</summary>
public sealed class LifeLeechModData : ModData
{
    public required float HpPercent { get; init; }

    protected override void Apply(ShipBase ship) => ship.ShipSkill.Install(new State(this));

    private sealed class State(LifeLeechModData mod) : ModInfor<LifeLeechModData>(mod), IKillMod
    {
        public void ActionKill(ShipBase killer, CharacterBase victim) => killer.ShipHealth.Leech(ModData.HpPercent);
    }
}

/// <summary>Heals a share of the ship's maximum health at each level-up.</summary>
public sealed class LevelupHealModData : ModData
{
    public required float HealPercent { get; init; }

    protected override void Apply(ShipBase ship) => ship.ShipSkill.Install(new State(this));

    private sealed class State(LevelupHealModData mod) : ModInfor<LevelupHealModData>(mod), ILevelupMod
    {
        public void ActionLevelup(ShipBase ship) => ship.ShipHealth.Leech(ModData.HealPercent);
    }
}
