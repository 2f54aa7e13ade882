using System.Text.Json.Nodes;

namespace Starwake.Game.App.Campaign;

/// <summary>The campaign: its zones, which of them are open and which is selected. Zone indexes count from 0.</summary>
public sealed class ConquerorData : ISaveLoadable
{
    /// <summary>The endless mode opens with the sixth zone.</summary>
    /// <summary>The zone whose unlocking opens the endless mode, counted from 0.</summary>
    public const int EndlessZoneIndex = 5;

    public required IReadOnlyList<ConquerorZoneData> ZoneDatas { get; init; }

    public required ConquerorZoneData TutorialZone { get; init; }

    public required ConquerorZoneData TrialZone { get; init; }

    public int CurrentZoneIndex { get; private set; }

    /// <summary>The index of the last zone that can be played.</summary>
    public int UnlockZone { get; private set; }

    public ConquerorZoneData CurrentZone => ZoneDatas[CurrentZoneIndex];

    public bool FirstTime { get; private set; }

    /// <summary>Kept from older saves, which could set it; nothing reads it, and the save leaves it out.</summary>
    public bool FirstLose { get; private set; }

    /// <summary>The run is the introduction. Not saved.</summary>
    public bool IsTut { get; set; }

    /// <summary>The run is the one that teaches play. Not saved.</summary>
    public bool IsTutPlayGame { get; set; }

    public bool IsEndlessOpen => UnlockZone >= EndlessZoneIndex;

    private bool IsLastZoneUnlocked => UnlockZone >= ZoneDatas.Count - 1;

    /// <summary>The zone whose waves a run plays: a ship trial and the introduction have their own.</summary>
    public ConquerorZoneData ZoneToPlay(int zoneIndex, bool isTutorial) =>
        GameResources.Ship.Trial ? TrialZone : isTutorial ? TutorialZone : ZoneDatas[zoneIndex];

    /// <summary>Rolls the waves of a run.</summary>
    public ConquerorWaveInfo[] GenerateWaves(int zoneIndex, bool isTutorial) =>
        [.. ZoneToPlay(zoneIndex, isTutorial).WaveDatas.Select(wave => wave.CreateInfo(zoneIndex))];

    public bool IsCurrentZoneHasPass(int zoneIndex) => zoneIndex < UnlockZone;

    public bool SetCurrentZone(int zoneIndex)
    {
        if (zoneIndex < 0 || zoneIndex >= ZoneDatas.Count)
        {
            return false;
        }

        CurrentZoneIndex = zoneIndex;
        return true;
    }

    /// <summary>Records a first win of the current zone and selects the zone it opens; false when there is none.</summary>
    public bool SetNextUnlockZone()
    {
        CurrentZone.SetHighestWave(CurrentZone.MaxWave, isMaxWave: true, IsTut);
        if (IsLastZoneUnlocked)
        {
            return false;
        }

        CurrentZoneIndex = ++UnlockZone;
        CurrentZone.FirstUnlock = true;
        return true;
    }

    /// <summary>Opens a zone that was added after the player had won the last one.</summary>
    public void CheckAutoUnlockZone()
    {
        if (!IsLastZoneUnlocked && ZoneDatas[UnlockZone].HighestWave == ZoneDatas[UnlockZone].MaxWave)
        {
            SetNextUnlockZone();
        }
    }

    public void SetFirstTimePlay() => FirstTime = !FirstTime;

    public void SetFirstLoseStatus() => FirstLose = !FirstLose;

    public JsonNode Save2Json() => new JsonObject
    {
        ["ft"] = FirstTime,
        ["uz"] = UnlockZone,
        ["cz"] = CurrentZoneIndex,
        ["zs"] = ZoneDatas.ToJsonArray(zone => zone.Save2Json()),
    };

    public JsonNode SaveToJson() => new JsonObject
    {
        ["cz"] = CurrentZoneIndex,
        ["uz"] = UnlockZone,
        ["zs"] = ZoneDatas.ToJsonArray(zone => zone.SaveToJson().ToJsonString()),
        ["ft"] = FirstTime,
        ["fl"] = false,
    };

    public void LoadFJson(SaveNode node) => Load(node, zone => zone);

    public void LoadFromJson(SaveNode record) => Load(record, zone => zone.Record());

    private void Load(SaveNode node, Func<SaveNode, SaveNode> open)
    {
        FirstTime = node["ft"].Bool();
        FirstLose = node["fl"].Bool();
        UnlockZone = node["uz"].IntIn(0, ZoneDatas.Count - 1);
        CurrentZoneIndex = node["cz"].IntIn(0, UnlockZone);
        foreach (var (index, zone) in ZoneDatas.Index())
        {
            zone.Load(open(node["zs"][index]));
        }
    }
}
