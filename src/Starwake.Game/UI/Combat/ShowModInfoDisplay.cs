namespace Starwake.Game.UI.Combat;

/// <summary>Announces the mods that the ship has received, each on a banner of its own.</summary>
public sealed class ShowModInfoDisplay : Widget
{
    private const float HoldSeconds = 3;
    private const float ListHoldSeconds = 5;
    private const float ListWidth = 800;
    private const float ListMargin = 26;
    private const float RowHeight = 90;

    private static readonly Vector2 RowInset = new(16, 20);
    private static readonly Vector2 BannerSize = new(720, 140);

    private readonly Queue<ModData> queue = [];
    private ModData? announced;
    private readonly Element rows = Layered().Fill(0, ListMargin, 0, ListMargin);
    private readonly Shutter banner;
    private bool isAnnouncing;

    public ShowModInfoDisplay()
        : base(Layered()) => Element.Append(banner = new Shutter(rows).At(Anchor.Top));

    /// <summary>While a banner stands: it takes the place under the header where a mode's progress line would be.</summary>
    public bool IsAnnouncing => isAnnouncing;

    /// <summary>Queues a mod for the next announcement. Ids 1001 to 1004 are kept for mods that pass unannounced.</summary>
    public void AddModInfor(ModData mod)
    {
        if (mod.ModId is < 1001 or > 1004)
        {
            queue.Enqueue(mod);
        }
    }

    /// <summary>Announces the queue one by one. A chain that is already running picks the new entries up itself.</summary>
    public void ShowNewMod()
    {
        if (!isAnnouncing && queue.TryDequeue(out var mod))
        {
            announced = mod;
            rows.Append(new NewModInforItemDisplayer(mod, BannerSize - RowInset));
            Announce(BannerSize, HoldSeconds);
        }
    }

    /// <summary>Announces one mod, after any that are waiting.</summary>
    public void ShowNewModInfo(ModData mod)
    {
        AddModInfor(mod);
        ShowNewMod();
    }

    /// <summary>
    /// Takes the banner down at once, for a visitor whose ship flies in across it. Its mod goes back to the head of the queue,
    /// for the next <see cref="ShowNewMod"/> to announce in full.
    /// </summary>
    public void Withdraw()
    {
        if (!isAnnouncing)
        {
            return;
        }

        if (announced is { } mod)
        {
            var waiting = queue.ToArray();
            queue.Clear();
            queue.Enqueue(mod);
            Array.ForEach(waiting, queue.Enqueue);
        }

        banner.Stop();
        ClearRows();
        isAnnouncing = false;
    }

    /// <summary>Announces the whole queue on one tall banner, whose rows come in a second apart.</summary>
    public void ShowNewModInfo()
    {
        if (isAnnouncing || queue.Count == 0)
        {
            return;
        }

        foreach (var (index, mod) in queue.Index())
        {
            var row = new NewModInforItemDisplayer(mod, new Vector2(ListWidth - RowInset.X, RowHeight));
            rows.Append(row);
            row.PlayAnimation1(index + 1.5f, index, RowHeight);
        }

        Announce(new Vector2(ListWidth, (queue.Count * RowHeight) + (2 * ListMargin)), ListHoldSeconds);
        queue.Clear();
    }

    private void Announce(Vector2 size, float hold)
    {
        isAnnouncing = true;
        banner.Play(size, hold, OnBannerClosed);
    }

    private void OnBannerClosed()
    {
        ClearRows();
        (isAnnouncing, announced) = (false, null);
        ShowNewMod();
    }

    private void ClearRows()
    {
        while (rows.FirstChild is { } row)
        {
            row.DestroyNow();
        }
    }
}
