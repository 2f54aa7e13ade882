namespace Starwake.Game.UI.Combat;

/// <summary>
/// The small bar that floats above the ship, with its health as a number and its energy shield on top. The solid bar is the
/// trail, which glides to each new value; the fill, which jumps there, is a faint marker under it.
/// </summary>
public sealed class PlayerHealthBar : ProgressBarBase
{
    private const float OriginWidth = 170;
    private const float WidthPerUpgrade = 0.1f;
    private const float WeakFraction = 0.2f;
    private const float WeakPulseAlpha = 0.2f;

    /// <summary>The share of the way to the ship that it covers in one tick.</summary>
    private const float SmoothSpeed = 0.125f;

    /// <summary>World units by which it may trail the ship, so that it never lags behind a quick turn.</summary>
    private const float MostLag = 0.2f;
    private const float MarkerAlpha = 0.3f;
    private const float FadeSeconds = 1;
    private const float FlashSeconds = 0.1f;

    private readonly ShipBase ship;
    private readonly Element ticks = Layered().Fill(4, 3, 4, 3);
    private readonly Image regenerationMark = Icon("mods/regeneration", 48).CenteredAt(Anchor.Left, -28).Hidden();
    private readonly ProgressBar energyShield = new ProgressBar(BarColor.Cyan, 16).DockBottom(-15).Hidden();
    private Vector2 place;
    private bool isWeak;

    /// <summary>It stays hidden until <see cref="FadeToEnable"/>.</summary>
    public PlayerHealthBar(ShipBase ship)
        : base(BarColor.Green, 24)
    {
        this.ship = ship;
        this.Wide(OriginWidth).At(Anchor.Center).Faded(0).Hidden().Containing(ticks, energyShield, regenerationMark);
        FillImage.SiblingIndex = 0;
        Paint(BarColor.Green);
        Legend.CenteredAt(Anchor.Top, 0, 14);
        Legend.Text = ship.ShipHealth.CurrentHp.Short();
        ship.ShipHealth.OnHpChanged += HandlePlayerHealthChanged;
        Element.Lift(HudLayers.UnderHostileShots);
        CommonHUD.Instance.Element.Append(this);
    }

    /// <summary>Pulses while the ship is weak.</summary>
    public PlayerTakeHitEffect? HitEffect { get; set; }

    /// <summary>Marks one more upgrade of maximum health: the bar grows and gains a divider.</summary>
    public void ChangeBars()
    {
        ChangeMaxWidth(OriginWidth * WidthPerUpgrade, reset: false);
        ticks.Append(Wash(Palette.Ink).Wide(3));
        foreach (var (index, tick) in ticks.Children.Cast<Element>().Index())
        {
            var x = (index + 1f) / (ticks.ChildCount + 1);
            tick.Anchors = new Rect(new Vector2(x, 0), new Vector2(x, 1));
        }
    }

    public void TurnOnRegenerationMod(bool active) => regenerationMark.SetActive(active);

    /// <summary>Appears at the ship.</summary>
    public void FadeToEnable()
    {
        SetActive(true);
        FadeTo(frame: 1, trail: 1, fill: MarkerAlpha);
    }

    public void FadeToDisable() => FadeTo(frame: 0, trail: 0, fill: 0).Then(() => SetActive(false));

    /// <summary>The ship has left for good.</summary>
    public void SelfDestroy()
    {
        FadeToDisable();
        HitEffect?.StopShowFadeConfig();
    }

    protected override void OnEnabled() => Position = place = ship.ShipTopTrans.Position;

    protected override void OnLateTick()
    {
        base.OnLateTick();
        var target = ship.ShipTopTrans.Position;
        place = Vector2.Lerp(place, target, SmoothSpeed);
        if (place.DistanceTo(target) > MostLag)
        {
            place = target + ((place - target) * (MostLag / place.DistanceTo(target)));
        }

        Position = place;

        var shield = ship.ShipHitbox.Shields.Energy;
        energyShield.SetActive(shield.IsStanding);
        energyShield.Fraction = shield.Fraction;
    }

    private void HandlePlayerHealthChanged(int health, float fraction)
    {
        Legend.Text = health.Short();
        HandleBarChanged(fraction);
        Trail.KillTweens();
        Blink(white: 1).Then(() => Blink(white: 0));
        if (!isWeak && fraction < WeakFraction)
        {
            isWeak = true;
            Paint(BarColor.Red);
            HitEffect?.ShowFade(0, WeakPulseAlpha);
        }
        else if (isWeak && fraction > WeakFraction)
        {
            isWeak = false;
            Paint(BarColor.Green);
            HitEffect?.StopShowFadeConfig();
        }
    }

    private void Paint(BarColor color)
    {
        SetColor(color);
        Trail.Sprite = FillImage.Sprite;
    }

    private Tween FadeTo(float frame, float trail, float fill)
    {
        foreach (var part in new Element[] { Element, Trail, FillImage })
        {
            part.KillTweens();
        }

        Trail.FadeTo(trail, FadeSeconds).Eased(Ease.Linear).InRealTime();
        FillImage.FadeTo(fill, FadeSeconds).Eased(Ease.Linear).InRealTime();
        return Element.FadeTo(frame, FadeSeconds).Eased(Ease.Linear).InRealTime();
    }

    // In real time, or a heal from a mod would leave the bar blank for as long as the choice is open.
    private Tween Blink(float white)
    {
        (Trail.Flash, Trail.Alpha) = (white, 0);
        return Trail.FadeTo(1, FlashSeconds).Eased(Ease.OutBack).InRealTime();
    }
}
