namespace Starwake.Game.App.Economy;

/// <summary>Grants and presents whole lists of reward lines.</summary>
public static class RewardLines
{
    /// <summary>Random materials are not granted here: they are drawn when the lines are shown.</summary>
    public static void ClaimAll(this IEnumerable<ItemClaim> lines, float multiplier = 1)
    {
        foreach (var line in lines)
        {
            line.Claim(multiplier);
        }
    }

    /// <summary>The lines as they stand now, safe from a later rescaling.</summary>
    public static IReadOnlyList<ItemClaim> Snapshot(this IEnumerable<ItemClaim> lines) =>
        [.. lines.Select(line => new ItemClaim(line.Id, line.Amount))];

    /// <summary>Opens the reward popup at home, which draws and grants the random materials among the lines.</summary>
    public static void Show(IReadOnlyList<ItemClaim> lines)
    {
        // The draws must not be lost in a scene that has no popup layer.
        if (!PopupHUD.HasInstance)
        {
            Scene.Root.AddLayers(new PopupHUD());
        }

        // Rewards paid one after another, as two milestones reached by one claim of them all, share the popup on show.
        if ((PopupHUD.Instance.FrameOnTop as RewardPopup)?.AddClaimUI(lines) is null)
        {
            PopupHUD.Instance.Show<RewardPopup>().UpdateClaimUI(lines);
        }
    }
}
