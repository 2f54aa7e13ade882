/*
 * Shows a prize's tile over rays and a halo, with its name, kind and description underneath.
 * ChestPopup keeps one card for all its openings, so Fill has to set the new prize before each
 * Reveal plays the entrance.
 */
namespace Starwake.Game.Popups.Chests;

/// <summary>The one prize of a chest, shown large in its own colour.</summary>
public sealed class PrizeCard : Widget
{
    private const float TileSize = 400;

    private readonly ItemTile tile = new(TileSize);
    private readonly Image rays = Sunburst(Palette.Gold, 1200);
    private readonly Image halo = Halo(Palette.Gold, 900, 900);
    private readonly Label title = Title();
    private readonly Label kind = Figure();
    private readonly Label description = Paragraph();
    private readonly Image pennant;
    private readonly Element words;
    private readonly ParticleEmitter stars;

    public PrizeCard()
        : base(new Element())
    {
        var picture = Layered(rays, halo, tile);
        // The twinkle covers 1.7 * 400 = 680 pixels, wider than the tile, so stars also appear
        // around it; its rate is 680 / 35, about 19.4.
        stars = picture.AddFieldEffect([.. Sparkles.Burst, Sparkles.Twinkle(1.7f * TileSize)]);
        pennant = Pennant(kind, Palette.Gold).Pad(36, 8);
        words = Column(title, pennant, description.Wide(820).AtLeast(height: 150).AlignTop());
        Element.AsColumn(picture, words).Gap(56);
    }

    public void Fill(Item prize, Sprite? icon, string kindName, string text, Color color, string amount = "")
    {
        tile.Show(icon, amount).FrameColor = color;
        tile.Amount.FontSize = title.FontSize;
        (title.Text, kind.Text, description.Text) = (prize.Name, kindName, text);
        (title.Color, pennant.Color, stars.Tint) = (color, color, color);
        (rays.Color, halo.Color) = (color.WithAlpha(0.55f), color.WithAlpha(0.55f));
    }

    /// <summary>The prize leaps out, and its words follow.</summary>
    public void Reveal(Action then)
    {
        SetActive(true);
        stars.Play();
        tile.Element.Pop(0.2f, 0.4f);
        words.Alpha = 0;
        // The callback comes after 0.25 s of delay and 0.25 s of fade. ChestPopup unblocks input
        // and shows its buttons from it, so the player has to wait for the words.
        words.FadeTo(1, 0.25f).Delayed(0.25f).InRealTime().Then(then);
    }
}
