namespace Starwake.Game.Popups.Run;

/// <summary>The result of a campaign run, which earns the account its experience.</summary>
public sealed class ResultPopup : ResultPopupBase
{
    private readonly Label reached = Heading();

    public ResultPopup SetWave(int zoneIndex, int waveIndex)
    {
        reached.Text = GameManager.Instance.IsTrial ? "Trial" : $"Zone {(zoneIndex + 1).Plain()} - {(waveIndex + 1).Plain()}";
        return this;
    }

    protected override void Award()
    {
        if (!GameManager.Instance.IsTrial && !GameResources.LevelProgress.MaxLevel)
        {
            GameResources.LevelProgress.AddExp(GameResources.ConquerorData.CurrentZone.GetRate(IsWin));
        }
    }

    protected override IWidget BuildHeader()
    {
        var (word, emblem, color, light) = IsWin
            ? ("VICTORY", "icons/trophy", Palette.Gold, Palette.Amber)
            : ("DEFEAT", "icons/skull", Palette.Bad, Palette.Bad);
        var crest = Layered(IsWin ? Sunburst(light, 1100) : null, Halo(light, 1000, 620))
            .WithEmbers(color, new Vector2(800, 400)).Containing(Icon(emblem, 260));
        return Column(crest, Headline(word).Tinted(color), Banner(reached).Wide(700)).Gap(12);
    }
}
