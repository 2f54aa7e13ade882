namespace Starwake.Game.Modes.Actions;

/// <summary>
/// Calls a visitor between waves: the ship holds its fire and its course, the visitor's popup shows on the run's layer, and
/// the waves go on once it has closed, whatever the player chose.
/// </summary>
public sealed class WaveOfferAction<TPopup> : GameAction where TPopup : VisitorPopup, new()
{
    public override void Execute(object? user = null, Action? onCompleted = null)
    {
        if (GameLoader.Current.Ship is not { } ship)
        {
            onCompleted?.Invoke();
            return;
        }

        ship.ShipAttack.ChangeStateShot(false);
        ship.ShipMove.LockTouch(true);
        void Close()
        {
            ship.ShipAttack.ChangeStateShot(true);
            HUDManager.IgnoreUserInput(false);
            ship.ShipMove.LockTouch(false);
            onCompleted?.Invoke();
        }

        if (IngameHUD.InstanceOrNull is not { } layer)
        {
            Close();
            return;
        }

        layer.GetFrame<TPopup>().AddOnClose(Close);
        layer.Show<TPopup>();
    }
}

/// <summary>The lucky wheel calls after a wave in which the ship was hit, while spins are left today.</summary>
public sealed class WaveAdsSpinCondition() : WaveCondition<ShipBase>(new WaveOfferAction<AdsSpinPopup>())
{
    public override bool CheckCondition(ShipBase target) => target.ShipHitbox.HitDamageInWave && GameResources.AdsSpin.Spinable;
}

/// <summary>The healer calls once a run, when the ship is low.</summary>
public sealed class WaveFullHealCondition() : WaveCondition<ShipBase>(new WaveOfferAction<FullHealPopup>())
{
    public override bool CheckCondition(ShipBase target) => Networks.IsInternetAvaiable && GameResources.FullHeal.CanAppearFor(target);
}

/// <summary>The station calls after a wave in which the ship took no hit, while trades are left.</summary>
public sealed class WaveMysteryStationCondition() : WaveCondition<ShipBase>(new WaveOfferAction<MysteryStationPopup>())
{
    public override bool CheckCondition(ShipBase target) =>
        !target.ShipHitbox.HitDamageInWave && GameResources.MysteryStation.Tradeable;
}

/// <summary>The merchant always calls, so it comes last in a list.</summary>
public sealed class WaveSpaceMerchantCondition() : WaveCondition<ShipBase>(new WaveOfferAction<SpaceMerchantOffer>())
{
    public override bool CheckCondition(ShipBase target) => true;
}
