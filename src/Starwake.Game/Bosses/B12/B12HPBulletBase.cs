namespace Starwake.Game.Bosses.B12;

/// <summary>
/// A straight bullet with hit points of its own. It hits once, like any straight bullet; its hit costs it as many points as the
/// ship's attack, and it breaks only if that leaves it below nothing. Otherwise it flies on, harmless, to the edge of the field.
/// </summary>
public sealed class B12HPBulletBase : FrontBullet
{
    /// <summary>Its hit points as it leaves its pool.</summary>
    public int Hp { get; init; }

    public int CurrentHP { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        CurrentHP = Hp;
    }

    protected override void Hit(Trigger other)
    {
        IsHitted = true;
        HitCollider.Enabled = false;
        Strike(other);
        CurrentHP -= GameLoader.Current.Ship?.ShipStat.Atk.Value ?? 0;
        if (CurrentHP < 0)
        {
            DestroyWithEffect();
        }
    }
}
