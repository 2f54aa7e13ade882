/*
 * Films skills in use against sturdy enemies, and the skill button in its different states. The
 * first three scenes are lists of Film calls that share one sheet; each call starts its own game,
 * so no skill affects the next. Button runs one game through ready, at work and recharging, then a
 * second for a passive skill.
 */
using Starwake.Content.Enemies;

namespace Starwake.Playtest.Gallery;

/// <summary>Every skill at work under fire, and the states of its button.</summary>
internal static class SkillScenes
{
    [GalleryScene]
    public static void Weapons(Studio studio)
    {
        // The four skills give 2, 2, 2 and 4 pictures, which fill two rows of five. A changed
        // number of waits shifts every picture after it.
        using var sheet = studio.Sheet("skills/weapons", columns: 5);
        Film(sheet, "Laser Scan", 0.15f, 2.6f);
        Film(sheet, "Gun Line", 0.15f, 2);
        Film(sheet, "Bomb Salvo", 1.1f, 0.55f);
        Film(sheet, "Super Bomb", 0.45f, 0.35f, 0.15f, 0.25f);
    }

    [GalleryScene]
    public static void SelfEffects(Studio studio)
    {
        using var sheet = studio.Sheet("skills/self-effects", columns: 4);
        Film(sheet, "Repair Field", 1.3f);
        Film(sheet, "Unstoppable", 0.1f, 1.6f);
        Film(sheet, "Overcharge", 1.5f);
        Film(sheet, "Pulse Wave", 0.05f, 0.1f, 0.15f, 0.3f);
    }

    [GalleryScene]
    public static void Passives(Studio studio)
    {
        using var sheet = studio.Sheet("skills/passives", columns: 5);
        Film(sheet, "Twin Lasers", 0.2f, 1);
        Film(sheet, "Plasma Fork", 3.2f, 0.6f);
        Film(sheet, "Hunter Beam", 3.3f, 1.2f);
        Film(sheet, "Star Blade", 0.2f, 0.6f);
        Film(sheet, "Seeker Rockets", 0.55f, 0.5f);
    }

    [GalleryScene]
    public static void Button(Studio studio)
    {
        using var sheet = studio.Sheet("skills/button", columns: 4);
        using (var game = new HeadlessGame(account: Account.PastTutorials))
        {
            game.EquipSkill("Unstoppable");
            var ship = game.LaunchShip();
            game.Run(1);
            AddButton(sheet, "Ready");
            // This press comes before the ship has DoublePattern and is shot as "not-ready". The
            // press after the mod is taken is the one that leads to "At work".
            game.PressSkill();
            game.Run(0.3f);
            studio.Shoot("skills/not-ready");
            ship.Take(ModIds.DoublePattern);
            game.PressSkill();
            game.Run(3);
            AddButton(sheet, "At work");
            // This makes 38 seconds since the second press, so the picture needs the effect to be
            // over by then but the recharge still under way.
            game.Run(35);
            AddButton(sheet, "Recharging");
        }

        using var passive = new HeadlessGame(account: Account.PastTutorials);
        passive.EquipSkill("Star Blade");
        passive.LaunchShip();
        passive.Run(1);
        AddButton(sheet, "Passive");
    }

    /// <summary>
    /// The panel is looked up at each call, so the picture shows the button of the game now
    /// running.
    /// </summary>
    private static void AddButton(ContactSheet sheet, string label) =>
        sheet.Add(label, CombatPanel.Current.SkillSystem.Element.WorldRect.Grown(0.6f));

    /// <summary>One picture after each of the waits, which start as the skill is pressed.</summary>
    private static void Film(ContactSheet sheet, string name, params float[] waits)
    {
        using var game = new HeadlessGame(account: Account.PastTutorials);
        game.EquipSkill(name);
        var ship = game.LaunchShip();
        ship.Take(ModIds.DoublePattern);
        ship.Position = new Vector2(0, -8);
        // Half the health is taken away so that a healing skill has something to restore.
        ship.ShipHealth.CurrentHp /= 2;
        foreach (var kind in (int[])[5, 11, 3, 16])
        {
            EnemyRoster.Of(kind, EnemyType.Elite).Enter(0, 20).WithHealth(100_000);
        }

        Dummies.Target.Enter(0, 5).WithHealth(100_000);
        Dummies.Target.Enter(-6, 1).WithHealth(100_000);
        // Enemies get three seconds to come in before the press. A skill that works unpressed has
        // been running all that time, so its first wait is not its start.
        game.Run(3);
        game.PressSkill();
        foreach (var wait in waits)
        {
            game.Run(wait);
            sheet.Add(name);
        }
    }
}
