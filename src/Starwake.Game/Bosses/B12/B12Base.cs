using Starwake.Game.Minibosses;

namespace Starwake.Game.Bosses.B12;

/// <summary>A boss that keeps a troop of escorts about it, refilled as they fall, but not while it rages.</summary>
public sealed class B12Base : BossBase
{
    public required Escorts Escorts { get; init; }

    /// <summary>Escorts are refilled only while this is set; those out are still counted.</summary>
    public bool CanSpecialAttack { get; set; }

    public override void PreloadIngame()
    {
        base.PreloadIngame();
        Escorts.PreloadIngame();
    }

    public override void Initialize()
    {
        CanSpecialAttack = true;
        Escorts.Initialize();
        base.Initialize();
    }

    public override void Updating()
    {
        base.Updating();
        if (CanSpecialAttack)
        {
            Escorts.Updating();
        }
    }

    public override void Destroy()
    {
        base.Destroy();
        Escorts.Destroy();
    }
}
