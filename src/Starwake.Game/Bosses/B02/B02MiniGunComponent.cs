namespace Starwake.Game.Bosses.B02;

/// <summary>One folding turret. Its node is switched off while it is stowed.</summary>
public sealed class B02MiniGunComponent : Component
{
    private const float FacingDown = 180;

    private bool canLook;

    public required Node FirePoint { get; init; }

    /// <summary>The share of the remaining angle turned each second.</summary>
    public required float SpeedLook { get; init; }

    /// <summary>It starts from the stowed look, and the turret aims only once it is over.</summary>
    public required GlissaAnimation ShowAnima { get; init; }

    public required GlissaAnimation HideAnima { get; init; }

    public ParticleEmitter? Muzzle { get; init; }

    public ParticleEmitter? ShowEffect { get; init; }

    public ParticleEmitter? HideEffect { get; init; }

    public void Show()
    {
        canLook = false;
        Node.SetActive(true);
        ShowEffect?.Play();
        ShowAnima.Play(() =>
        {
            canLook = true;
            Node.Rotation = FacingDown;
        });
    }

    public void Hide()
    {
        Node.Rotation = FacingDown;
        HideEffect?.Play();
        HideAnima.Play(() => Node.SetActive(false));
    }

    /// <summary>Puts it away with no show.</summary>
    public void Stow()
    {
        ShowAnima.Stop();
        HideAnima.Stop();
        ShowAnima.ResetState();
        Node.LocalRotation = 0;
        Node.SetActive(false);
    }

    public void LookTarget(Node? target)
    {
        if (canLook && target is not null)
        {
            Node.Rotation = Angles.Blend(Node.Rotation, (target.Position - Position).Heading, SpeedLook * Clock.Delta);
        }
    }

    public BulletBase? Shot(Round round)
    {
        Muzzle?.Play();
        return round.Fire(FirePoint.Position, FirePoint.Up, target: null);
    }
}
