namespace Starwake.Game.Tutorials.Overlay;

/// <summary>The game's tutorials. <see cref="TutorialController"/> stores them by name.</summary>
public enum TutorialKey
{
    TutorialEquipment,
    TutorialIntroduce,
    TutorialOpenChest,
    TutorialPlayGame,
    TutorialPlayInfinity,
    TutorialEquipSkills,
    TutorialOpenSkill,
    None,
}

/// <summary>The click that ends a step.</summary>
public enum DescriptType
{
    TapToNext,
    ClickTarget,
}

/// <summary>What a step lifts above the darkened screen.</summary>
public enum StepTarget
{
    NeedTarget,
    KeepOldTarget,
    None,
}

/// <summary>Who speaks in a tutorial.</summary>
public enum CharacterTutorial
{
    None,
    Angel,
}

/// <summary>One step of a tutorial. Its target is assigned by the screen that owns it.</summary>
/// <param name="Description">Empty for no dialog.</param>
public sealed record TutorialDescriptInfor(string Description = "")
{
    public const float UsualDarkness = 0.72f;

    public StepTarget TargetType { get; init; } = StepTarget.None;

    public DescriptType DescriptType { get; init; }

    public PointerPos PointerPos { get; init; } = PointerPos.None;

    public CharacterTutorial MainCharacter { get; init; }

    /// <summary>On a first step: time stands still until the tutorial ends.</summary>
    public bool IsPause { get; init; }

    /// <summary>The player has to play on before the target appears, so the screen takes clicks until it does.</summary>
    public bool WaitsForPlay { get; init; }

    /// <summary>From 0 to 1. A step whose screen is worth a look, such as a prize, darkens it little.</summary>
    public float Darkness { get; init; } = UsualDarkness;

    /// <summary>Pixels above the middle of the screen where the dialog would rather be. It moves off words that it would cover.</summary>
    public float DialogY { get; init; }

    /// <summary>The words instead, while the target is chosen already, as a tab is that is open. Null to say the same.</summary>
    public string? DescriptionIfChosen { get; init; }
}

/// <summary>One tutorial and its steps.</summary>
public sealed record TutorialInfor(TutorialKey Key, params IReadOnlyList<TutorialDescriptInfor> DescriptInfor)
{
    public IReadOnlyList<CharacterTutorial> Character { get; init; } = [];

    /// <summary>Shows the skip button.</summary>
    public bool IsSkip { get; init; }

    /// <summary>The end action also runs once this step is over, so that what the step spent is never asked for again.</summary>
    public int? SaveAtStep { get; init; }

    // The rest is read by TutorialController alone.
    public TutorialKey? NeedToDoneKey { get; init; }

    public TutorialKey? NotShowWhenHasKey { get; init; }

    public bool SaveWhenStart { get; init; }

    public bool SaveEndStage { get; init; } = true;
}

/// <summary>The data asset that lists the tutorials.</summary>
public sealed class TutorialRegister(params IEnumerable<TutorialInfor> infors)
{
    public List<TutorialInfor> Infors { get; } = [.. infors];

    public TutorialInfor? FindTutorialInfor(TutorialKey key) => Infors.Find(infor => infor.Key == key);
}
