namespace Starwake.Game.UI.Combat;

/// <summary>
/// The small bar that floats above the ship, with its health as a number and its energy shield on top. The solid bar is the
/// trail, which glides to each new value; the fill, which jumps there, is a faint marker under it. The ship may fly up under
/// the header, and the bar would go under it there: it keeps below the header's lines, and goes under the ship's engines as
/// soon as there is no room for it above the ship. A shake moves it with the ship's picture, under the header that holds
/// still.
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

    /// <summary>World units from the ship's centre down to the top of the bar and its number, below the engines' flames.</summary>
    private const float UnderTheEngines = 3.6f;

    /// <summary>World units that the room above the ship must have to spare before the bar goes back up there.</summary>
    private const float RoomToReturn = 0.5f;

    /// <summary>Seconds in which it crosses from above the ship to below it, or back.</summary>
    private const float CrossSeconds = 0.2f;

    private const float MarkerAlpha = 0.3f;
    private const float FadeSeconds = 1;
    private const float FlashSeconds = 0.1f;

    private readonly ShipBase ship;
    private readonly Element ticks = Layered().Fill(4, 3, 4, 3);
    private readonly Image regenerationMark = Icon("mods/regeneration", 48).CenteredAt(Anchor.Left, -28).Hidden();
    private readonly ProgressBar energyShield = new ProgressBar(BarColor.Cyan, 16).DockBottom(-15).Hidden();
    private Vector2 place;
    private bool isWeak;

    // 1 above the ship, 0 under it, and between them on its way across.
    private float side = 1;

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

    /// <summary>What the bar and its number cover now, which the field's floating texts keep out of; empty while it is hidden.</summary>
    public Rect Covered
    {
        get
        {
            if (!Element.IsActive || Element.Alpha <= 0)
            {
                return default;
            }

            // Where the field's picture has it this tick, whether or not the bar has been placed yet.
            var shift = Drawn() - Position;
            var covered = Element.WorldRect.Union(Legend.WorldRect);
            return new Rect(covered.Min + shift, covered.Max + shift);
        }
    }

    /// <summary>The highest that the bar's number may reach: the field's top less the header and the lines under it.</summary>
    private static float Ceiling => Camera.VisibleBounds.Max.Y - HudLayers.TextHeadroom;

    /// <summary>World units from the bar's centre up to the top of its number.</summary>
    private float Reach => Math.Max(Element.WorldRect.Max.Y, Legend.WorldRect.Max.Y) - Position.Y;

    protected override void OnEnabled()
    {
        side = HasRoomAbove(0) ? 1 : 0;
        Position = place = Spot();
    }

    protected override void OnLateTick()
    {
        base.OnLateTick();
        var wanted = HasRoomAbove(side < 1 ? RoomToReturn : 0) ? 1 : 0;
        side = Scalars.Step(side, wanted, Clock.RealDelta / CrossSeconds);
        var target = Spot();
        place = Vector2.Lerp(place, target, SmoothSpeed);
        if (place.DistanceTo(target) > MostLag)
        {
            place = target + ((place - target) * (MostLag / place.DistanceTo(target)));
        }

        // The interface's canvas, which carries the bar, is yet to follow this tick's shake: the bar is set where the canvas,
        // once it has, carries it to its place in the field's picture.
        Position = Drawn() + (CommonHUD.Instance.Element.Position - Camera.DrawnBounds.Center);

        var shield = ship.ShipHitbox.Shields.Energy;
        energyShield.SetActive(shield.IsStanding);
        energyShield.Fraction = shield.Fraction;
    }

    /// <summary>
    /// Where the bar is drawn among the field's things: it is the ship's label, and goes with the ship's picture when a shake
    /// moves the field, but the header holds still on the screen, and the bar keeps out of its lines all the same.
    /// </summary>
    private Vector2 Drawn()
    {
        var jolt = Camera.DrawnBounds.Center - Camera.VisibleBounds.Center;
        return place with { Y = Math.Min(place.Y, Ceiling - Reach + jolt.Y) };
    }

    private bool HasRoomAbove(float spare) => ship.ShipTopTrans.Position.Y + Reach + spare <= Ceiling;

    // Where it heads for: above the ship or under it, and never into the header's lines, even with the ship up among them.
    private Vector2 Spot()
    {
        var above = ship.ShipTopTrans.Position;
        var under = ship.Position - new Vector2(0, UnderTheEngines + Reach);
        var target = Vector2.Lerp(under, above, Ease.InOutQuad.At(side));
        return target with { Y = Math.Min(target.Y, Ceiling - Reach) };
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
