using static Starwake.Game.Tutorials.Overlay.TutorialKey;
using static Starwake.Game.Tutorials.TutorialSteps;

namespace Starwake.Game.Tutorials;

/// <summary>
/// When each tutorial starts and what its steps point at. The screens report here as they appear; a tutorial that was
/// interrupted starts again from the home screen.
/// </summary>
public static class TutorialSystem
{
    // Seconds before a target is lifted.
    private const float AtOnce = 0.1f;
    private const float Shortly = 0.5f;
    private const float AfterReading = 1.5f;

    private const float AfterChestSeconds = 0.3f;
    private const float GearPanelSlideSeconds = 0.5f;

    public static bool IsEquipSkillsDue => Progress.CanShowEquipSkillsTutorial && Startable(TutorialEquipSkills) is not null;

    private static TutorialUI UI => TutorialUI.Instance;

    private static TutorialSytemData Progress => GameResources.TutorialSytemData;

    /// <summary>Gives a step its target, which is lifted a while after the step has begun.</summary>
    public static void AssignTarget(TutorialStep step, IWidget? target, float liftDelay = AtOnce)
    {
        UI.TimeActiveCanvas = liftDelay;
        UI.AssignTartget(step.Key, step.Index, target?.Element);
    }

    /// <summary>Points at a card in four choices: two of the introduction and two of the first real run. True if this is one.</summary>
    public static bool HintAtMod(IWidget card, int choiceLevel, bool isFirstRun)
    {
        (TutorialStep? Step, string Words) hint = (Progress.FinishTutorialIntroduce, choiceLevel) switch
        {
            (false, 2) => (IntroductionPattern, "Choose bullet pattern"),
            (false, 4) => (IntroductionUpgrade, "Not strong enough? \n Upgrade your bullet now!"),
            (true, 2) when isFirstRun => (RunPattern, "Try it out!"),
            (true, 3) when isFirstRun => (RunSecondMod, ""),
            _ => (null, ""),
        };
        if (hint.Step is not { } step)
        {
            return false;
        }

        UI.Pointer.SetData(scale: 1.5f, distance: 4, hint.Words, effectSize: 7);
        AssignTarget(step, card);
        if (step.IsFirst)
        {
            Start(step.Key, step.Key == TutorialIntroduce ? Progress.FinishIntroduction : () => Progress.FinishTutorialPlayGame = true);
        }

        return true;
    }

    /// <param name="endlessButton">Null while the home screen has none.</param>
    public static void OnHomeShown(IWidget playButton, IWidget? endlessButton = null)
    {
        if (!Progress.FinishAllTutorial)
        {
            AssignTarget(GearPlay, playButton, Shortly);
            OfferEquipment(AfterReading);
        }

        if (!Progress.FinishTutorialOpenChest)
        {
            StartOpenChest();
        }

        // Each replaces the one before: one tutorial for each visit home.
        AfterPopups(TutorialOpenSkill, Progress.CanShowOpenSkillTutorial, StartOpenSkill);
        AfterPopups(TutorialEquipSkills, Progress.CanShowEquipSkillsTutorial && !Progress.IsOpenSkillTutorial, OfferEquipSkills);
        AfterPopups(TutorialPlayInfinity, Progress.CanShowTutorialPlayInfinity && endlessButton is not null, () =>
        {
            AssignTarget(EndlessButton, endlessButton, AfterReading);
            Start(TutorialPlayInfinity, () => Progress.FinishInfinityTutorial = true);
        });
    }

    public static void OnShopShown(ShopPanel shop)
    {
        if (!Progress.FinishTutorialOpenChest)
        {
            AssignTarget(ChestKey, shop.FirstChestKeyButton);
        }

        if (Progress.CanShowOpenSkillTutorial)
        {
            AssignTarget(SkillChest, shop.SkillPack.BtnPrice);
        }
    }

    /// <summary>A chest opened from the shop has done the chest's step: its piece is saved at once, and is not given twice.</summary>
    public static void OnChestOpened() => Progress.FinishTutorialOpenChest = true;

    public static void OnChestRevealed(IWidget closeButton) => AssignUntilEquipped(ChestClose, closeButton);

    public static void OnChestClosed() => Delay.Call(AfterChestSeconds, () =>
    {
        // A quick player has opened the next chest already; closing that one asks again.
        if (PopupHUD.Instance.FrameOnTop is null)
        {
            OfferEquipment(Shortly);
        }
    });

    /// <param name="openTab">The tab that the screen opens on, which the step on gear's kinds then speaks of as open.</param>
    public static void OnGearShown(GearMenuBarScaler tabs, GearMenuType openTab)
    {
        var firstWithGear = Enum.GetValues<GearMenuType>().FirstOrDefault(tab => tab.Gear().Count > 0);
        UI.SetTargetChosen(GearKindTab.Key, GearKindTab.Index, firstWithGear == openTab);
        Delay.Call(GearPanelSlideSeconds, () =>
        {
            AssignUntilEquipped(GearKindTab, tabs.GetTabObject(firstWithGear));
            AssignUntilEquipped(GearBattleTab, Tab(ToolBarType.Conqueror));
        });
    }

    public static void OnGearListed(IWidget? firstPiece) => AssignUntilEquipped(GearFirstPiece, firstPiece);

    public static void OnGearDetailShown(IWidget equipButton) => AssignUntilEquipped(GearEquip, equipButton);

    public static void OnSkillChestRevealed(IWidget closeButton)
    {
        if (UI.CurrentInfor?.Key == TutorialOpenSkill)
        {
            AssignTarget(SkillChestClose, closeButton);
        }
    }

    /// <summary>Once the chest's own tutorial has let go, the one on fitting the skill follows.</summary>
    public static void OnSkillChestClosed() => Delay.Call(AfterChestSeconds, OfferEquipSkills);

    public static void OnSkillsButtonShown(IWidget skillsButton)
    {
        if (Progress.CanShowEquipSkillsTutorial)
        {
            AssignTarget(SkillsButton, skillsButton);
        }
    }

    public static void OnSkillsShown(IWidget equipButton)
    {
        if (Progress.CanShowEquipSkillsTutorial)
        {
            AssignTarget(SkillsEquip, equipButton, Shortly);
        }
    }

    public static void OnSkillChestOpened()
    {
        // The gift comes back at every start until its tutorial is finished, so taking it, by whatever road, finishes that.
        Progress.GaveSkill = Progress.FinishTutorialOpenSkill = true;
    }

    /// <summary>The skill screens give the later steps their targets: their button on the gear screen, and their equip button.</summary>
    public static void OfferEquipSkills()
    {
        if (IsEquipSkillsDue)
        {
            StartAtTab(SkillsGearTab, ToolBarType.Gears, AtOnce, plateAlpha: 0, () => Progress.FinishTutorialEquipSkills = true);
        }
    }

    private static void StartOpenChest()
    {
        if (GameResources.Inventory.AmountOf(ItemId.ChestKey) == 0)
        {
            GameResources.Inventory.Add(ItemId.ChestKey, 1);
        }

        StartAtTab(ChestShopTab, ToolBarType.Shop, Shortly, plateAlpha: 1, () => Progress.FinishTutorialOpenChest = true);
    }

    private static void OfferEquipment(float liftDelay)
    {
        if (Progress is { FinishTutorialOpenChest: true, FinishTutorialEquipment: false } && GameResources.GearInventory.GearItems.Count > 0)
        {
            StartAtTab(GearTab, ToolBarType.Gears, liftDelay, plateAlpha: 0, () => Progress.FinishTutorialEquipment = true);
        }
    }

    private static void StartOpenSkill()
    {
        Progress.IsOpenSkillTutorial = true;
        StartAtTab(SkillShopTab, ToolBarType.Shop, AfterReading, plateAlpha: 0,
            () => Progress.FinishTutorialOpenSkill = Progress.GaveSkill = true);
    }

    private static void AfterPopups(TutorialKey key, bool isDue, Action start)
    {
        if (!isDue || Startable(key) is null)
        {
            return;
        }

        SpecialTriggerSystem.Instance.AddOnEnd(() =>
        {
            if (PopupHUD.Instance.GetActiveFrame<RewardPopup>() is { } reward)
            {
                reward.AddOnClose(start);
            }
            else
            {
                start();
            }
        });
    }

    private static void AssignUntilEquipped(TutorialStep step, IWidget? target)
    {
        if (!Progress.FinishTutorialEquipment)
        {
            AssignTarget(step, target);
        }
    }

    private static void StartAtTab(TutorialStep tabStep, ToolBarType tab, float liftDelay, float plateAlpha, Action onEnd)
    {
        UI.Pointer.SetData();
        UI.BackgroundButtonAlpha = plateAlpha;
        AssignTarget(tabStep, Tab(tab), liftDelay);
        Start(tabStep.Key, onEnd);
    }

    private static void Start(TutorialKey key, Action onEnd)
    {
        if (Startable(key) is { } infor && UI.CurrentInfor?.Key != key)
        {
            UI.ShowTutorial(infor, onEnd);
        }
    }

    private static TutorialInfor? Startable(TutorialKey key) => GameResources.TutorialRegister.FindTutorialInfor(key);

    private static ToolBarItem Tab(ToolBarType type) => ToolbarScaler.Instance.GetTabObject(type);
}
