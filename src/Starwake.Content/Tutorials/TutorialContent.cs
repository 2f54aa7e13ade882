/*
 * Supplies the opening texts and the tutorials, registered as functions that build them and not as
 * finished objects. Tutorials assembles the whole register: Click makes a step with the values
 * that the steps share, a `with` changes a copy where one step differs, and Tutorial joins the
 * steps under their key. Steps are known by position, and the save points are indices taken from
 * TutorialSteps, so a step added, removed or moved here needs the same change there.
 */
using static Starwake.Game.Tutorials.Overlay.TutorialKey;

namespace Starwake.Content.Tutorials;

/// <summary>What the tutorials say, each step in the order in which <see cref="TutorialSteps"/> names them.</summary>
internal static class TutorialContent
{
    // Places of the dialog, in pixels above the middle of the screen.
    private const float High = 560;
    private const float Middle = 0;
    /// <summary>
    /// Negative, so this lies 480 pixels below the middle.
    /// </summary>
    private const float Low = -480;
    private const float Bottom = -770;

    /// <summary>A step that comes in the midst of play, where the hand's own words must do.</summary>
    private static readonly TutorialDescriptInfor Later = Click("", 0) with { WaitsForPlay = true };

    public static void Register(Assets assets)
    {
        assets.Add(() => new IntroTexts(
            OnLoad: [("The Swarm has seized our galaxy.", 1040), ("One pilot is left to take it back.", 1000)],
            PlayGame: "FIRST FLIGHT"));
        // Passes the method itself, so nothing is built by this line.
        assets.Add(Tutorials);
    }

    /// <summary>
    /// An index for saveAtStep comes from TutorialSteps and not from a literal, so that it follows
    /// the step when the order changes; null sets no such step. Later stands in two tutorials as it
    /// is, and in two as a copy with its own Darkness, which leaves the shared one unchanged.
    /// </summary>
    private static TutorialRegister Tutorials() => new(
        Tutorial(TutorialIntroduce, saveAtStep: null,
            Click($"Chips level your ship up, and each level brings a {Bright("mod")}. Click this one!", Bottom),
            Later),
        Tutorial(TutorialOpenChest, saveAtStep: TutorialSteps.ChestKey.Index,
            Click($"Welcome home, pilot! That key of yours opens a chest. Click the {Bright("Shop")}.", Middle),
            Click($"Chests hold gear for your ship. Click {Bright("OPEN")} to use your key.", Low),
            Later with { Darkness = 0 }),
        Tutorial(TutorialEquipment, saveAtStep: TutorialSteps.GearEquip.Index,
            Click($"A fine find! Gear only helps once it is fitted. Click {Bright("Gear")}.", Low),
            Click("Gear is sorted by kind. Yours is under this tab: click it.", High) with
            {
                DescriptionIfChosen = "Gear is sorted by kind, and yours is under this tab, which is open. Click it.",
            },
            Click("There it is. Click it for a closer look.", High),
            Click($"Click {Bright("EQUIP")}. Unlike a mod, gear stays with you from run to run.", Bottom) with { Darkness = 0.2f },
            Click($"Fitted, and ready to fly. Now click {Bright("Battle")}.", Low) with { Darkness = 0.4f },
            Click($"A run costs a little energy, which comes back with time. Click {Bright("PLAY")}!", Middle)),
        Tutorial(TutorialPlayGame, saveAtStep: null,
            Click($"Mods last for one run, so each run begins with a new {Bright("bullet pattern")}.", Bottom),
            Later),
        Tutorial(TutorialOpenSkill, saveAtStep: null,
            Click($"You are ready for skills, and the first is my gift. Click the {Bright("Shop")}.", Low),
            Click("Click here to open the skill chest.", Bottom),
            Later with { Darkness = 0 }),
        Tutorial(TutorialEquipSkills, saveAtStep: null,
            Click($"A skill must be fitted, too. Click {Bright("Gear")}.", Low),
            Click($"Click {Bright("Skills")}.", Bottom),
            Click($"Click {Bright("EQUIP")} to take it into battle.", Low)),
        Tutorial(TutorialPlayInfinity, saveAtStep: null,
            Click($"The {Bright("endless mode")} is open. How long can you last? Click here to see.", Middle)));

    /// <summary>
    /// The order of the arguments becomes the order of the steps.
    /// </summary>
    private static TutorialInfor Tutorial(TutorialKey key, int? saveAtStep, params TutorialDescriptInfor[] steps) =>
        new(key, steps) { Character = [CharacterTutorial.Angel], SaveAtStep = saveAtStep };

    /// <summary>
    /// Darkness is not set here, so a step keeps its type's own default unless a `with` gives one,
    /// as the EQUIP step does with 0.2.
    /// </summary>
    private static TutorialDescriptInfor Click(string words, float dialogY) => new(words)
    {
        TargetType = StepTarget.NeedTarget,
        DescriptType = DescriptType.ClickTarget,
        PointerPos = PointerPos.TopRight,
        MainCharacter = CharacterTutorial.Angel,
        DialogY = dialogY,
    };

    /// <summary>
    /// Wraps only the words passed in, so the rest of the sentence keeps its colour.
    /// </summary>
    private static string Bright(string words) => words.Colored(Palette.Gold);
}
