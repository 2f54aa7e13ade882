/*
 * Stages a docking scene around an offer of one mod for maximum health. OnShow picks the mod,
 * resets the pieces and starts MoveIn, which brings in the wings, fades in the core, docks the
 * ship and only then opens the panel. Either answer goes through Decide to Close, and MoveOut
 * plays the scene backwards and flies the ship home. Each stage starts the next from its callback,
 * so a callback left out would stall the visit. The steps that touch the ship check for one first,
 * so the scene also plays through without it.
 */
using Starwake.Game.Ship.Drones;

namespace Starwake.Game.Popups.Visitors;

/// <summary>
/// A station assembles itself after a wave in which the ship took no hit. The ship docks, and is offered one mod for a share
/// of its maximum health.
/// </summary>
public sealed class MysteryStationPopup : VisitorPopup
{
    private const float WingSeconds = 2;
    private const float FadeSeconds = 1;
    private const float DockSeconds = 2;
    private const float ReturnSeconds = 1;

    // The halves of the station, in pixels from where it stands, off screen and assembled.
    private static readonly Vector2 StartPosWingLeft = new(-900, 0);
    private static readonly Vector2 StartPosWingRight = new(900, 0);
    private static readonly Vector2 EndPosWingLeft = new(-150, 0);
    private static readonly Vector2 EndPosWingRight = new(150, 0);

    private readonly Image modIcon = Icon(null, 150);
    private readonly Label modName = Heading();
    private readonly Label modDescription = Hint();
    private readonly Label hpTrade = Paragraph();
    private Element stationRoot = null!;
    private Image wingLeft = null!;
    private Image wingRight = null!;
    private Image station = null!;
    private Image circle = null!;
    private ParticleEmitter spreadEffect = null!;
    private ParticleEmitter appearEffect = null!;
    /// <summary>
    /// Added to the ship's node the first time it is needed, then kept and only switched on or off.
    /// </summary>
    private SortingGroup? shipOnTop;

    /// <summary>The mod on offer.</summary>
    public ModData? ModData { get; private set; }

    public bool IsOffering => Window.IsSwitchedOn;

    protected override Element Build()
    {
        var root = Dialog("MYSTERY STATION",
            Row(Layered(new Image("ui/tile").Fill(), modIcon).Sized(180),
                Column(modName, modDescription.AtMost(height: 150)).Gap(6).AlignLeft().Grow()).Gap(28),
            hpTrade,
            Row(Button("TRADE", OnAccept).Primary(), Button("DECLINE", OnReject).Named(LeadOn)).Gap(28));
        Window.Offset = new Vector2(0, -420);
        station = Icon("visitors/station-core", 300);
        circle = Icon("visitors/dock-ring", 300);
        wingLeft = Icon("visitors/station-wing-left", 300);
        wingRight = Icon("visitors/station-wing-right", 300);
        stationRoot = Layered(circle, station, wingLeft, wingRight).Sized(300).CenteredAt(Anchor.Center, 0, 330);
        spreadEffect = station.AddEffect(new ParticleRecipe("fx/ring")
        {
            Rate = 1.5f,
            Loop = true,
            Life = 1.6f,
            Size = 200,
            Growth = 2.4f,
            Color = Palette.Accent.WithAlpha(0.6f),
        });
        appearEffect = station.AddSparkle(Palette.Accent, 420);
        return Layered(root, stationRoot);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        SetShipEffectStatus(false);
        UpdateUI();
        SetStatus(false);
        PreSettup();
        MoveIn(() => SetStatus(true));
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        // Ends the docked look however the popup is closed, so the ship isn't left above the HUD
        // or without its health bar.
        SetShipOnTop(false);
        Ship?.ShipHealth.PlayerHPBar.SetActive(true);
    }

    private void UpdateUI()
    {
        var data = GameResources.MysteryStation;
        // The mod is drawn once per showing and kept in ModData, so the one described is the one
        // OnAccept applies.
        ModData = data.GetMod();
        modName.Text = ModData.NameMod;
        modDescription.Text = ModData.ModDescription;
        modIcon.Sprite = ModData.Icon;
        // Without a ship there is no health to take a share of, so the text shows 0.
        var price = Ship is { } ship ? data.GetHpTrade(ship) : 0;
        hpTrade.Text = $"Lose {$"{price.Grouped()} Max HP".Colored(Palette.Bad)} to acquire";
    }

    private void SetStatus(bool shown)
    {
        Window.SetActive(shown);
        Dimmer.SetActive(shown);
        if (shown)
        {
            Window.Pop(0.85f, 0.22f);
            if (Ship is not null)
            {
                // The drones rode in on the ship's node; once it has docked they are handed to the
                // scene's node.
                DroneManager.Instance.SetParent(GameLoader.Current.Node);
            }

            if (GameResources.AutoPlay)
            {
                // AutoPlay declines after one second of real time, so it doesn't take the mod or
                // pay the health.
                Delay.Call(1, OnReject, Node).InRealTime();
            }
        }
    }

    private void PreSettup()
    {
        // Puts back what an earlier showing may have left: the ring particles are cleared as well
        // as stopped, the wings go off screen and the core turns invisible.
        spreadEffect.Stop(clear: true);
        wingLeft.Offset = StartPosWingLeft;
        wingRight.Offset = StartPosWingRight;
        station.Alpha = 0;
        circle.SetActive(false);
        if (Ship is { } ship)
        {
            // As children of the ship, the drones are carried along on the flight to the dock.
            DroneManager.Instance.SetParent(ship.Node);
        }
    }

    private void MoveIn(Action then)
    {
        // Both wings take the same time, so only the right one carries the callback. One on each
        // would run the rest of the chain twice.
        wingLeft.SlideTo(EndPosWingLeft, WingSeconds).Eased(Ease.OutCubic);
        wingRight.SlideTo(EndPosWingRight, WingSeconds).Eased(Ease.OutCubic).Then(() =>
        {
            appearEffect.Play();
            station.FadeTo(1, FadeSeconds).Then(() =>
            {
                spreadEffect.Play();
                circle.SetActive(true);
                SetShipEffectStatus(true);
                MoveShipToStation(then);
            });
        });
    }

    private void MoveShipToStation(Action then)
    {
        // With no ship to dock, the chain goes straight on to the offer.
        if (Ship is not { } ship)
        {
            then();
            return;
        }

        ship.ShipHealth.PlayerHPBar.SetActive(false);
        // Raised before the flight, so the ship already passes in front of the station on its way
        // in.
        SetShipOnTop(true);
        ship.Node.MoveTo(stationRoot.Position, DockSeconds).Then(then);
    }

    private void OnAccept() => Decide(() =>
    {
        if (Ship is { } ship && ModData is { } mod)
        {
            mod.ApplyTo(ship);
            // Trade is given the ship alone; the price worked out in UpdateUI serves only the
            // text.
            GameResources.MysteryStation.Trade(ship);
            CombatPanel.Current.ShowModInfo.AddModInfor(mod);
        }

        Close();
    });

    private void OnReject() => Decide(Close);

    private void Close() => Leave(finish =>
    {
        SetStatus(false);
        MoveOut(finish);
    });

    private void MoveOut(Action then)
    {
        if (Ship is { } docked)
        {
            // Sets the ship on the dock again, so the flight home starts there even if it moved
            // during the offer.
            docked.Node.Position = stationRoot.Position;
        }

        wingLeft.SlideTo(StartPosWingLeft, WingSeconds).Eased(Ease.InCubic);
        wingRight.SlideTo(StartPosWingRight, WingSeconds).Eased(Ease.InCubic).Then(() =>
        {
            circle.SetActive(false);
            spreadEffect.Stop();
            station.FadeTo(0, FadeSeconds).Then(() =>
            {
                SetShipOnTop(false);
                // The ship is looked up again because the wings and the fade take three seconds,
                // and it may be gone by then. The callback must still run, or the visit would not
                // finish.
                if (Ship is not { } ship)
                {
                    then();
                    return;
                }

                // The ship goes back to the origin, not to where it was before docking, and the
                // visit counts as finished only once it arrives.
                ship.Node.MoveTo(Vector2.Zero, ReturnSeconds).Then(() =>
                {
                    then();
                    ship.ShipHealth.PlayerHPBar.SetActive(true);
                });
            });
        });
    }

    // Docked, the ship shows in front of the station rather than under the offer's dimming.
    private void SetShipOnTop(bool onTop)
    {
        if (Ship is not { } ship)
        {
            return;
        }

        // One step above the in-game HUD's order on the UI layer is what lifts the ship over the
        // dimming.
        shipOnTop ??= ship.Node.Add(new SortingGroup { Sorting = new(SortingLayer.UI, HudLayers.IngameOrder + 1) });
        shipOnTop.Enabled = onTop;
    }
}
