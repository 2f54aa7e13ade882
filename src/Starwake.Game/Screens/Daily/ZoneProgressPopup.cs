namespace Starwake.Game.Screens.Daily;

/// <summary>
/// The campaign's milestones, taken in order: the one before, the one to reach and the one after, with what the target pays.
/// It can be claimed only once the campaign has got that far.
/// </summary>
public sealed class ZoneProgressPopup : BasePopup
{
    private const float SlideSeconds = 0.5f;
    private const float SlotWidth = 280;

    private readonly ProgressRewardUI[] slots = [new(isCurrent: false, isTaken: true), new(isCurrent: true), new(isCurrent: false)];
    private readonly ItemCollectionDisplayer rewards = new(columns: 4, size: 140);
    private readonly Label menuRewardText = Heading("REWARDS").Tinted(Palette.Gold);
    private readonly Label reachText = Figure().Tinted(Palette.Quiet);
    private Element slotRow = null!;
    private TextButton claimButton = null!;
    private Action? onHide;

    private static LevelProgressData Data => GameResources.LevelProgress;

    private static LevelProcessReward? Target => Data.GetMinLevelClaimable() is >= 0 and var index ? Data.Rewards[index] : null;

    /// <summary>Whether the campaign has reached the milestone: any wave of an earlier zone, or enough of the furthest one.</summary>
    public static bool IsReached(LevelProcessReward milestone)
    {
        var campaign = GameResources.ConquerorData;
        var furthestZone = campaign.UnlockZone + 1;
        return !milestone.ComingSoon
            && (milestone.Zone < furthestZone
                || (milestone.Zone == furthestZone && campaign.ZoneDatas[campaign.UnlockZone].HighestWave >= milestone.Wave));
    }

    /// <summary>Runs whenever the popup closes, by any way.</summary>
    public ZoneProgressPopup OnHidePopup(Action? callback)
    {
        onHide = callback;
        OnClose(callback);
        return this;
    }

    public void UpdateUI()
    {
        slotRow.Offset = Vector2.Zero;
        var (previous, current, next) = (Data.GetPreLevelClaimable(), Data.GetCurrentLevelClaimable(), Data.GetNextLevelClaimable());
        slots[0].UpdateUI(previous.Zone, previous.Wave);
        slots[1].UpdateUI(current.Zone, current.Wave);
        slots[2].UpdateUI(next.Zone, next.Wave);
        var target = Target;
        var comingSoon = target is null or { ComingSoon: true };
        menuRewardText.Text = comingSoon ? "Coming Soon" : "REWARDS";
        rewards.Show(comingSoon ? [] : target!.ItemRewards);
        var claimable = target is not null && IsReached(target);
        claimButton.SetActive(claimable);
        reachText.SetText($"Reach Zone {current.Zone.Plain()}, Wave {current.Wave.Plain()}", !claimable && target is not null);
        HomeNotices.Refresh();
    }

    protected override Element Build() => Popup("ZONE MILESTONES",
        Hint("Reach a zone's waves to earn its milestones, one after another."),
        Layered(slotRow = Row(slots).Gap(16)).Clipped().Wide(SlotWidth * 3 + 32),
        menuRewardText,
        Well(rewards.Element).AtLeast(height: 180),
        Layered(claimButton = Button("CLAIM", OnClaim).Primary(), reachText).Tall(150));

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        OnClose(onHide);
        UpdateUI();
    }

    // The test is made here, at the claim, and not from a state set a moment before.
    private void OnClaim()
    {
        if (Target is not { } target || target.Claimed || !IsReached(target))
        {
            UpdateUI();
            return;
        }

        claimButton.SetActive(false);
        GameResources.Inventory.Add(target.ItemRewards);
        target.Claimed = true;
        PopupHUD.Instance.Show<RewardPopup>().UpdateUI(target.ItemRewards, onClose: SlideOn);
    }

    private void SlideOn()
    {
        slotRow.KillTweens();
        slotRow.SlideTo(new Vector2(-(SlotWidth + 16), 0), SlideSeconds).InRealTime().Then(UpdateUI);
    }

    /// <summary>A milestone's place: its zone and wave, and a tick on the one before, which has been taken.</summary>
    private sealed class ProgressRewardUI : Widget
    {
        private readonly Label zoneIndexText = Figure();
        private readonly Label waveReachText = Heading();

        public ProgressRewardUI(bool isCurrent, bool isTaken = false)
            : base(new Element())
        {
            var face = Card(zoneIndexText, Row(Caption("Wave"), waveReachText).Gap(10)).Sized(SlotWidth, 210);
            Element.Append(isCurrent ? Layered(face, Edging(Palette.Gold)) : face.Faded(0.6f));
            if (isTaken)
            {
                Element.Append(Icon("icons/check", 64).CenteredAt(Anchor.TopRight, -42, -40));
            }
        }

        public void UpdateUI(int zone, int wave)
        {
            Element.Alpha = zone < 0 || wave < 0 ? 0 : 1;
            zoneIndexText.Text = $"Zone {zone.Plain()}";
            waveReachText.Text = wave.Plain();
        }
    }
}

/// <summary>
/// Two milestones side by side, the target and the one after, that step along the row as a claim moves the target on: the
/// target's card slides into the place before it and fades to half, the next one's into the middle at full strength, and each
/// card goes back to its place, hidden, once there. No screen plays it yet; the gallery shows it mid-step.
/// </summary>
public sealed class ZoneItemVirtualDisplay : Widget
{
    public const float MoveSeconds = 1;
    private const float SlotWidth = 280;
    private const float Gap = 16;
    private const float AlphaCenter = 0.5f;
    private const float AlphaRight = 1;

    private readonly Milestone center = new();
    private readonly Milestone right = new();

    public ZoneItemVirtualDisplay()
        : base(Row().Gap(Gap))
    {
        Element.Append(center.Element, right.Element);
    }

    /// <summary>The card of the target milestone, and that of the one after it.</summary>
    public (Element Center, Element Right) Backgrounds => (center.Background, right.Background);

    public void UpdateUI((int Zone, int Wave) current, (int Zone, int Wave) next)
    {
        center.UpdateUI(current);
        right.UpdateUI(next);
    }

    /// <summary>One step along the row, from the place of each card to the one before it.</summary>
    public void Show()
    {
        var step = new Vector2(-(SlotWidth + Gap), 0);
        center.Step(AlphaCenter, step);
        right.Step(AlphaRight, step);
    }

    private sealed class Milestone
    {
        private readonly Label titleText = Caption("MILESTONE").Tinted(Palette.Quiet);
        private readonly Label nameZone = Heading();
        private readonly Label nameWave = Figure();

        public Milestone()
        {
            Background = Card().Fill();
            Element = Layered(Background, Column(titleText, nameZone, nameWave).Gap(6)).Sized(SlotWidth, 210);
        }

        public Element Element { get; }

        public Element Background { get; }

        public void UpdateUI((int Zone, int Wave) milestone)
        {
            Element.SetActive(milestone.Zone >= 0 && milestone.Wave >= 0);
            nameZone.Text = $"Zone {milestone.Zone.Plain()}";
            nameWave.Text = $"Wave {milestone.Wave.Plain()}";
        }

        public void Step(float alpha, Vector2 step)
        {
            foreach (var part in new[] { titleText, nameZone, nameWave, Background })
            {
                part.KillTweens();
                part.FadeTo(alpha, MoveSeconds);
            }

            Background.SetActive(true);
            Background.Offset = Vector2.Zero;
            Background.SlideTo(step, MoveSeconds).Eased(Ease.Linear).InRealTime().Then(() =>
            {
                Background.SetActive(false);
                Background.Offset = Vector2.Zero;
            });
        }
    }
}
