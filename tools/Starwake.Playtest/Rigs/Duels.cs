using Starwake.Content.Capitals;

namespace Starwake.Playtest.Rigs;

/// <summary>Ways for tests and pictures to meet every miniboss and boss, and to lead one through its fight.</summary>
public static class Duels
{
    public static IEnumerable<Template<EnemyBase>> Kinds =>
        CapitalRoster.Minibosses.Values.Concat(CapitalRoster.Bosses.Values).Select(kind => kind.Template);

    /// <summary>
    /// The zone whose arena it is fought in: the first that it guards, else the first zone. It comes as strong as it would in the
    /// newest zone that the player has opened, the frontier where a player meets the hardest of everything.
    /// </summary>
    public static (int Zone, float Multiplier) Strength(Template<EnemyBase> kind)
    {
        var campaign = GameResources.ConquerorData;
        var guarded = campaign.ZoneDatas.Index()
            .SelectMany(zone => zone.Item.WaveDatas.OfType<BossConquerorWaveData>().Select(wave => (zone.Index, wave)))
            .FirstOrDefault(pair => pair.wave.Ids.Any(id => pair.wave.Table[id].Template == kind));
        var wave = guarded.wave ?? campaign.ZoneDatas[0].WaveDatas.OfType<BossConquerorWaveData>().First();
        var zone = guarded.wave is null ? 0 : guarded.Index;
        return (zone, campaign.ZoneDatas[campaign.UnlockZone].DifficultMultiplier * wave.WaveMultipler);
    }

    /// <summary>Brings in the kind whose name starts so, as in "MB03".</summary>
    public static CapitalBase Enter(string code) =>
        (CapitalBase)Kinds.Single(kind => kind.Name.StartsWith(code, StringComparison.Ordinal)).Enter();

    /// <summary>Hits it down to a share of its health, unless it is protected.</summary>
    public static void WearDown(this CapitalBase ship, float share) =>
        ship.Hurt(ship.CharacterHealth.CurrentHp - (int)(ship.CharacterHealth.MaxHp * share));

    /// <summary>Ticks until it is about to use this skill for a fresh time.</summary>
    public static void AwaitSkill(this HeadlessGame game, AttackComponent skill)
    {
        game.RunUntil(() => !skill.IsInUse);
        game.RunUntil(() => skill.IsInUse, withinSeconds: 120);
    }
}
