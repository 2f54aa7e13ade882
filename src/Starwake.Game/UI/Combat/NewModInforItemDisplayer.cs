namespace Starwake.Game.UI.Combat;

/// <summary>One mod on the announcer's banner: its icon, its name and what it does.</summary>
internal sealed class NewModInforItemDisplayer : Widget
{
    private const float EnterSeconds = 1;

    public NewModInforItemDisplayer(ModData mod, Vector2 size)
        : base(Row().Gap(12).Sized(size.X, size.Y).At(Anchor.Center))
    {
        var words = Column(Caption(mod.NameMod).Tinted(Palette.Gold), Hint(mod.ModDescription).Tinted(Palette.Text).Grow());
        Element.Append(Icon(mod.Icon, 80), words.Gap(0).AlignLeft().Tall(size.Y).Grow());
    }

    /// <summary>Fades in while it slides from the top of a list to its place there, arriving after <paramref name="time"/>.</summary>
    public void PlayAnimation1(float time, int index, float rowHeight)
    {
        Element.CenteredAt(Anchor.Top).Faded(0);
        Delay.Call(time - EnterSeconds, Enter, Node);

        void Enter()
        {
            Element.FadeTo(1, EnterSeconds);
            Element.SlideTo(new Vector2(0, -rowHeight * (index + 0.5f)), EnterSeconds).Eased(Ease.OutBack);
        }
    }
}
