namespace Starwake.Game.Screens.Abilities;

/// <summary>
/// The ability tree: points bought with chips, one for each account level, spent on the nodes and refunded by a reset. The tree
/// grows upward from its root, a trunk of specials between an offensive branch and a defensive one.
/// </summary>
public sealed class NewAbilityPanel : PanelFrame
{
    /// <summary>The unit of the purchase flash, in seconds.</summary>
    public const float EffectTime = 0.15f;

    private const float ColumnWidth = 330;
    private const float RowHeight = 166;
    private const float TreeHeight = 1300;
    private const int ResetParticles = 8;

    private readonly Label abilityPointText = Title().Tinted(Palette.Accent);

    // Until a point is spent, where the reset buttons will stand, the screen says how the tree is climbed.
    private readonly Label howToClimb = Hint(HowToClimbText).AlignLeft().Wide(420);
    private readonly List<NewAbilityItemView> items = [];
    private readonly List<Image> effects = [];
    private readonly WhiteFrameEffect whiteFrame = new("ui/plate") { Duration = EffectTime * 2 };
    private TextButton buyButton = null!;
    private TextButton resetButton = null!;
    private TextButton resetAdsButton = null!;
    private Element pointPlate = null!;
    private Element tree = null!;
    private bool playingEffect;

    public const string HowToClimbText = "Buy a point for each pilot level, and spend it from the bottom up.";

    /// <summary>The buy button, for the tutorial and the tests.</summary>
    public TextButton BuyButton => buyButton;

    public IReadOnlyList<NewAbilityItemView> Items => items;

    /// <summary>The points of a reset are flying home; another reset meanwhile only refreshes the texts.</summary>
    public bool IsPlayingResetEffect => playingEffect;

    private static NewAbilityData Data => GameResources.AbilityData;

    public void UpdateUI()
    {
        Toast.Hide();
        UpdateResetButtons();
        abilityPointText.Text = Data.Point.Plain();
        // Either price is drawn in red while the player cannot pay it.
        buyButton.SetPrice(Data.Price);
        resetButton.SetPrice(Data.ResetPrice);
        foreach (var item in items)
        {
            item.UpdateUI();
        }
    }

    protected override Element Build()
    {
        buyButton = Button("+1", OnBuy).Primary().Named("Buy point");
        resetButton = Button("RESET", OnReset).Small().Named("Reset");
        resetAdsButton = Button("FREE RESET", OnResetAds).Good().Small().Named("Free reset");
        pointPlate = Plate(Icon("abilities/start-pick", 60), Column(Caption("Points").Tinted(Palette.Quiet), abilityPointText))
            .Gap(16).Containing(whiteFrame);
        tree = Layered().Sized(Screen.Width - 60, TreeHeight);
        foreach (var node in Data.Datas)
        {
            var view = new NewAbilityItemView(node, OnCloseInfoPopup);
            items.Add(view);
        }

        foreach (var view in items)
        {
            foreach (var require in view.Data.Requires)
            {
                tree.Append(view.AddLink(Link(PlaceOf(require.Ability), PlaceOf(view.Data))));
            }
        }

        foreach (var view in items)
        {
            tree.Append(view.Element.CenteredAt(Anchor.Bottom, PlaceOf(view.Data).X, PlaceOf(view.Data).Y));
        }

        var root = Page(
            Row(pointPlate, howToClimb, Spacer(), Layered(resetButton, resetAdsButton), buyButton).Gap(20),
            tree);
        foreach (var _ in Enumerable.Range(0, ResetParticles))
        {
            var particle = new Image("fx/glow") { Additive = true }.Tinted(Palette.Accent).Sized(70).Hidden();
            effects.Add(particle);
            root.Append(particle);
        }

        return root;
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        ToolbarScaler.Instance.SetActive(true);
        UpdateUI();
    }

    protected override void OnEnabled()
    {
        this.AddListener(EventKey.OnInventoryChanged, () =>
        {
            if (Showed)
            {
                UpdateUI();
            }
        });

        // The count of points shows from under a node's popup: it follows each point spent there.
        this.AddListener(EventKey.OnUpgradeAbility, OnCloseInfoPopup);
    }

    // A routine cut short by leaving would otherwise keep the next reset from playing its effect.
    protected override void OnDisabled()
    {
        playingEffect = false;
        foreach (var particle in effects)
        {
            particle.KillTweens();
            particle.SetActive(false);
        }
    }

    private static Vector2 PlaceOf(NewAbilityItemData node) =>
        new(node.Place.Column * ColumnWidth, 70 + (node.Place.Row * RowHeight));

    /// <summary>A bar from one node's centre to another's, under both.</summary>
    private static Image Link(Vector2 from, Vector2 to)
    {
        var along = to - from;
        var middle = (from + to) / 2;
        var link = new Image(Sprite.White, ImageMode.Stretch).Tinted(Palette.Accent).Sized(along.Length(), 10)
            .CenteredAt(Anchor.Bottom, middle.X, middle.Y);
        link.LocalRotation = MathF.Atan2(along.Y, along.X) * 180 / MathF.PI;
        return link;
    }

    private void UpdateResetButtons()
    {
        var spent = Data.Point != Data.TotalPoint;
        resetAdsButton.SetActive(spent && Data.ResettableAds);
        resetButton.SetActive(spent && !Data.ResettableAds);
        howToClimb.SetActive(!spent);
    }

    private void OnCloseInfoPopup()
    {
        UpdateResetButtons();
        abilityPointText.Text = Data.Point.Plain();
    }

    private void OnBuy()
    {
        if (!Data.Buyable)
        {
            Toast.Show(GameDefine.UpgradeYourGrade, buyButton);
            return;
        }

        if (Toast.TryPay(Data.Price, buyButton))
        {
            Data.BuyPoint();
            PlayChooseEffect(whiteFrame, UpdateUI);
        }
    }

    private void OnReset() => PopupHUD.Instance.ShowConfirm(
        OnConfirmReset, null, "RESET", $"Take back every point for {Data.ResetPrice.Amount.Grouped()} gems?", "RESET", "CANCEL");

    private void OnConfirmReset()
    {
        if (Toast.TryPay(Data.ResetPrice, resetButton))
        {
            Data.ResetAll(isAds: false);
            UpdateUI();
            PlayEffectOnReset();
        }
    }

    private void OnResetAds()
    {
        Data.ResetAll(isAds: true);
        UpdateUI();
        PlayEffectOnReset();
    }

    /// <summary>Input waits while the flash plays: a second tap must not buy twice.</summary>
    internal static void PlayChooseEffect(WhiteFrameEffect flash, Action onEnded)
    {
        HUDManager.IgnoreUserInput(true);
        flash.Show(() =>
        {
            onEnded();
            HUDManager.IgnoreUserInput(false);
        });
    }

    private void PlayEffectOnReset()
    {
        if (!Node.IsActive || playingEffect)
        {
            return;
        }

        playingEffect = true;
        var target = abilityPointText.WorldRect.Center;
        var start = resetButton.Element.IsSwitchedOn ? resetButton.Element.WorldRect.Center : resetAdsButton.Element.WorldRect.Center;
        foreach (var particle in effects)
        {
            particle.Position = start + new Vector2(Dice.Cosmetic.Range(-0.5f, 0.5f), -0.5f);
            particle.LocalScale = Vector2.One;
            particle.SetActive(true);
            particle.ScaleTo(Dice.Cosmetic.Range(0.5f, 1f), 0.5f).Delayed(Dice.Cosmetic.Range(0, 0.3f)).InRealTime();
            Tween.Value(particle, () => particle.Position, target, 1.5f, value => particle.Position = value)
                .Eased(Ease.InExpo).Delayed(Dice.Cosmetic.Range(0, 0.3f)).InRealTime()
                .Then(() => particle.SetActive(false));
        }

        Delay.Call(2.3f, OnDisabled, Node);
    }
}

/// <summary>One node of the tree: its icon, its level, a padlock while it is locked, and the links that lead to it.</summary>
public sealed class NewAbilityItemView : Widget
{
    private const float LockedLinkAlpha = 0.3f;

    private readonly ItemTile tile = new(124);
    private readonly List<Image> connects = [];
    private readonly ButtonExplorer selectButton;
    private readonly Action onClosed;

    public NewAbilityItemView(NewAbilityItemData data, Action onClosed)
        : base(Column())
    {
        Data = data;
        this.onClosed = onClosed;
        selectButton = Tappable(tile, OnSelect).Named(data.Name);
        Element.Append(selectButton);
    }

    public NewAbilityItemData Data { get; }

    /// <summary>Locked, with what it needs met: a point unlocks it.</summary>
    public bool IsOffered => !Data.Unlocked && Data.CanUnlock;

    public Image AddLink(Image link)
    {
        connects.Add(link);
        return link;
    }

    public void UpdateUI()
    {
        var level = Data.IsMaxLevel ? "Max" : $"Lv.{Data.Level.Plain()}";
        tile.Show(Data.Icon, Data.IsSpecial ? "" : level, Data.IsSpecial ? 4 : Math.Min(Data.Level, 3));
        tile.Padlock(Data.Unlocked ? null : Data.CanUnlock ? (Sprite)"icons/unlock" : "icons/lock");

        // The two padlocks look alike at this size: a node that can be unlocked now is also framed.
        tile.Selected = IsOffered;
        foreach (var link in connects)
        {
            link.Alpha = Data.Unlocked ? 1 : LockedLinkAlpha;
        }
    }

    private void OnSelect() => PopupHUD.Instance.Show<AbilityItemInfoPopup>().SetData(Data, OnCloseInfoPopup);

    private void OnCloseInfoPopup()
    {
        onClosed();
        UpdateUI();
    }
}
