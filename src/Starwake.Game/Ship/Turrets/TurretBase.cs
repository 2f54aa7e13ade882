namespace Starwake.Game.Ship.Turrets;

/// <summary>A gun emplacement on the field. It never moves and never comes back: the turret mod places another.</summary>
public sealed class TurretBase : CompanionBase
{
    public TurretAttack TurretAttack => field ??= Get<TurretAttack>();

    public TurretMove TurretMove => field ??= Get<TurretMove>();

    /// <summary>Sets the starting values, before <see cref="Initialize"/>.</summary>
    public void InitData(int damage, int hp, float fireRate)
    {
        CharacterStat.Atk.SetBaseValue(damage);
        CharacterStat.MaxHP.SetBaseValue(hp);
        TurretAttack.FireRate = fireRate;
    }

    public override void Initialize()
    {
        base.Initialize();
        AppearEffect.Play();
        TurretMove.LockAim(AppearEffect.Duration);
    }

    public override void RemoveMe()
    {
        Destroy();
        Node.SetActive(false);
        Node.Destroy();
    }
}
