namespace Starwake.Game.UI.Combat;

/// <summary>The combat panel's skill button, and the one driver of the equipped skill: while it rests, so does the skill.</summary>
public sealed class SkillSystem : Widget
{
    private const float Diameter = 176;
    private const float SpinSeconds = 4;

    private readonly Image skillIcon = Icon(null, Diameter * 0.68f).At(Anchor.Center);
    private readonly Dial cooldownProgress = new(Diameter);
    private readonly Image passiveRotate = new Image("ui/spinner").Tinted(Palette.Accent).Fill();
    private readonly Element readyLight;
    private ItemSkillData? skill;
    private Countdowner cooldownCd;
    private float maxCooldownTime;
    private bool active;

    public SkillSystem()
        : base(new Element().Sized(Diameter).Hidden())
    {
        var rim = new Image("ui/ring").Tinted(Palette.Accent).Fill();
        readyLight = Layered(Halo(Palette.Accent.WithAlpha(0.4f), Diameter * 1.7f, Diameter * 1.7f).Pulsing(), rim).Fill();
        cooldownProgress.Ring.Color = Palette.Quiet;
        cooldownProgress.Element.Append(readyLight, passiveRotate, skillIcon);
        Button = Tappable(cooldownProgress, OnPressed).Named("skill");
        (Button.MainIcon, Button.DisableType) = (skillIcon, DisableType.None);
        Element.Append(Button.Fill());
    }

    public ButtonExplorer Button { get; }

    /// <summary>The share of the cooldown that is left.</summary>
    public float CooldownFraction => cooldownProgress.Fraction;

    private static bool IsPlaying => Clock.Scale != 0 && GameManager.Instance.IsState(GameState.Playing);

    /// <summary>The ship has flown in: shows the equipped skill, if there is one, and starts it if it is passive.</summary>
    public void Initialize()
    {
        skill = GameResources.SkillSystemData.GetSkillSelected();
        SetActive(skill is not null);
        if (skill is null)
        {
            return;
        }

        skill.Preload();
        skillIcon.Sprite = skill.Icon;
        cooldownProgress.Fraction = 0;
        passiveRotate.SetActive(skill.IsPassive);
        Element.Pop(1.3f, 0.35f);
        if (skill.IsPassive)
        {
            // There is nothing to press, so a drag may start here as anywhere.
            Button.Element.TakesPointer = false;
            passiveRotate.TurnBy(-360, SpinSeconds).Eased(Ease.Linear).Looped();
            Active(skill);
        }
    }

    /// <summary>The run is over: ends the skill, while its objects are still on the field.</summary>
    public void Deactive()
    {
        active = false;
        skill?.EndAttack();
    }

    // Late, so that what rides on the ship is drawn from where the ship has just moved to.
    protected override void OnLateTick()
    {
        if (skill is null || !IsPlaying)
        {
            return;
        }

        // Off cooldown, the button looks ready only while a press would start the skill.
        if (!skill.IsPassive && !cooldownCd.IsCountdowning && GameLoader.Current.Ship is { } ship)
        {
            var ready = skill.IsReady(ship);
            readyLight.SetActive(ready);
            skillIcon.Grey = !ready;
        }

        if (!active)
        {
            return;
        }

        skill.Updating();
        if (!skill.IsPassive)
        {
            UpdateCooldown();
        }
    }

    // A press over a wreck would only waste the skill.
    private void OnPressed()
    {
        if (skill is not null && IsPlaying)
        {
            Active(skill);
        }
    }

    private void Active(ItemSkillData equipped)
    {
        var ship = GameLoader.Current.Ship!;
        if (!equipped.IsReady(ship))
        {
            NotificationText.Instance.Show("Skill not ready!");
            return;
        }

        equipped.StartAttack(ship);
        active = true;
        ShowReady(false);
        if (!equipped.IsPassive)
        {
            maxCooldownTime = GameResources.SkillSystemData.GetTimeCooldown();
            cooldownCd.StartCountdown(maxCooldownTime);
        }
    }

    private void UpdateCooldown()
    {
        if (cooldownCd.IsCountdowning)
        {
            cooldownCd.Countdowning();
            cooldownProgress.Fraction = Math.Max(0, cooldownCd.Countdown / maxCooldownTime);
            skillIcon.Grey = skill?.CanAttack != true;
        }
        else if (!Button.Interactable)
        {
            ShowReady(true);
            Element.Pop(1.3f, 0.35f);
        }
    }

    private void ShowReady(bool isReady)
    {
        Button.SetState(isReady);
        readyLight.SetActive(isReady);
        skillIcon.Grey = false;
    }
}
