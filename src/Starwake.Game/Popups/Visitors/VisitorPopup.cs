namespace Starwake.Game.Popups.Visitors;

/// <summary>
/// A visitor between waves: it flies in, makes its offer, takes one decision and leaves, and then the waves go on. The ship
/// cannot heal while it is here, the back key never closes it, and however fast the player clicks it decides and closes once.
/// </summary>
public abstract class VisitorPopup : PopupFrame
{
    /// <summary>The name of the button that takes a visit on without cost: spin, take the free repair, decline, fly on.</summary>
    public const string LeadOn = "visitor";

    private Action? onClose;
    private bool decided;
    private bool closing;

    /// <summary>The run's ship; null once it is gone.</summary>
    protected static ShipBase? Ship => GameLoader.Current.Ship;

    /// <summary>What runs once it has closed. It replaces what was set before.</summary>
    public void AddOnClose(Action callback) => onClose = callback;

    /// <summary>Every visitor takes its leave by its own buttons.</summary>
    public override void OnBack()
    {
    }

    /// <summary>A place for the visitor's ship, whose centre is this far below the top of the screen; it flies by its offset.</summary>
    protected static Element Hovering(Image ship, float size, float belowTop) => Layered(ship).Sized(size).CenteredAt(Anchor.Top, 0, -belowTop);

    /// <summary>Holds or frees the ship's regeneration while the visitor is here.</summary>
    protected static void SetShipEffectStatus(bool status) => Ship?.ShipHealth.HealHPByPercentLoopStatus(status);

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        decided = false;
        closing = false;

        // Its ship flies in across the top of the screen: a new mod's banner there waits for it to leave.
        CombatPanel.Current.ShowModInfo.Withdraw();
        base.OnShow(onCompleted, instant);
        this.AddListener<GameStateChangedParam>(OnGameStateChanged);
    }

    /// <summary>Runs the first decision of a showing; every later one is refused.</summary>
    protected bool Decide(Action decision)
    {
        if (decided || closing)
        {
            return false;
        }

        decided = true;
        decision();
        return true;
    }

    /// <summary>Starts the leave once; <paramref name="leave"/> plays it and calls <see cref="Finish"/> at its end.</summary>
    protected void Leave(Action<Action> leave)
    {
        if (closing)
        {
            return;
        }

        closing = true;
        leave(Finish);
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        SetShipEffectStatus(true);
        StopRoutines();
    }

    // A run that ends while the visitor talks (the run given up, or lost) sends it away: no decision, and no next wave.
    private void OnGameStateChanged(GameStateChangedParam change)
    {
        if (change.GameState is not (GameState.Win or GameState.Lose) || !Showed)
        {
            return;
        }

        (closing, onClose) = (true, null);
        Hide(instant: true);
    }

    // Off the layer's stack first, then the waves go on, exactly once a showing.
    private void Finish()
    {
        if (Showed)
        {
            Hide();
        }

        var callback = onClose;
        onClose = null;
        callback?.Invoke();
        CombatPanel.Current.ShowModInfo.ShowNewMod();
    }
}
