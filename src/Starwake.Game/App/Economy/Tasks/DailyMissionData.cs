using System.Text.Json.Nodes;

namespace Starwake.Game.App.Economy.Tasks;

/// <summary>
/// The day's missions and the point track that they fill. A new day begins at start-up, or at midnight with the game open.
/// </summary>
public sealed class DailyMissionData : ISaveLoadable, IDailyModel
{
    /// <summary>Unlike every other stamp, this one counts the days of the year from 0.</summary>
    private DayStamp lastReset;

    public string NameEvent { get; init; } = "";

    public int PointTarget { get; init; }

    /// <summary>At most one mission of each type.</summary>
    public required IReadOnlyList<DailyMissionItemData> Datas { get; init; }

    /// <summary>The milestones of the track.</summary>
    public required IReadOnlyList<DailyMissionProgressItemData> ProgressData { get; init; }

    public int PointProgress { get; private set; }

    public bool IsComplete { get; private set; }

    public bool Claimable => Datas.Any(mission => mission.Claimable);

    /// <summary>Today, its day of the year counted from 0 as <see cref="lastReset"/> counts it.</summary>
    private static DayStamp MissionDay => DayStamp.Today with { Day = DayStamp.Today.Day - 1 };

    /// <summary>How the whole game reports what the player has done.</summary>
    public void AddPointProgress(MissionType type, int value)
    {
        for (var index = 0; index < Datas.Count; index++)
        {
            if (Datas[index].Type == type)
            {
                Datas[index].Upgrade(value);
                return;
            }
        }
    }

    /// <summary>Adds points to the track, and pays and shows the milestones that they reach.</summary>
    public void AddPointProgress(int points)
    {
        if (IsComplete)
        {
            return;
        }

        var before = PointProgress;
        PointProgress = Math.Min(before + points, PointTarget);
        IsComplete = PointProgress == PointTarget;
        var rewards = ProgressData
            .Where(milestone => milestone.Target > before && milestone.IsComplete)
            .SelectMany(milestone => milestone.Rewards)
            .ToList();
        if (rewards.Count > 0)
        {
            rewards.ClaimAll();
            RewardLines.Show(rewards);
        }
    }

    /// <summary>Once a later day has begun, everything starts again from nothing, as at a start-up on that day.</summary>
    public void StartNewDay()
    {
        if (MissionDay.IsAfter(lastReset))
        {
            LoadFJson(default);

            // Whoever has the game open on the new day has logged in on it.
            AddPointProgress(MissionType.Login, 1);
        }
    }

    public JsonNode Save2Json() => Save("pgr", "ic", "cpl", "pgs");

    public JsonNode SaveToJson() => Save("p", "f", "ic", "ip");

    public void LoadFJson(SaveNode node) => Load(node, "pgr", "ic", "cpl", "pgs");

    public void LoadFromJson(SaveNode record) => Load(record, "p", "f", "ic", "ip");

    private JsonObject Save(string pointsKey, string completeKey, string claimedKey, string progressKey) => lastReset.WriteTo([])
        .With(pointsKey, PointProgress)
        .With(completeKey, IsComplete)
        .With(claimedKey, Datas.ToJsonArray(mission => mission.IsComplete))
        .With(progressKey, Datas.ToJsonArray(mission => mission.PointProgress));

    private void Load(SaveNode node, string pointsKey, string completeKey, string claimedKey, string progressKey)
    {
        lastReset = DayStamp.Read(node);
        if (MissionDay.IsAfter(lastReset))
        {
            lastReset = MissionDay;
            node = default;
        }

        PointProgress = node[pointsKey].IntIn(0, PointTarget);
        IsComplete = node[completeKey].Bool();
        foreach (var (index, mission) in Datas.Index())
        {
            mission.Load(node[claimedKey][index], node[progressKey][index]);
        }

        ProgressData.SelectMany(milestone => milestone.Rewards).ScaleToIdleHours(ItemId.RandomMaterial, hours: 1);
    }
}
