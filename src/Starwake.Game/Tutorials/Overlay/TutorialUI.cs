namespace Starwake.Game.Tutorials.Overlay;

/// <summary>
/// Plays a tutorial over any screen, in real time: it types each step's words, darkens the screen, lifts the step's target
/// out of the dark and points at it. Nothing else takes clicks meanwhile.
/// </summary>
public sealed class TutorialUI : SingletonBind<TutorialUI>
{
    private const int TargetOrder = 5;
    private const float SpotlightMargin = 14;

    private static readonly Sorting Lifted = new(SortingLayer.Tutorial, TargetOrder);

    private readonly Dictionary<(TutorialKey Key, int Step), Node> targets = [];
    private readonly HashSet<(TutorialKey Key, int Step)> chosenTargets = [];
    private readonly Image background = Wash(Palette.Ink.WithAlpha(TutorialDescriptInfor.UsualDarkness)).Hidden();
    private readonly Image plate = Sliced("ui/panel", 30).Fill();
    private readonly Element spotlight;
    private readonly ButtonBase btnScreen;
    private readonly ButtonBase btnSkip;
    private Action? endTutorial;
    private Action? putTargetBack;
    private Routine? lifting;
    private float? timeScaleCache;

    public TutorialUI()
    {
        btnScreen = new ButtonBase(new Element(), OnScreenClick).Fill().Named("tutorial screen").Hidden();
        btnSkip = LinkButton("Skip", End).At(Anchor.TopRight, -20, -20).Hidden();
        spotlight = Layered(plate, Edging(Palette.Gold)).At(Anchor.Center);
    }

    public TutorialPointer Pointer { get; } = new();

    public TutorialDialog Dialog { get; } = new();

    /// <summary>The tutorial that is running.</summary>
    public TutorialInfor? CurrentInfor { get; private set; }

    public int DescriptIndex { get; private set; }

    /// <summary>The screen beneath takes no clicks.</summary>
    public bool IsBlocking => btnScreen.IsRunning;

    /// <summary>Seconds from when a step has its target until that is lifted.</summary>
    public float TimeActiveCanvas { get; set; } = 1;

    /// <summary>Of the plate behind the next target to be lifted. Later ones have it opaque again.</summary>
    public float BackgroundButtonAlpha { get; set; } = 1;

    private TutorialDescriptInfor CurDescription => CurrentInfor!.DescriptInfor[DescriptIndex];

    private bool HasDescription => DescriptIndex < CurrentInfor!.DescriptInfor.Count - 1;

    private bool CanSaveAtStep => DescriptIndex == CurrentInfor!.SaveAtStep + 1;

    private Node? CurTarget => targets.GetValueOrDefault((CurrentInfor!.Key, DescriptIndex));

    /// <summary>Gives a step its target, before or while its tutorial runs. It holds for as long as the scene.</summary>
    public void AssignTartget(TutorialKey key, int step, Node? target)
    {
        if (target is not null)
        {
            targets[(key, step)] = target;
        }
    }

    /// <summary>Whether a step's target is chosen already, which its words may tell; a step on the screen says so at once.</summary>
    public void SetTargetChosen(TutorialKey key, int step, bool chosen)
    {
        var changed = chosen ? chosenTargets.Add((key, step)) : chosenTargets.Remove((key, step));
        if (changed && CurrentInfor?.Key == key && DescriptIndex == step && CurDescription.DescriptionIfChosen is not null)
        {
            Dialog.Show(Said(CurDescription), CurrentInfor.Character);
        }
    }

    public void ShowTutorial(TutorialInfor infor, Action? onEnd)
    {
        (CurrentInfor, DescriptIndex, endTutorial) = (infor, 0, onEnd);
        btnSkip.SetActive(infor.IsSkip);
        if (CurDescription.IsPause)
        {
            timeScaleCache = Clock.Scale > 0.5f ? Clock.Scale : 1;
            Clock.Scale = 0;
        }

        ShowStep();
    }

    /// <summary>Replaces the running tutorial's end action.</summary>
    public void SetOnComplete(Action? onEnd) => endTutorial = onEnd;

    public void SetActiveBacground(bool shown) => background.SetActive(shown);

    protected override void OnAwake()
    {
        Node.AddChild(Canvas.OnScreen("Behind the target", SortingLayer.Tutorial).Containing(background.Containing(spotlight), btnScreen));
        Node.AddChild(Canvas.OnScreen("Before the target", Lifted with { Order = TargetOrder + 1 }).Containing(Dialog, Pointer, btnSkip));
    }

    protected override void OnLateTick()
    {
        Rect? lit = null;
        if (Pointer.Target is { } target)
        {
            var area = new Rect(UiPointer.ToScreen(target.WorldRect.Min), UiPointer.ToScreen(target.WorldRect.Max))
                .Grown(SpotlightMargin)
                .Intersection(new Rect(Vector2.Zero, Screen.Size));
            spotlight.Size = area.Size;
            spotlight.Offset = area.Center - (Screen.Size / 2);
            lit = Rect.Centered(spotlight.Offset, spotlight.Size);
        }

        // The words that the step speaks of, its target and the hand stay in sight.
        if (Dialog.IsRunning)
        {
            Dialog.KeepClear(Pointer, lit, Pointer.Covering);
        }
    }

    private void ShowStep()
    {
        var step = CurDescription;
        Dialog.Show(Said(step), CurrentInfor!.Character);
        btnScreen.SetActive(!step.WaitsForPlay);
        StopPointing();
        if (step.TargetType != StepTarget.KeepOldTarget)
        {
            RestoreTarget();
        }

        if (step.TargetType == StepTarget.NeedTarget)
        {
            lifting = Run(LiftWhenThere());
        }
    }

    private TutorialDescriptInfor Said(TutorialDescriptInfor step) =>
        step.DescriptionIfChosen is { } instead && chosenTargets.Contains((CurrentInfor!.Key, DescriptIndex)) ? step with { Description = instead } : step;

    private IEnumerator<Wait> LiftWhenThere()
    {
        yield return Wait.Until(() => CurTarget is { IsActive: true });
        btnScreen.SetActive(true);
        yield return Wait.RealSeconds(TimeActiveCanvas);
        var target = CurTarget!;
        Lift(target);

        // Should its screen close unclicked, the player is let go rather than left in the dark with nothing to click.
        yield return Wait.Until(() => !target.IsActive);
        End();
    }

    private void Lift(Node target)
    {
        background.Tinted(Palette.Ink.WithAlpha(CurDescription.Darkness)).Hidden(false).Faded(0).FadeTo(1, 0.15f).InRealTime();
        spotlight.SetActive(target is Element);
        (plate.Alpha, BackgroundButtonAlpha) = (BackgroundButtonAlpha, 1);
        if (target is not Element element)
        {
            var group = target.Find<SortingGroup>() ?? target.Add(new SortingGroup { Enabled = false });
            var before = (group.Sorting, group.Enabled);
            (group.Sorting, group.Enabled) = (Lifted, true);
            putTargetBack = () => (group.Sorting, group.Enabled) = before;
            return;
        }

        var button = element.FindInChildren<ButtonBase>();
        if (button is null && CurDescription.DescriptType == DescriptType.ClickTarget)
        {
            element.Append(button = new ButtonBase(new Element()).Fill());
        }

        element.Lift(Lifted);
        Pointer.SetRootPos(CurDescription.PointerPos, element);

        // After the button's own handlers, whose screens assign the next step's target.
        button?.OnClick += OnTargetClick;
        putTargetBack = () =>
        {
            element.PutBack();
            button?.OnClick -= OnTargetClick;
        };
    }

    private void RestoreTarget()
    {
        lifting?.Stop();
        putTargetBack?.Invoke();
        putTargetBack = null;
    }

    private void StopPointing()
    {
        Pointer.Deactive();
        SetActiveBacground(false);
    }

    private void OnScreenClick() => ClickEvent(DescriptType.TapToNext);

    private void OnTargetClick() => ClickEvent(DescriptType.ClickTarget);

    private void ClickEvent(DescriptType kind)
    {
        if (CurrentInfor is null || kind != CurDescription.DescriptType)
        {
            return;
        }

        if (kind == DescriptType.TapToNext && Dialog.IsTyping)
        {
            Dialog.FinishTyping();
        }
        else if (HasDescription)
        {
            DescriptIndex++;
            ShowStep();
        }
        else
        {
            End();
            return;
        }

        if (CanSaveAtStep)
        {
            endTutorial?.Invoke();
        }
    }

    private void End()
    {
        var onEnd = endTutorial;
        RestoreTarget();
        StopPointing();
        Dialog.Close();
        btnScreen.SetActive(false);
        btnSkip.SetActive(false);

        // Only a pause of its own making: the mod choice beneath may have stopped the run too.
        Clock.Scale = timeScaleCache ?? Clock.Scale;
        (CurrentInfor, endTutorial, timeScaleCache) = (null, null, null);
        onEnd?.Invoke();
    }
}
