using System.Text;
using System.Text.Json.Nodes;

namespace Starwake.Tests.Game.App;

/// <summary>
/// Ten thousand damaged copies of a well-used save, each read by the real loader: every one starts, costs no more than the
/// member it damaged and is kept aside.
/// </summary>
public sealed class SaveMutationTests
{
    private const int Mutations = 10_000;
    private const int Loaders = 8;
    private const int Booters = 2;
    private const int Boots = 400;

    private static readonly JsonNode[] Junk =
    [
        .. new[] { "null", "true", "false", "\"\"", "\"12\"", "\"x\"", "0.5", "-0.5", "1e300", "[]", "{}", "[null]", "{\"a\":1}", "[[1],{}]" }
            .Select(text => JsonNode.Parse(text) ?? JsonValue.Create((string?)null)!),
    ];

    private static readonly long[] OutOfRange = [-1, -2, -1000, int.MinValue, int.MaxValue, (long)int.MaxValue + 1, 1_000_000_000, long.MaxValue];

    [Fact]
    public void EveryMutatedSaveStartsAndLosesOnlyWhatWasDamaged()
    {
        var (save, backup) = WellUsedSave();
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        var perLoader = (Mutations - Boots) / Loaders;
        Parallel.For(0, Loaders + Booters, new ParallelOptions { MaxDegreeOfParallelism = Loaders + Booters }, worker =>
        {
            var boots = worker >= Loaders;
            var count = boots ? Boots / Booters : perLoader;
            var dice = new Random(1000 + worker);
            using var game = boots ? HeadlessGame.Start(dataFolder: Folder(save, backup)) : new HeadlessGame(dataFolder: Folder(save, backup));
            var trial = new Trial(game, save, backup, boots);
            for (var i = 0; i < count && failures.Count < 10; i++)
            {
                var (what, bytes, touched) = Mutate(save, dice, i);
                if (trial.Fault(bytes, touched) is { } fault)
                {
                    failures.Add($"{what}: {fault}");
                }
            }
        });

        Assert.True(failures.IsEmpty, string.Join("\n", failures));
    }

    /// <summary>
    /// The veteran's save with a skill ranked and fitted, ability points spent, both calendars under way, a name, and the
    /// rewards of an ended season of the pass waiting to be shown.
    /// </summary>
    private static (byte[] Save, byte[] Backup) WellUsedSave()
    {
        using var game = new HeadlessGame(account: Account.Veteran);
        GameResources.UserProfile.SetMyInfo("Zoë 星");
        foreach (var skill in GameResources.SkillSystemData.AllSkills.Take(4))
        {
            skill.Claim(12);
        }

        game.EquipSkill("Gun Line", rank: 2);
        var tree = GameResources.AbilityData;
        for (var point = 0; point < 6; point++)
        {
            tree.BuyPoint();
        }

        foreach (var node in tree.Datas.Where(node => node.CanUnlock).Take(3))
        {
            tree.Upgrade(node.PointRequire, node.LevelUp);
        }

        GameResources.RookieLoginData.LoadFJson(SaveNode.Parse("""{"cday":3,"ic":true}"""));
        GameResources.DailyLoginData.LoadFJson(SaveNode.Parse("""{"cday":11,"ic":true}"""));
        GameResources.Inventory.Add(ItemId.HalloweenCandy, 40);

        // A season of the pass that ended today, and whose leftover rewards home has not shown yet; a tier of the next taken
        // and claimed. A damaged end day ends the season at the load, which grants what is claimable then.
        GameResources.BattlePass.LoadFJson(SaveNode.Parse(
            """{"d":69,"y":2027,"ipc":true,"pgr":3,"its":[{"ic":true,"f":true},{"ic":true},{"ic":true,"p":true}]}"""));
        GameResources.Inventory.Add(ItemId.PassExp, GameResources.BattlePass.ItemData[0].PointTarget + 1);
        GameResources.BattlePass.Upgrade();
        Assert.Equal(2, GameResources.BattlePass.ItemData[0].ClaimReward().Count());
        Assert.Equal(4, GameResources.BattlePass.SeasonEndRewards.Count);
        SaveLoad.Save();
        SaveLoad.Save();
        return (File.ReadAllBytes(game.SavePath), File.ReadAllBytes(Path.Combine(game.DataFolder, SaveFile.BackupName)));
    }

    private static string Folder(byte[] save, byte[] backup)
    {
        var folder = Directory.CreateTempSubdirectory("starwake").FullName;
        File.WriteAllBytes(Path.Combine(folder, SaveFile.FileName), save);
        File.WriteAllBytes(Path.Combine(folder, SaveFile.BackupName), backup);
        return folder;
    }

    /// <summary>What was done, and the damaged file. Each kind of damage comes in turn.</summary>
    private static (string What, byte[] Bytes, string? Touched) Mutate(byte[] save, Random dice, int round)
    {
        switch (round % 7)
        {
            case 0:
                var length = dice.Next(save.Length);
                return ($"cut at byte {length}", save[..length], null);
            case 1:
                var (at, to) = (dice.Next(save.Length), (byte)dice.Next(256));
                var garbled = (byte[])save.Clone();
                garbled[at] = to;
                return ($"byte {at} made {to}", garbled, MemberAt(save, at));
        }

        var root = JsonNode.Parse(save)!.AsObject();
        var members = root.Select(member => member.Key).ToList();
        var key = members[dice.Next(members.Count)];
        var places = Places(root[key]).ToList();
        var place = places[dice.Next(places.Count)];
        var what = $"{key} {place.GetPath()}";
        switch (round % 7)
        {
            case 2 or 3 when Places(root[key]).Where(IsNumber).ToList() is { Count: > 0 } numbers:
                var number = numbers[dice.Next(numbers.Count)];
                var value = Number(number);
                long[] near = [(long)value + 1, (long)value - 1, (long)(value * 1000) + 7, (number.Parent as JsonArray)?.Count ?? 40];
                var wrong = dice.Next(2) == 0 ? near[dice.Next(near.Length)] : OutOfRange[dice.Next(OutOfRange.Length)];
                what = $"{key} {number.GetPath()} = {wrong}";
                number.ReplaceWith(wrong);
                break;
            case 4 when place.Parent is JsonObject parent:
                parent.Remove(parent.First(member => member.Value == place).Key);
                what += " removed";
                break;
            case 4 when place.Parent is JsonArray list:
                list.Remove(place);
                what += " removed";
                break;
            case 5 when place is JsonArray list:
                for (var extra = dice.Next(1, 40); extra > 0; extra--)
                {
                    list.Add(list.Count > 0 ? list[dice.Next(list.Count)]!.DeepClone() : JsonValue.Create(dice.Next()));
                }

                what += " lengthened";
                break;
            case 6:
                root[key] = Junk[dice.Next(Junk.Length)]?.DeepClone();
                what = $"{key} = {root[key]?.ToJsonString() ?? "null"}";
                break;
            default:
                var junk = Junk[dice.Next(Junk.Length)]?.DeepClone();
                what += $" = {junk?.ToJsonString() ?? "null"}";
                if (place == root[key])
                {
                    root[key] = junk;
                }
                else
                {
                    place.ReplaceWith(junk);
                }

                break;
        }

        return (what, Encoding.UTF8.GetBytes(root.ToJsonString()), key);
    }

    /// <summary>The member whose key or value holds the byte; null between members, where the file is no longer a save.</summary>
    private static string? MemberAt(byte[] save, int at)
    {
        var reader = new System.Text.Json.Utf8JsonReader(save);
        reader.Read();
        while (reader.Read() && reader.TokenType == System.Text.Json.JsonTokenType.PropertyName)
        {
            var (key, start) = (reader.GetString()!, reader.TokenStartIndex);
            reader.Read();
            reader.Skip();
            if (at >= start && at < reader.BytesConsumed)
            {
                return key;
            }
        }

        return null;
    }

    private static double Number(JsonNode? node) =>
        double.Parse(node?.ToJsonString() ?? "NaN", System.Globalization.CultureInfo.InvariantCulture);

    private static bool IsNumber(JsonNode node) => node is JsonValue value && value.GetValueKind() == System.Text.Json.JsonValueKind.Number;

    private static IEnumerable<JsonNode> Places(JsonNode? node) => node switch
    {
        JsonObject members => members.SelectMany(member => Places(member.Value)).Prepend(node),
        JsonArray elements => elements.SelectMany(Places).Prepend(node),
        null => [],
        _ => [node],
    };

    /// <summary>One game that reads damaged saves over and over, and what it must read from the sound one.</summary>
    private sealed class Trial
    {
        private readonly HeadlessGame game;
        private readonly byte[] backup;
        private readonly bool boots;
        private readonly DateTimeOffset moment;
        private readonly JsonObject sound;

        public Trial(HeadlessGame game, byte[] save, byte[] backup, bool boots)
        {
            (this.game, this.backup, this.boots) = (game, backup, boots);
            moment = game.Calendar.GetUtcNow();
            Load(save);
            sound = SaveLoad.Snapshot();
            Assert.Empty(game.Warnings);
        }

        /// <summary>Null when the damaged save was read as it should be.</summary>
        public string? Fault(byte[] damaged, string? touched)
        {
            Load(damaged);
            if (game.Errors.Count > 0)
            {
                return $"logged {game.Errors[0]}";
            }

            if (boots && Scene.Index is not ((int)SceneDefined.Index.Home or (int)SceneDefined.Index.Tutorial))
            {
                return $"started in scene {Scene.Name}";
            }

            // A boot goes on to count the day's first visit home, which a tutorial puts off: what is lost is judged on loading.
            var now = SaveLoad.Snapshot();
            if (!boots && now.FirstOrDefault(member => member.Key != touched && !Follows(member.Key, touched) && Differs(member.Key, member.Value)) is
                { Key: not null } changed)
            {
                return $"changed {changed.Key}: {changed.Value?.ToJsonString()} instead of {sound[changed.Key]?.ToJsonString()}";
            }

            var kept = Directory.GetFiles(game.DataFolder, "*.damaged*");
            if (game.Warnings.Count > 0 && !kept.Any(file => File.ReadAllBytes(file).AsSpan().SequenceEqual(damaged)))
            {
                return "the damaged file was not kept";
            }

            Array.ForEach(kept, File.Delete);
            return null;
        }

        // The energy clock follows the energy held, a season's shop the season's year, and every timer the moments the game saw.
        private static bool Follows(string member, string? damaged) => (damaged, member) is
            ("ivt", "ed") or ("hwd", "hws") or ("xmd", "xms") or ("tl", _);

        // Every other member reads as it did, holdings included: a damaged member starts afresh, but hands no new player's gift
        // to the others.
        private bool Differs(string member, JsonNode? now) => !JsonNode.DeepEquals(Progress(member, now), Progress(member, sound[member]));

        // The day a calendar last opened by itself is no progress: start-up sets it whenever the calendar is due.
        private static JsonNode? Progress(string member, JsonNode? node)
        {
            var copy = node?.DeepClone();
            if (member is "dl" or "rl" && copy is JsonObject calendar)
            {
                calendar.Remove("pgr");
                calendar.Remove("pgy");
            }

            return copy;
        }

        private void Load(byte[] bytes)
        {
            game.Warnings.Clear();
            game.Restart(killed: true, () =>
            {
                game.Calendar.AdjustTime(moment);
                File.WriteAllBytes(game.SavePath, bytes);

                // Only a boot goes on to save, which makes the damaged file the backup.
                if (boots)
                {
                    File.WriteAllBytes(Path.Combine(game.DataFolder, SaveFile.BackupName), backup);
                }
            });
        }
    }
}
