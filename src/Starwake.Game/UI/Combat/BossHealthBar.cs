namespace Starwake.Game.UI.Combat;

/// <summary>The health of the boss or miniboss that reported last. What it loses crumbles off the bar.</summary>
public sealed class BossHealthBar : ProgressFillAmountBase
{
    /// <summary>The share of the bar in one chip, and the seconds by which each further chip falls faster.</summary>
    private const float OnePiece = 0.015f;
    private const float FallSeconds = 0.7f;
    private const float FallDistance = 100;
    private const float PieceFadeSeconds = 1.2f;
    private const float PieceLingerSeconds = 2;
    private const float LossSpeed = 2;

    private static readonly Template<Piece> PieceTemplate = new("Boss bar piece", () => new Piece());

    private readonly List<EnemyBase> enemies = [];
    private readonly Image highlight = new Image("fx/flare") { Additive = true }.Sized(84).CenteredAt(Anchor.Right).Hidden();
    private readonly Action hideHighlight;
    private float lastFraction = 1;

    public BossHealthBar()
        : base(BarColor.Red, 40)
    {
        FillImage.Append(highlight);
        Element.Append(Icon("icons/skull", 76).CenteredAt(Anchor.Left, -6));
        hideHighlight = () => highlight.SetActive(false);
    }

    public bool HasEnemy => enemies.Count > 0;

    public void AddListenerHealthChanged(EnemyBase enemy)
    {
        if (!enemies.Contains(enemy))
        {
            enemies.Add(enemy);
            enemy.CharacterHealth.OnHpChanged += HandleBossHealthChanged;
        }

        Restart(1);
    }

    public void RemoveListenerHealthChanged(EnemyBase enemy)
    {
        enemy.CharacterHealth.OnHpChanged -= HandleBossHealthChanged;
        if (enemies.Remove(enemy) && HasEnemy)
        {
            Restart(enemies[^1].CharacterHealth.GetPercentHPRemain());
        }
    }

    /// <summary>Fades out for a rage, or back in after it. Unseen, it still follows the health.</summary>
    public void Fade(bool away)
    {
        Element.KillTweens();
        Element.FadeTo(away ? 0 : 1, 0.4f);
    }

    private void Restart(float fraction)
    {
        ForceFillBar(lastFraction = fraction);
        Fade(away: false);
    }

    private void HandleBossHealthChanged(int health, float fraction)
    {
        if (GameManager.Instance.IsTest)
        {
            return;
        }

        var isLoss = fraction < lastFraction;
        Speed = isLoss ? LossSpeed : 1;
        HandleBarChanged(fraction);
        if (isLoss && IsRunning)
        {
            Crumble(fraction);
        }

        lastFraction = fraction;
    }

    private void Crumble(float fraction)
    {
        var width = FillImage.Size.X;
        var x = (fraction - 1) * width;
        highlight.Hidden(false).Shifted(x, 0).Pop(1.6f, 0.2f);
        Delay.InGameTime(FallSeconds, hideHighlight, highlight);

        var pieces = Math.Max(1, (int)((lastFraction - fraction) / OnePiece));
        var pieceWidth = width * OnePiece;
        for (var index = 0; index < pieces; index++)
        {
            // Flush and upright, side by side the chips read as one slab of the bar falling away, never as a row of marks.
            var piece = PieceTemplate.Spawn(FillImage);
            piece.Element.Sized(pieceWidth, FillImage.Size.Y);
            piece.Fall(new Vector2(x + (index * pieceWidth), 0), Math.Max(0, FallSeconds - (OnePiece * index)));
        }
    }

    /// <summary>
    /// A chip of the bar's own fill, square cut, so that it reads as a piece broken off. It falls and fades by itself, as a
    /// boss is hit many times a second; its two calls, which go on while the bar is hidden, end it.
    /// </summary>
    private sealed class Piece : Widget, IFleeting
    {
        private readonly Action linger;
        private Vector2 start;
        private float fallSeconds;
        private float age;

        public Piece()
            : base(new Image(Sprite.White, ImageMode.Stretch).Tinted(Color.Hex(0xf04563)).Fill().CenteredAt(Anchor.Right))
        {
            Action recycle = this.Recycle;
            linger = () => Delay.Call(PieceLingerSeconds, recycle, Node);
        }

        public void Fall(Vector2 from, float seconds)
        {
            (start, fallSeconds, age) = (from, seconds, 0);
            Show();
            Delay.InGameTime(seconds, linger, Node);
        }

        protected override void OnTick()
        {
            age += Clock.Delta;
            Show();
        }

        // It fades with the eased out quad of every tween, and falls ever faster.
        private void Show()
        {
            Element.Alpha = 1 - Ease.OutQuad.At(Math.Min(1, age / PieceFadeSeconds));
            var fallen = fallSeconds > 0 ? Ease.InQuint.At(Math.Min(1, age / fallSeconds)) : 1;
            Element.Offset = start with { Y = start.Y - (FallDistance * fallen) };
        }
    }
}
