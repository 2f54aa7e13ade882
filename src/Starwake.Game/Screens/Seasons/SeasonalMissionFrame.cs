/*
 * Lists a seasonal event's missions as rows and lets the player claim them. GenerateItem binds row
 * i to Missions[i] and shows or hides it; Generate redraws a row from its DataStack. A claim goes
 * through ClaimReward, which applies the mission, moves the row to the next one, redraws it, then
 * tells the frame's Claimed handler and the season's descriptor. Between two calls of GenerateItem
 * a row may thus hold a later mission than the one at its index.
 */
namespace Starwake.Game.Screens.Seasons;

/// <summary>The event's missions: a row for each chain, showing the chain's current mission, or its last one once done.</summary>
public abstract class SeasonalMissionFrame(SeasonalMissionData data) : Widget(Column().Gap(16))
{
    private readonly List<SeasonalMissionItem> items = [];

    public IReadOnlyList<SeasonalMissionItem> Items => items;

    /// <summary>Told of every claim, with the row that made it.</summary>
    public Action<SeasonalMissionItem>? Claimed { get; set; }

    public void GenerateItem()
    {
        for (var index = 0; index < data.Missions.Count; index++)
        {
            // Rows are made once and reused on later calls, so calling again refreshes them
            // without adding duplicates.
            if (items.Count <= index)
            {
                var row = new SeasonalMissionItem(OnClaimed);
                items.Add(row);
                Element.Append(row);
            }

            var mission = data.Missions[index];
            items[index].Initialize(mission);
            // A mission that is neither active nor the completed last of its chain keeps its row,
            // hidden, so that indexes still match.
            items[index].SetActive(mission.Active() || (mission.IsComplete && mission.IsLastMission));
        }
    }

    /// <summary>
    /// Claimed is read at the moment of the claim, so it may be set after the rows are made.
    /// </summary>
    private void OnClaimed(SeasonalMissionItem row) => Claimed?.Invoke(row);
}

public sealed class HalloweenMissionFrame() : SeasonalMissionFrame(GameResources.HalloweenMission);

public sealed class XmasMissionFrame() : SeasonalMissionFrame(GameResources.XmasMission);

/// <summary>One mission: what to do, how far along, its reward, and its claim.</summary>
public sealed class SeasonalMissionItem : Widget
{
    private readonly Label missionName = Figure().AlignLeft();
    private readonly Label missionDescription = Hint().AlignLeft();
    private readonly Image rewardIcon = Icon(null, 72);
    private readonly Image lockFrame = Icon("icons/check", 72);
    private readonly Element rewardFrame;
    private readonly Image completeFrame = Edging(Palette.Gold).Hidden();
    private readonly ProgressBar progress = new(height: 20);
    private readonly TextButton claimButton;
    private readonly Action<SeasonalMissionItem> onClaimed;

    public SeasonalMissionItem(Action<SeasonalMissionItem> claimed)
        : base(ListRow().Wide(1000))
    {
        onClaimed = claimed;
        claimButton = Button("CLAIM", ClaimReward).Good().Small();
        rewardFrame = Layered(rewardIcon, RewardAmountText.DockBottom()).Sized(96);
        Element.Append(
            Column(missionName, missionDescription, progress).Gap(6).AlignLeft().Grow(),
            Layered(rewardFrame, lockFrame).Sized(96),
            claimButton,
            completeFrame);
    }

    public Label RewardAmountText { get; } = Caption();

    public SeasonalMissionItemData? DataStack { get; private set; }

    public ButtonBase ClaimButton => claimButton;

    public void Initialize(SeasonalMissionItemData mission)
    {
        DataStack = mission;
        Generate();
    }

    public void Generate()
    {
        if (DataStack is not { } mission)
        {
            return;
        }

        var done = mission.IsComplete && mission.IsLastMission;
        lockFrame.SetActive(done);
        rewardFrame.SetActive(!done);
        var claimable = !done && mission.Claimable;
        claimButton.SetState(claimable);
        claimButton.SetActive(!done);
        completeFrame.SetActive(claimable);
        missionName.Text = mission.NameMission;
        missionDescription.Text = mission.GetDescription();
        RewardAmountText.Text = mission.GetRewardAmount();
        rewardIcon.Sprite = mission.Reward.FirstOrDefault()?.Icon;
        // A finished chain is drawn full whatever GetProgress returns; otherwise a value of 1.5 is
        // cut to 1.
        progress.Fraction = done ? 1 : Math.Min(1, mission.GetProgress());
    }

    /// <summary>Claims the mission and moves the row on to the next of its chain.</summary>
    public void ClaimReward()
    {
        if (DataStack is not { Claimable: true } mission)
        {
            return;
        }

        mission.Apply();
        // With no next mission, DataStack stays on the claimed one and Generate can draw the
        // finished chain.
        if (mission.NextMission is { } next)
        {
            next.Assign();
            DataStack = next;
        }

        Generate();
        onClaimed(this);
        // Looks up the season by the claimed mission, not by DataStack, which may already be the
        // next one. First throws if no season lists the mission.
        GameResources.Seasons.All.First(season => season.Missions.Missions.Contains(mission)).Descriptor
            .MissionClaimed(RewardAmountText.Position);
    }
}
