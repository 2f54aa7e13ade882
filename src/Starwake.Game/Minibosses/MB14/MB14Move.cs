namespace Starwake.Game.Minibosses.MB14;

/// <summary>Nothing pushes it while its special is due or running, and the round's moves wait for the special to end.</summary>
public sealed class MB14Move : CapitalMove
{
    private MinibossBase Miniboss => field ??= Get<MinibossBase>();

    private bool IsInSpecial => Miniboss.IsSpecialState || Miniboss.MinibossAttack.SpecialAttack?.IsInUse == true;

    public override void Knockback(Vector2 causerPosition)
    {
        if (!IsInSpecial)
        {
            base.Knockback(causerPosition);
        }
    }

    public override void StartMoveAfterAttack()
    {
        if (IsInSpecial)
        {
            IsEndMove = true;
            return;
        }

        base.StartMoveAfterAttack();
    }
}
