using System.Text.Json.Nodes;

namespace Starwake.Game.App.Economy.Logins;

/// <summary>One day of a login calendar.</summary>
public sealed record LoginDay(string Description, params IReadOnlyList<ItemClaim> Rewards);

/// <summary>Pays one day's rewards for each day the player comes back. A missed day skips nothing.</summary>
public abstract class LoginCalendar : ISaveLoadable
{
    private DayStamp lastClaim;

    /// <summary>The day on which the popup last opened by itself.</summary>
    private DayStamp shownByItself;

    public required IReadOnlyList<LoginDay> Days { get; init; }

    /// <summary>The index of the next day to claim.</summary>
    public int CurrentDay { get; private set; }

    public bool IsCompleted => CurrentDay >= Days.Count;

    public bool Claimable => !IsCompleted && lastClaim.HasPassed;

    public bool OnceOfDay => shownByItself != DayStamp.Today;

    /// <summary>The local midnight after the last claim, when the next day can be taken.</summary>
    public DateTime NextClaimOpens => Timeline.Settled(lastClaim).NextMidnight;

    public abstract bool CanUnlock { get; }

    /// <summary>Whatever else the popup waits for before it opens by itself.</summary>
    private protected virtual bool MayOpenByItself => true;

    private protected abstract string LegacyCompleteKey { get; }

    /// <summary>
    /// Whether the popup opens by itself now: at most once a day, and only with a day to claim. A clock set back before the
    /// last claim offers nothing, and leaves the day's showing for when it moves on again.
    /// </summary>
    public bool CanSpecialTrigger()
    {
        if (!OnceOfDay || !CanUnlock || !MayOpenByItself || !Claimable)
        {
            return false;
        }

        shownByItself = DayStamp.Today;
        return true;
    }

    /// <summary>Empty beyond the calendar.</summary>
    public IReadOnlyList<ItemClaim> GetReward(int index) => index < Days.Count ? Days[index].Rewards : [];

    public IReadOnlyList<ItemClaim> GetCurrentReward() => GetReward(CurrentDay);

    public bool Claim(int multi = 1)
    {
        if (!Claimable)
        {
            return false;
        }

        lastClaim = DayStamp.Today;
        foreach (var line in GetCurrentReward())
        {
            Grant(line, multi);
        }

        CurrentDay++;
        return true;
    }

    public JsonNode Save2Json() => Save("cday", "pgr", "pgy", "ic");

    public JsonNode SaveToJson() => Save("cd", "dt", "dty", LegacyCompleteKey);

    public void LoadFJson(SaveNode node) => Load(node, "cday", "pgr", "pgy", "ic");

    public void LoadFromJson(SaveNode record) => Load(record, "cd", "dt", "dty", LegacyCompleteKey);

    private protected virtual void Grant(ItemClaim line, int multi) => line.Claim(multi);

    /// <summary>Whether the saved flag ends the calendar, whatever day is saved beside it.</summary>
    private protected virtual bool ReadCompleted(SaveNode flag) => false;

    private JsonObject Save(string dayKey, string triggerKey, string triggerYearKey, string completeKey) =>
        lastClaim.WriteTo([]).With(dayKey, CurrentDay).With(triggerKey, shownByItself.Day)
            .With(triggerYearKey, shownByItself.Year).With(completeKey, IsCompleted);

    private void Load(SaveNode node, string dayKey, string triggerKey, string triggerYearKey, string completeKey)
    {
        lastClaim = DayStamp.ReadOrYesterday(node);
        CurrentDay = ReadCompleted(node[completeKey]) ? Days.Count : node[dayKey].IntIn(0, Days.Count);
        if (node.IsEmpty)
        {
            shownByItself = lastClaim;
            return;
        }

        // Saves from before the popup opened by itself hold no such day.
        var day = node[triggerKey].IntIn(-2, 366);
        if (day == 0)
        {
            shownByItself = lastClaim with { Day = lastClaim.Day - 1 };
            return;
        }

        // Older saves keep only the day of the year: it is taken for the last such day up to today.
        var today = DayStamp.Today;
        shownByItself = node[triggerYearKey].IsMissing
            ? new DayStamp(day, day <= today.Day ? today.Year : today.Year - 1)
            : new DayStamp(day, node[triggerYearKey].IntIn(-1, 9999));
    }
}

/// <summary>A new player's first week.</summary>
public sealed class RookieLoginData : LoginCalendar
{
    public const int Count = 7;

    public override bool CanUnlock => GameResources.TutorialSytemData.FinishTutorialPlayGame;

    private protected override string LegacyCompleteKey => "isComplete";

    /// <summary>A gear line is always one Elite piece: neither its amount nor a doubled claim changes that.</summary>
    private protected override void Grant(ItemClaim line, int multi)
    {
        if (ItemId.IsGear(line.Id))
        {
            GameResources.GearInventory.Add(line.Id, (int)Rarety.Elite);
        }
        else
        {
            line.Claim(multi);
        }
    }

    private protected override bool ReadCompleted(SaveNode flag) => flag.Bool();
}

/// <summary>The four weeks that follow.</summary>
public sealed class DailyLoginData : LoginCalendar
{
    public const int Count = 28;

    public override bool CanUnlock => GameResources.ConquerorData.UnlockZone > 0;

    private protected override bool MayOpenByItself => GameResources.RookieLoginData.IsCompleted;

    private protected override string LegacyCompleteKey => "f";
}
