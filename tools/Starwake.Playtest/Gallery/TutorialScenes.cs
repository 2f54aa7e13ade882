/*
 * Lets a Newcomer play the tutorials by itself and adds a picture to a sheet before each of its
 * clicks. The scenes supply the starting state, the BeforeClick callback and a condition on the
 * game that ends the play. Since the callback runs the game for the reading time first, texts and
 * animations have settled when the picture is taken. FirstStart also stops at chosen moments
 * between clicks through its local Glimpse.
 */
using Starwake.Playtest.Piloting;

namespace Starwake.Playtest.Gallery;

/// <summary>A new player's road, with a picture before every click.</summary>
public static class TutorialScenes
{
    private const float ReadingSeconds = 2;

    [GalleryScene]
    public static void FirstStart(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.New);
        // This is a plain variable because BeforeClick captures it. When it is assigned again
        // below, the same player's later clicks go to the second sheet.
        var sheet = studio.Sheet("tutorial/introduction");
        var player = new Newcomer(game)
        {
            BeforeClick = button =>
            {
                game.Run(ReadingSeconds);
                sheet.Add(game.Texts(button).FirstOrDefault() ?? button.Node.Name);
            },
        };

        // The glimpses must stand in the order in which the tutorial reaches them, since play only
        // goes forward. The first condition is already true, so the story is shot at once.
        Glimpse("story", () => true);
        Glimpse("steering", () => GameLoader.Current.Enemies.Count > 0);
        // The list pattern matches only when this champion is the sole enemy left, not when others
        // fly beside it.
        Glimpse("champion", () => GameLoader.Current.Enemies is [{ Type: EnemyType.Champion }]);
        Glimpse("miniboss", () => GameLoader.Current.Enemies is [MinibossBase]);
        Glimpse("angel", () => game.Texts().Any(text => text.Contains("claim your galaxy")), seconds: 1);
        player.PlayUntil(() => Scene.Index == (int)SceneDefined.Index.Home);
        sheet.Dispose();

        // The first sheet is closed by now. This one has two names: home disposes it at the end,
        // and sheet is what the callback reads.
        using var home = sheet = studio.Sheet("tutorial/home-and-first-run");
        // While there is no game manager or ship, the comparison with null is false, so play goes
        // on through the home screen and into the run.
        player.PlayUntil(() => GameManager.InstanceOrNull?.GameLoader.Ship?.ShipLevel.CurrentUpgradeLevel > 2);

        void Glimpse(string label, Func<bool> moment, float seconds = ReadingSeconds)
        {
            player.PlayUntil(moment);
            game.Run(seconds);
            sheet.Add(label);
        }
    }

    /// <summary>The two skill tutorials, which open once the third zone does.</summary>
    [GalleryScene]
    public static void SkillTutorials(Studio studio)
    {
        using var game = SkillRig.StartAtSkillTutorials();
        using var sheet = studio.Sheet("tutorial/skills");
        var player = new Newcomer(game)
        {
            BeforeClick = button =>
            {
                game.Run(ReadingSeconds);
                sheet.Add(game.Texts(button).FirstOrDefault() ?? button.Node.Name);
            },
        };
        player.PlayUntil(() => GameResources.TutorialSytemData.FinishTutorialEquipSkills, withinSeconds: 60);
    }

    /// <summary>The hand that the win opening the endless mode brings home.</summary>
    [GalleryScene]
    public static void EndlessTutorial(Studio studio)
    {
        using var game = TutorialRig.StartAtEndlessTutorial();
        using var sheet = studio.Sheet("tutorial/endless");
        // Flies is off because this road is made of clicks alone and ends as soon as the endless
        // screen opens.
        var player = new Newcomer(game)
        {
            Flies = false,
            BeforeClick = button =>
            {
                game.Run(ReadingSeconds);
                sheet.Add(game.Texts(button).FirstOrDefault() ?? button.Node.Name);
            },
        };
        player.PlayUntil(() => game.IsOpen<InfinityPanel>(), withinSeconds: 20);
        game.Run(1);
        sheet.Add("the endless screen");
    }
}
