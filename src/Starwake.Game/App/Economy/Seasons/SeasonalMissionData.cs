using System.Text.Json.Nodes;
using Starwake.Game.Modes.Actions;

namespace Starwake.Game.App.Economy.Seasons;

/// <summary>
/// A mission of a seasonal event. Missions form chains: one waits for its prerequisite, and a claimed one hands its row to
/// the next; the last of a chain stays shown as done.
/// </summary>
public class SeasonalMissionItemData : MissionItemDataBase
{
    /// <summary>The description shows "progress/target" rather than the target alone.</summary>
    public bool DescriptionWithTarget { get; init; }

    /// <summary>The mission that must be claimed before this one counts.</summary>
    public SeasonalMissionItemData? Prerequisite { get; set; }

    public SeasonalMissionItemData? NextMission { get; set; }

    public bool IsLastMission { get; set; }

    public override bool Active() => Prerequisite is null or { IsComplete: true } ? !IsComplete : false;

    public string GetDescription() => string.Format(
        System.Globalization.CultureInfo.InvariantCulture,
        MissionDescription,
        DescriptionWithTarget ? $"{PointProgress.Grouped()}/{PointTarget.Grouped()}" : PointTarget.Grouped());

    public string GetRewardAmount() => Reward.Count == 0 ? "0" : Reward[0].Amount.Short();

    /// <summary>Counts one event; the two kinds below count in their own ways.</summary>
    public virtual void Count() => Upgrade();

    public override void Assign()
    {
        Unassign();
        foreach (var key in Active() ? EventRegisters : [])
        {
            EventDispatcher.Instance.AddListener(key, Count);
        }
    }

    public new void Unassign()
    {
        base.Unassign();
        foreach (var key in EventRegisters)
        {
            EventDispatcher.Instance.RemoveListener(key, Count);
        }
    }

    protected override void Pay()
    {
        Unassign();
        base.Pay();
    }
}

/// <summary>Follows the furthest wave reached in the event's runs; its progress may pass its target.</summary>
public sealed class SeasonalMissionReachWaveData(SeasonalModeData season) : SeasonalMissionItemData
{
    public override void Count() => PointProgress = Math.Max(PointProgress, season.CurrentWave);
}

/// <summary>Done when a run of the event is won before the run clock shows its target, in whole minutes.</summary>
public sealed class SeasonalMissionCompleteTimeData : SeasonalMissionItemData
{
    public override void Count()
    {
        if (RunMinutes() < PointTarget)
        {
            PointProgress = PointTarget;
        }
    }

    /// <summary>The run clock as the combat panel shows it: 1 in the first minute, 2 in the second…</summary>
    public static int RunMinutes() => IngameHUD.InstanceOrNull?.GetCombat<CombatPanel>()?.GetTime() ?? int.MaxValue;
}

/// <summary>Holds for a mission once the event's run has gone past the mission's wave.</summary>
public sealed class SeasonalCompleteReachWaveCondition(SeasonalModeData season, GameAction? action = null)
    : WaveCondition<SeasonalMissionItemData>(action)
{
    public override bool CheckCondition(SeasonalMissionItemData mission) => mission.PointTarget < season.CurrentWave;
}

/// <summary>Holds for a mission while a run of the event has lasted at least the mission's minutes on the run clock.</summary>
public sealed class SeasonalCompleteWithTimeCondition(SeasonDescriptor descriptor, GameAction? action = null)
    : WaveCondition<SeasonalMissionItemData>(action)
{
    public override bool CheckCondition(SeasonalMissionItemData mission) =>
        IngameData.CurrentGameMode == descriptor.Mode && SeasonalMissionCompleteTimeData.RunMinutes() >= mission.PointTarget;
}

/// <summary>The missions of one seasonal event, in the order shown.</summary>
public sealed class SeasonalMissionData : ISaveLoadable
{
    public required IReadOnlyList<SeasonalMissionItemData> Missions { get; init; }

    /// <summary>Every mission back to zero, and counting again where it can.</summary>
    public void ResetData()
    {
        foreach (var mission in Missions)
        {
            mission.Unassign();
            mission.ResetData();
        }

        LoadDataInit();
    }

    public JsonNode Save2Json() => new JsonObject
    {
        ["pgs"] = Missions.ToJsonArray(mission => mission.PointProgress),
        ["ic"] = Missions.ToJsonArray(mission => mission.IsComplete),
    };

    /// <summary>Restores the missions that the save knows, in order; the rest keep their first state and wait.</summary>
    public void LoadFJson(SaveNode node)
    {
        if (node.IsEmpty)
        {
            LoadDataInit();
            return;
        }

        var progress = node["pgs"];
        for (var index = 0; index < Math.Min(progress.Count, Missions.Count); index++)
        {
            var mission = Missions[index];
            mission.Unassign();

            // A reach-wave mission may stand above its target.
            mission.PointProgress = progress[index].IntIn(0, mission is SeasonalMissionReachWaveData ? 9999 : mission.PointTarget);
            mission.IsComplete = node["ic"][index].Bool();
            mission.Assign();
        }
    }

    private void LoadDataInit()
    {
        foreach (var mission in Missions)
        {
            mission.PointProgress = 0;
            mission.IsComplete = false;
            mission.Assign();
        }
    }
}
