/*
 * Plays a medic's visit as a chain of tweens around an offer to heal. StartMove flies the medic
 * in, sets it hovering and, after a delay, opens the panel through SetStatus. Either button goes
 * through Decide to Close, which takes the panel down and has EndMove fly the medic out before the
 * visit is reported finished. Under AutoPlay the flight and the panel are skipped and the heal is
 * taken at once.
 */
namespace Starwake.Game.Popups.Visitors;

/// <summary>A medic flies in to a ship that has fallen low, and offers to mend it whole, once a run.</summary>
public sealed class FullHealPopup : VisitorPopup
{
    private const float ArriveSeconds = 1;
    private const float HoverSeconds = 1;
    private const float HoverDip = 20;
    private const float OfferDelay = 1;
    private const float RiseSeconds = 0.5f;
    private const float ExitSeconds = 1;

    // The medic's places, from where it hovers, in pixels.
    private static readonly Vector2 StartPos = new(0, 900);
    private static readonly Vector2 MidPos = Vector2.Zero;
    private static readonly Vector2 EndPos = new(0, 1100);

    private readonly Label health = Figure();
    private Image healer = null!;
    private TextButton watchButton = null!;
    private ParticleEmitter glowBurst = null!;
    private ParticleEmitter burstEffect = null!;

    /// <summary>The offer's panel is up and its buttons answer.</summary>
    public bool IsOffering => Window.IsSwitchedOn;

    protected override Element Build()
    {
        var root = Dialog("FIELD MEDIC",
            Row(Icon("mods/heal", 120), Column(Heading("Full repair").Tinted(Palette.Good),
                Paragraph("Restores your hull to its maximum HP. Offered once a run.")).Gap(6).AlignLeft().Grow()).Gap(28),
            health,
            watchButton = Button("REPAIR", OnWatch).Good().Large().Named(LeadOn),
            LinkButton("No thanks", OnClose));
        healer = Icon("visitors/medic", 360);
        glowBurst = healer.AddSparkle(Palette.Good, 360);
        burstEffect = healer.AddSparkle(Palette.Text, 260);
        Window.Offset = new Vector2(0, -160);
        return Layered(root, Hovering(healer, 360, 380));
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        if (GameResources.AutoPlay)
        {
            SetStatus(false);
            // A medic that is switched off tells EndMove that there is no flight out to play.
            healer.SetActive(false);
            OnWatch();
            return;
        }

        SetShipEffectStatus(false);
        SetStatus(false);
        StartMove();
    }

    private void SetStatus(bool shown)
    {
        Window.SetActive(shown);
        Dimmer.SetActive(shown);
        if (shown)
        {
            // Health is read as the panel opens, not when the visit starts, so the figures match
            // the moment of the offer. Without a ship the line is blank.
            health.Text = Ship is { } ship
                ? $"HP {ship.ShipHealth.CurrentHp.Grouped()} / {ship.ShipHealth.MaxHp.Grouped()}"
                : "";
            Window.Pop(0.85f, 0.22f);
        }
    }

    private void StartMove()
    {
        healer.KillTweens();
        // EndMove switches the medic off at the end of a visit, so a later one has to switch it on
        // again.
        healer.SetActive(true);
        healer.Offset = StartPos;
        healer.SlideTo(MidPos, ArriveSeconds).Eased(Ease.OutBack).Then(() =>
        {
            // This hover has no end of its own; it runs under the offer until EndMove kills it.
            healer.SlideTo(MidPos - new Vector2(0, HoverDip), HoverSeconds).Eased(Ease.Linear).InRealTime()
                .Looped(Tween.Endless, LoopMode.BackAndForth);
            Delay.Call(OfferDelay, () =>
            {
                glowBurst.Play();
                SetStatus(true);
            }, Node).InRealTime();
        });
    }

    private void OnWatch() => Decide(() =>
    {
        // The heal comes before Close, so the ship is mended before the medic's flight out begins.
        GameResources.FullHeal.Excute(Ship);
        Close();
    });

    private void OnClose() => Decide(Close);

    private void Close() => Leave(finish =>
    {
        SetStatus(false);
        SetShipEffectStatus(true);
        EndMove(finish);
    });

    private void EndMove(Action then)
    {
        // No tween will run for a hidden medic, so the callback is called directly; otherwise the
        // visit would not finish.
        if (!healer.IsSwitchedOn)
        {
            then();
            return;
        }

        // The endless hover would pull against the exit slide if it were left running.
        healer.KillTweens();
        // A short move of 52 pixels towards the exit side comes first, then the burst and the long
        // slide out. The callback waits for the last of them.
        healer.SlideTo(MidPos + new Vector2(0, 52), RiseSeconds).Eased(Ease.Linear).Then(() =>
        {
            burstEffect.Play();
            healer.SlideTo(EndPos, ExitSeconds).Then(() =>
            {
                healer.SetActive(false);
                then();
            });
        });
    }
}
