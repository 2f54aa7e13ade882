/*
 * Runs interface widgets inside a headless game: bars, lists, timers, toasts, prices, tabs and
 * number formats. A typical test places a widget, drives it with data or a simulated click, lets
 * time pass through Game.Run or Game.Tick, then reads what is shown. Callbacks made by Note leave
 * their text in Heard, so that one list proves which fired, how often and in what order. Clock,
 * Game.Calendar and the amounts set by Hold are shared by the widgets of a test, so its steps
 * depend on their order.
 */
using Starwake.Framework.Developer;

namespace Starwake.Tests.Game.UI;

public sealed class WidgetTests : InterfaceTest
{
    [Fact]
    public void OnlyTheGlidingBarMovesWhileTheGameIsPaused()
    {
        var (health, level) = (Place(new ProgressBarBase()), Place(new ProgressFillAmountBase { ShowsPercent = true }));
        health.AddOnComplete(Note("health"));
        level.AddOnComplete(Note("level"));
        Clock.Scale = 0;
        health.FillBar(1, 0.8f);
        health.HandleBarChanged(0.5f);
        level.FillBar(0, 0.999f);
        Game.Run(0.5f);
        // Half a second at scale 0 brings the bar halfway from 0 to 0.999, so its glide takes
        // about one second of unscaled time.
        Assert.Equal(0.5f, level.Fraction, 0.01f);
        Game.Run(1);
        // The health bar's fraction drops to 0.5 at once, while its trail stays at 1 until scaled
        // time runs. The legend rounds down: 99.9 per cent reads as 99%.
        Assert.Equal((0.5f, 1, "99%"), (health.Fraction, health.Trail.FillAmount, level.Legend.Text));

        Clock.Scale = 1;
        // A fraction above 1 must still read as a full bar.
        level.HandleBarChanged(1.5f);
        Game.Run(1);
        Assert.Equal((0.5f, "100%"), (health.Trail.FillAmount, level.Legend.Text));
        // Each bar was given two values, yet each callback is heard once.
        Assert.Equal(["level", "health"], Heard);
    }

    [Fact]
    public void AHiddenBarReappearsWithItsLatestValue()
    {
        var bar = Place(new ProgressBarBase());
        bar.FillBar(1, 0.6f);
        bar.SetActive(false);
        // Hiding the bar ends the trail's movement at its target, 0.6, without a tick. A value set
        // while hidden must likewise be in place as soon as the bar is shown.
        Assert.Equal(0.6f, bar.Trail.FillAmount);
        bar.HandleBarChanged(0.25f);
        bar.SetActive(true);
        Assert.Equal((0.25f, 0.25f), (bar.Fraction, bar.Trail.FillAmount));
    }

    [Fact]
    public void AListReusesItsViews()
    {
        var list = Place(new ItemCollectionDisplayer { EmptyHint = Place(Hint("Nothing yet")) });
        list.Show([new(ItemId.Chip, 1), new(ItemId.Chip, 2), new(ItemId.Gem, 3)]);
        list.Show([new(ItemId.Gem, 9)]);
        Assert.Equal(["9"], Game.Texts(CommonHUD.Instance));
        // Views holds the one view in use, with its new model, not the two left over from the
        // longer list.
        Assert.Equal([(ItemId.Gem, 9)], list.Views.Select(view => (view.Model.Id, view.Model.Amount)));
        list.Show([]);
        Assert.Equal(["Nothing yet"], Game.Texts(CommonHUD.Instance));
        // Surplus views are hidden rather than removed, so the three made by the first call are
        // still children when nothing is listed.
        Assert.Equal(3, list.Node.ChildCount);
    }

    /// <summary>
    /// Eight items fill the rows exactly: 2+1+2+1+2 and 3+2+3. The first row is a long one of
    /// numberHigh items, and the next holds one fewer.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 2, 1, 2, 1, 2 })]
    [InlineData(3, new[] { 3, 2, 3 })]
    public void TheTrellisAlternatesLongAndShortRows(int numberHigh, int[] rows)
    {
        var trellis = new TrellisLayout(numberHigh, new Vector2(100));
        for (var item = 0; item < 8; item++)
        {
            trellis.AddItem(new Element());
        }

        Assert.Equal(rows, trellis.Node.Children.Select(row => row.ChildCount));
    }

    [Fact]
    public void ACountdownReportsWholeSecondsAndReplacesTheLast()
    {
        var timer = Scene.Add("Timer").Add<Timer>();
        timer.Countdown(1, _ => { }, Note("replaced"));
        // The second countdown takes the place of the first on the same timer, so "replaced" must
        // stay unheard although four seconds outlast its one.
        timer.Countdown(TimeSpan.FromSeconds(3.7), left => Heard.Add(left.AsClock()), Note("done"));
        Game.Run(4);
        // Seconds left are cut, not rounded: 3.7 starts at 00:03. Distinct drops repeats, so the
        // test leaves open how often the same second is reported.
        Assert.Equal(["00:03", "00:02", "00:01", "00:00", "done"], Heard.Distinct());
    }

    [Fact]
    public void TheMidnightLabelFollowsTheCalendar()
    {
        var label = Place(CountdownLabel.ToMidnight(Figure(), "Resets in ", Note("new day")));
        Game.Calendar.Advance(TimeSpan.FromHours(13));
        Game.Tick(2);
        // With 23 hours left it is one in the morning, so the 13 hours have crossed midnight: the
        // callback has fired once and the label already counts to the next midnight.
        Assert.Equal(["Resets in 23:00:00"], Game.Texts(label));
        Assert.Equal(["new day"], Heard);
    }

    public static TheoryData<string, Vector2> Corners => new() { { "top right", Anchor.TopRight }, { "bottom", Anchor.Bottom }, { "centre", Anchor.Center } };

    [Theory]
    [MemberData(nameof(Corners))]
    public void AFailedPaymentSaysWhatIsShortBesideTheButtonAndRestarts(string corner, Vector2 anchor)
    {
        var button = Place(Button($"BUY at the {corner}").At(anchor));
        Hold(ItemId.Gem, 1234);
        // The toast must run its course even while the game is paused.
        Clock.Scale = 0;
        Toast.Show("Earlier");
        Game.Run(1.2f);
        // The shortfall is 1,235,000 - 1,234 = 1,233,766, shown below as 1.2M. Paying while the
        // earlier toast is up must replace its text and start its time afresh.
        Assert.False(Toast.TryPay(new ItemStack(ItemId.Gem, 1_235_000), button));
        var flight = new List<Rect>();
        for (var tick = 0; tick < 84; tick++)
        {
            Game.Tick();
            // The place is recorded on each tick because the bar may move: at no moment may it
            // cover the button or leave the screen.
            flight.Add(Toast.Instance.Lockbar.Element.WorldRect);
        }

        Assert.Equal("Insufficient Resources", Toast.Current);
        Assert.Equal(["Gems: 1.2M more"], Toast.Instance.Lockbar.Details);
        Assert.All(flight, place => Assert.False(place.Overlaps(button.Element.WorldRect)));
        Assert.All(flight, place => Assert.True(Camera.VisibleBounds.Contains(place.Max) && Camera.VisibleBounds.Contains(place.Min)));
        Game.Run(0.2f);
        Assert.Null(Toast.Current);
        // A refused payment takes nothing.
        Assert.Equal(1234, Held(ItemId.Gem));
    }

    /// <summary>
    /// Shortening cuts towards zero: 9,799,999 gives 9.7M, not 9.8M. The decimal goes when it is
    /// zero or when three digits stand before it. int.MinValue is here because its positive
    /// counterpart does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(8450, "8,450")]
    [InlineData(-18158, "-18,158")]
    [InlineData(999_999, "999,999")]
    [InlineData(1_000_000, "1M")]
    [InlineData(9_799_999, "9.7M")]
    [InlineData(99_950_000, "99.9M")]
    [InlineData(250_600_000, "250M")]
    [InlineData(int.MaxValue, "2.1B")]
    [InlineData(int.MinValue, "-2.1B")]
    public void AmountsAreGroupedAndShortenedFromAMillion(int number, string shown)
    {
        Assert.Equal(shown, number.Short());
        // The buffer has exactly the length needed, so that must be enough; one character less
        // must give false rather than throw.
        Span<char> room = stackalloc char[shown.Length];
        Assert.True(Numerals.WriteShort(number, room, out var written));
        Assert.Equal(shown, new string(room[..written]));
        Assert.False(Numerals.WriteShort(number, room[..^1], out _));
    }

    /// <summary>
    /// Unlike amounts, these are rounded to the nearest, with fewer decimals as the value grows:
    /// 0.25, 37.5, 198. The product 0.15f * 100 may miss 15 by a float's error, and -0.001 must not
    /// show as minus zero.
    /// </summary>
    [Theory]
    [InlineData(197.76f, "198")]
    [InlineData(12450.4f, "12,450")]
    [InlineData(0.15f * 100, "15")]
    [InlineData(37.46f, "37.5")]
    [InlineData(2.5f, "2.5")]
    [InlineData(0.25f, "0.25")]
    [InlineData(-0.001f, "0")]
    public void StatValuesAreRoundedAndGroupedAsAmountsAre(float value, string shown) =>
        Assert.Equal(shown, StatHardData.Number(value));

    [Fact]
    public void ATabBarLightsAndReportsTheClickedTab()
    {
        var bar = Place(new TabBar(index => Heard.Add(index.Plain()), "ONE", "TWO").Wide(600).At(Anchor.Center));
        // The first tab is lit from the start, so its sprite serves as the mark of a lit tab.
        var lit = bar.Tabs[0].MainBg!.Sprite;
        Game.Click("TWO");
        Assert.Equal([false, true], bar.Tabs.Select(tab => tab.MainBg!.Sprite == lit));

        // Lighting a tab from code reports nothing: only the click's index is heard.
        bar.Light(0);
        Assert.Equal(["1"], Heard);
    }

    /// <summary>
    /// Seven are held, so the two rows stand on either side of the limit: a price equal to the
    /// holding is affordable.
    /// </summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void APriceTurnsRedOnlyBeyondWhatIsHeld(int amount, bool affordable)
    {
        var price = new ItemStack(ItemId.WeaponMaterial, amount);
        Hold(price.Id, 7);
        var label = Figure();
        new TextColorSystem(label).SetData(price);
        var views = Place(new CollectionDisplayer<ItemStack, CurrentItemView>(Row(), () => new CurrentItemView()));
        views.Show([price]);
        var share = views.Node.FindInChildren<CurrentItemView>()!.Tile.Amount;
        var button = Place(PriceButton("ENHANCE", price));

        Assert.Equal($"7/{amount}", share.Text);
        Assert.Equal((affordable, affordable, affordable), (label.Color != Palette.BadText, share.Color != Palette.BadText, !button.PriceIsShort));
        Assert.Equal(!affordable, LabelsIn(button.Element).Any(text => text.Color == Palette.Bad));
        // The button already placed must follow the new holding; eight cover both prices.
        Hold(price.Id, 8);
        Assert.False(button.PriceIsShort);
        Assert.DoesNotContain(LabelsIn(button.Element), text => text.Color == Palette.Bad);

        // Walks all descendants, without the node itself. A child that is no Label becomes null,
        // which OfType drops.
        static IEnumerable<Label> LabelsIn(Node node) => node.Children.SelectMany(child => LabelsIn(child).Prepend(child as Label)).OfType<Label>();
    }

    [Fact]
    public void ACountUpGoesOnUnseenUnlessItStopsWithItsNode()
    {
        var node = Place(new Element());
        var (going, stopped) = (TimeSpan.Zero, TimeSpan.Zero);
        node.Add<Timer>().Tick((TimeSpan time) => going = time);
        node.Add(new Timer { StopOnDisable = true }).Tick((TimeSpan time) => stopped = time);
        Game.Run(1.5f);
        node.SetActive(false);
        Game.Run(2);

        // The first timer counts all 3.5 seconds, the second only the 1.5 before its node was
        // hidden; Seconds drops the halves.
        Assert.Equal((3, 1), (going.Seconds, stopped.Seconds));
    }

    [Fact]
    public void WidgetsAdaptToTheBuildAndToAnUprightScreen()
    {
        var (offer, video) = (Button("OFFER", Note("offer")), Button("VIDEO", Note("video")));
        // The flags are set from the build's own configuration, so in either build the offer
        // matches its condition and is hidden, while the video's condition misses.
        offer.Element.Add(new DisableWhen { IapEnable = Config.IsIapEnable, IapDisable = !Config.IsIapEnable });
        video.Element.Add(new DisableWhen { AdsEnable = !Config.IsAdsEnable, AdsDisable = Config.IsAdsEnable });
        // Both flags are set, so the button is disabled in either build, though it stays visible.
        video.Element.Add(new DisableButtonWhen { AdsEnable = true, AdsDisable = true });
        var (page, badge) = (new Element(), new Element());
        page.Add(new AutoCanvasScaler(new Vector2(720, 1600)));
        // An upright screen of 1080 by 1920 has a width-to-height ratio of 0.5625. The first range
        // misses it and the second holds it; the third does too, so the first match must win.
        badge.Add(new AutoRectTransform(Custom(1, 2, size: 10), Custom(0.5f, 0.6f, size: 20), Custom(0, 9, size: 30)));
        Place(Layered(offer, video, page, badge));

        Assert.Equal((false, true, false), (offer.Node.IsActive, video.Node.IsActive, video.Interactable));
        // The page fits by width: 1080 / 720 = 1.5, which leaves 1920 / 1.5 = 1280 of height
        // instead of the 1600 asked for.
        Assert.Equal((1.5f, new Vector2(720, 1280), 20), (page.LocalScale.X, page.Size, badge.Size.X));

        static RectTransformCustom Custom(float from, float to, float size) => new(new(from, to), default, default, default, new Vector2(size));
    }

    [Fact]
    public void TheRateCounterFollowsTheWallClock()
    {
        var label = Figure();
        Place(new TempSetFPSTarget(label));
        // Moves the calendar on with each tick, so that wall time and game time part. These 24 ms
        // alone would read as about 42 a second; the 25 expected rests on more time than that.
        Game.Ticked += () => Game.Calendar.Advance(TimeSpan.FromSeconds(0.024));
        Game.Run(2);
        Assert.Equal("FPS:25", label.Text);
    }
}
