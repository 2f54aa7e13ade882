namespace Starwake.Game.UI.Combat;

/// <summary>Announces the mods that the ship has received, each on a banner of its own.</summary>
public sealed class ShowModInfoDisplay : Widget
{
    private const float HoldSeconds = 3;
    private const float RowHeight = 90;
    private static readonly Vector2 BannerSize = new(720, 140);

    private readonly Queue<ModData> queue = [];
    private readonly Element rows = Column().Gap(0).At(Anchor.Center);
    private readonly Shutter banner;
    private bool isAnnouncing;

    public ShowModInfoDisplay()
        : base(Layered()) => Element.Append(banner = new Shutter(rows).At(Anchor.Top));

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
            Announce([mod], BannerSize, HoldSeconds);
        }
    }

    /// <summary>Announces the whole queue on one tall banner.</summary>
    public void ShowNewModInfo()
    {
        if (!isAnnouncing && queue.Count > 0)
        {
            Announce([.. queue], new Vector2(800, (queue.Count * RowHeight) + 52), hold: 5);
            queue.Clear();
        }
    }

    private void Announce(ModData[] mods, Vector2 size, float hold)
    {
        while (rows.FirstChild is { } old)
        {
            old.DestroyNow();
        }

        foreach (var (index, mod) in mods.Index())
        {
            var words = Column(Caption(mod.NameMod).Tinted(Palette.Gold), Hint(mod.ModDescription).Tinted(Palette.Text).Grow()).Gap(0);
            var row = Row(Icon(mod.Icon, 80), words.AlignLeft().Tall((size.Y - 20) / mods.Length).Grow()).Gap(12).Wide(size.X - 16);
            rows.Append(row.Faded(0));
            row.FadeTo(1, 0.5f).Delayed(index);
        }

        isAnnouncing = true;
        banner.Play(size, hold, () =>
        {
            isAnnouncing = false;
            ShowNewMod();
        });
    }
}
