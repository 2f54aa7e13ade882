/*
 * Builds both loading screens and the cover once, then only switches and fades them, so a change
 * of scene never has to construct its own curtain. SceneLoader drives it: it picks a screen
 * through the Show methods, fades Cover and Ingame itself, and calls HideBoth when the scene may
 * be seen. It also runs its load routines on this component, so stopping them for a new load stops
 * the text pulse too.
 */
namespace Starwake.Game.App.Flow;

/// <summary>
/// What <see cref="SceneLoader"/> shows, above everything and across scenes: the title, the launch screen and the cover.
/// </summary>
public sealed class LoadingScreens : SingletonFreeAlive<LoadingScreens>
{
    private const float PulseSeconds = 0.6f;

    private static readonly Sprite TitleSky = "skies/zone-1";
    private static readonly Sprite Landmark = "skies/landmark-1";
    private static readonly Sprite Logo = "ui/logo";
    private static readonly Sprite TitleShip = "ships/ship-1-2";
    private static readonly Sprite FarStars = "skies/stars-far";
    private static readonly Sprite NearStars = "skies/stars-mid";

    private readonly Label plainText = Heading();
    private readonly Label ingameText = Heading(SceneLoader.LoadingText);
    private readonly Image ingameShip = new();
    private readonly Element launch;

    public LoadingScreens()
    {
        Plain = Sky(TitleSky, starSpeed: 700).Containing(
            new Image(Landmark).Sized(1250).CenteredAt(Anchor.Center, 400, -470).Tinted(Color.Hex(0xc4cbe0)),
            new Image(Logo).Sized(1000, 390).CenteredAt(Anchor.Center, 0, 500),
            new FlyingShip(new Image(TitleShip), 440).Element.CenteredAt(Anchor.Center, 0, 0),
            plainText.At(Anchor.Bottom, 0, 80));
        // The ship's image is still empty here; ShowIngame gives it a sprite.
        launch = new FlyingShip(ingameShip, 400).Element.CenteredAt(Anchor.Center, 0, 160);
        Ingame = Sky("skies/zone-10", starSpeed: 3200).Containing(
            launch,
            ingameText.CenteredAt(Anchor.Center, 0, -460));
        // Unlike the two skies it stays active and is hidden by its alpha alone, so SceneLoader
        // only has to fade it.
        Cover = new Image(Sprite.White, ImageMode.Stretch).Tinted(Palette.Ink).Fill().Faded(0);
    }

    /// <summary>Everything that the title shows, the first frame of every start: the window makes it ready first.</summary>
    public static IEnumerable<Sprite> TitleArt => [TitleSky, FarStars, NearStars, Landmark, Logo, TitleShip, .. FlyingShip.Art];

    /// <summary>The title screen, shown on the way home.</summary>
    public Element Plain { get; }

    /// <summary>The launch screen, shown on the way into a run.</summary>
    public Element Ingame { get; }

    public Element Cover { get; }

    /// <summary>
    /// True from the start of a load routine to its end; SceneLoader.IsLoading reads it without
    /// creating the screens.
    /// </summary>
    internal bool IsBusy { get; set; }

    internal void ShowPlain(string text)
    {
        Ingame.SetActive(false);
        Plain.SetActive(true);
        plainText.Text = text;
    }

    /// <summary>It comes up transparent, ready to fade in.</summary>
    internal void ShowIngame()
    {
        Plain.SetActive(false);
        Ingame.SetActive(true);
        Ingame.Alpha = 0;
        // A fade left from an earlier launch would otherwise compete with the new one for the
        // ship's alpha.
        launch.KillTweens();
        launch.Faded(0).FadeTo(1, 0.3f).Eased(Ease.Linear).InRealTime();
        // Ingame has to be active by now, or the pulse would end at its first check.
        Run(PulseText());
        ingameShip.Sprite = GameResources.Ship.GetCurrentShip().GetIcon();
    }

    /// <summary>
    /// Leaves Cover alone: the plain path calls this with the cover opaque, the launch path after
    /// Ingame has faded out.
    /// </summary>
    internal void HideBoth()
    {
        Plain.SetActive(false);
        Ingame.SetActive(false);
    }

    /// <summary>
    /// The order matters: Cover hides Plain, while Ingame fades in over an opaque Cover, which
    /// SceneLoader clears only afterwards.
    /// </summary>
    protected override void OnAwake() =>
        Node.AddChild(Canvas.OnScreen("Loading", new Sorting(SortingLayer.Tutorial, short.MaxValue)).Containing(Plain, Cover, Ingame));

    /// <summary>
    /// The speed also sets the streaks' length: the nearest are 154 pixels long at 700 and 704 at
    /// 3200.
    /// </summary>
    private static Element Sky(Sprite nebula, float starSpeed)
    {
        var stars = new Element("Falling stars").Fill();
        stars.Add(new GameLoginEffect(starSpeed));
        return Layered(
            new Image(nebula, ImageMode.Stretch).Fill(),
            new Image(FarStars, ImageMode.Stretch).Fill(bottom: Screen.Height / 2),
            new Image(NearStars, ImageMode.Stretch).Fill(top: Screen.Height / 2),
            stars).Fill().Blocking().Hidden();
    }

    private IEnumerator<Wait> PulseText()
    {
        // Checked once a cycle, 0.2 seconds out and 0.4 back, so the pulse may outlast the screen
        // by up to 0.6 seconds.
        while (Ingame.IsActive)
        {
            yield return Wait.For(ingameText.FadeTo(0, PulseSeconds / 3).Eased(Ease.OutBack).InRealTime());
            yield return Wait.For(ingameText.FadeTo(1, PulseSeconds * 2 / 3).Eased(Ease.Linear).InRealTime());
        }
    }
}
