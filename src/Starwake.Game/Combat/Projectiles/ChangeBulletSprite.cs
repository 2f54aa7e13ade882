namespace Starwake.Game.Combat.Projectiles;

/// <summary>Cycles the sprite on its node through a list of frames, from a full interval each time it is enabled.</summary>
public sealed class ChangeBulletSprite(float deltaChange, params Sprite[] sprites) : Component
{
    private const int MostDraws = 10;

    private Countdowner deltaChangeCountdower;
    private int currentIndex;

    /// <summary>Picks any other frame, instead of the next.</summary>
    public bool Random { get; init; }

    private SpriteView View => field ??= Node.Get<SpriteView>();

    protected override void OnEnabled() => deltaChangeCountdower.StartCountdown(deltaChange);

    protected override void OnTick()
    {
        if (deltaChangeCountdower.RunsOutEvery(deltaChange) && sprites.Length > 0)
        {
            currentIndex = Random ? AnotherIndex() : (currentIndex + 1) % sprites.Length;
            View.Sprite = sprites[currentIndex];
        }
    }

    private int AnotherIndex()
    {
        var index = currentIndex;
        for (var draw = 0; draw < MostDraws && index == currentIndex; draw++)
        {
            index = Dice.Cosmetic.Range(0, sprites.Length);
        }

        return index;
    }
}
