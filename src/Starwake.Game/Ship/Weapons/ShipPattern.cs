namespace Starwake.Game.Ship.Weapons;

/// <summary>The pattern that the ship is firing: it keeps the cadence, and turns its family's volley into bullets.</summary>
public sealed class ShipPattern
{
    /// <summary>Ships share this many shot sounds between them.</summary>
    private const int ShotSounds = 3;

    private readonly ShipAttack weapon;
    private readonly ShipStat stat;
    private readonly List<Shot> volley = [];
    private Countdowner nextVolley;

    /// <summary>The first volley comes one full interval later.</summary>
    internal ShipPattern(ShipAttack weapon, ShipPatternTemplate template)
    {
        this.weapon = weapon;
        stat = weapon.Ship.ShipStat;
        Template = template;
        WriteStats();
        nextVolley.StartCountdown(FireRate);
    }

    public ShipPatternTemplate Template { get; }

    /// <summary>The row for the weapon's bullet-up level and focus.</summary>
    public ShipPatternInfo CurrentRow =>
        (weapon.IsFocusing ? Template.PatternData.FocusPatternInfos : Template.PatternData.PatternInfos)[weapon.CurrentLevelBulletUp];

    /// <summary>Seconds between volleys.</summary>
    public float FireRate => 1 / stat.AtkSpeed.Value;

    /// <summary>Makes the current row the base of the ship's fire rate and damage. A running countdown is left alone.</summary>
    internal void WriteStats()
    {
        stat.AtkSpeed.SetBaseValue(CurrentRow.AttackSpeed);
        stat.DMPercent.SetBaseValue(CurrentRow.DamagePercent);
    }

    internal void Updating() => nextVolley.Countdowning();

    internal void Attack()
    {
        if (!nextVolley.IsTimeOut)
        {
            return;
        }

        if (!GameManager.Instance.IsTest)
        {
            SoundManager.PlayShotPlayer(weapon.ShipIndex % ShotSounds);
        }

        var row = CurrentRow;
        Flare(row);
        volley.Clear();
        row.LayOut(volley);
        // TODO(ship): fire the volley.

        // What the countdown overshot is dropped, so every interval is a whole number of ticks.
        nextVolley.StartCountdown(FireRate);
    }

    private void Flare(ShipPatternInfo row)
    {
        var barrel = row is ShotDoublePatternInfo pairs ? pairs.HalfDistanceBase : 0;
        weapon.MuzzleL.At(-barrel, 0).Play();
        if (barrel > 0)
        {
            weapon.MuzzleR.At(barrel, 0).Play();
        }
    }
}
