using static Starwake.Game.Tutorials.Overlay.TutorialKey;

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
    public static void AssignTarget(TutorialKey key, int step, IWidget? target, float liftDelay = AtOnce)
    {
        UI.TimeActiveCanvas = liftDelay;
        UI.AssignTartget(key, step, target?.Element);
    }

    /// <summary>Points at a card in four choices: two of the introduction and two of the first real run. True if this is one.</summary>
    public static bool HintAtMod(IWidget card, int choiceLevel, bool isFirstRun)
    {
        (TutorialKey Key, int Step, string Words) hint = (Progress.FinishTutorialIntroduce, choiceLevel) switch
        {
            (false, 2) => (TutorialIntroduce, 0, "Choose bullet pattern"),
            (false, 4) => (TutorialIntroduce, 1, "Not strong enough? \n Upgrade your bullet now!"),
            (true, 2) when isFirstRun => (TutorialPlayGame, 0, "Try it out!"),
            (true, 3) when isFirstRun => (TutorialPlayGame, 1, ""),
            _ => (None, 0, ""),
        };
        if (hint.Key == None)
        {
            return false;
        }

        UI.Pointer.SetData(scale: 1.5f, distance: 4, hint.Words, effectSize: 7);
        AssignTarget(hint.Key, hint.Step, card);
        if (hint.Step == 0)
        {
            Start(hint.Key, hint.Key == TutorialIntroduce ? Progress.FinishIntroduction : () => Progress.FinishTutorialPlayGame = true);
        }

        return true;
    }

    /// <param name="endlessButton">Null while the home screen has none.</param>
    public static void OnHomeShown(IWidget playButton, IWidget? endlessButton = null)
    {
        if (!Progress.FinishAllTutorial)
        {
            AssignTarget(TutorialEquipment, 5, playButton, Shortly);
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
            AssignTarget(TutorialPlayInfinity, 0, endlessButton, AfterReading);
            Start(TutorialPlayInfinity, () => Progress.FinishInfinityTutorial = true);
        });
    }

    public static void OnShopShown(ShopPanel shop)
    {
        if (!Progress.FinishTutorialOpenChest)
        {
            AssignTarget(TutorialOpenChest, 1, shop.FirstChestKeyButton);
        }

        if (Progress.CanShowOpenSkillTutorial)
        {
            AssignTarget(TutorialOpenSkill, 1, shop.SkillPack.BtnPrice);
        }
    }

    public static void OnChestRevealed(IWidget closeButton) => AssignUntilEquipped(TutorialOpenChest, 2, closeButton);

    public static void OnChestClosed() => Delay.Call(AfterChestSeconds, () =>
    {
        // A quick player has opened the next chest already; closing that one asks again.
        if (PopupHUD.Instance.FrameOnTop is null)
        {
            OfferEquipment(Shortly);
        }
    });

    public static void OnGearShown(GearMenuBarScaler tabs) => Delay.Call(GearPanelSlideSeconds, () =>
    {
        var firstWithGear = Enum.GetValues<GearMenuType>().FirstOrDefault(tab => tab.Gear().Count > 0);
        AssignUntilEquipped(TutorialEquipment, 1, tabs.GetTabObject(firstWithGear));
        AssignUntilEquipped(TutorialEquipment, 4, Tab(ToolBarType.Conqueror));
    });

    public static void OnGearListed(IWidget? firstPiece) => AssignUntilEquipped(TutorialEquipment, 2, firstPiece);

    public static void OnGearDetailShown(IWidget equipButton) => AssignUntilEquipped(TutorialEquipment, 3, equipButton);

    public static void OnSkillChestRevealed(IWidget closeButton)
    {
        if (UI.CurrentInfor?.Key == TutorialOpenSkill)
        {
            AssignTarget(TutorialOpenSkill, 2, closeButton);
        }
    }

    /// <summary>Once the chest's own tutorial has let go, the one on fitting the skill follows.</summary>
    public static void OnSkillChestClosed() => Delay.Call(AfterChestSeconds, OfferEquipSkills);

    public static void OnSkillsButtonShown(IWidget skillsButton)
    {
        if (Progress.CanShowEquipSkillsTutorial)
        {
            AssignTarget(TutorialEquipSkills, 1, skillsButton);
        }
    }

    public static void OnSkillsShown(IWidget equipButton)
    {
        if (Progress.CanShowEquipSkillsTutorial)
        {
            AssignTarget(TutorialEquipSkills, 2, equipButton, Shortly);
        }
    }

    public static void OnSkillChestOpened()
    {
        // The gift comes back at every start until its tutorial is finished, so taking it, by whatever road, finishes that.
        Progress.GaveSkill = Progress.FinishTutorialOpenSkill = true;
    }

    /// <summary>The skill screens assign steps 1 and 2: their button on the gear screen, and their equip button.</summary>
    public static void OfferEquipSkills()
    {
        if (IsEquipSkillsDue)
        {
            StartAtTab(TutorialEquipSkills, ToolBarType.Gears, AtOnce, plateAlpha: 0, () => Progress.FinishTutorialEquipSkills = true);
        }
    }

    private static void StartOpenChest()
    {
        if (GameResources.Inventory.AmountOf(ItemId.ChestKey) == 0)
        {
            GameResources.Inventory.Add(ItemId.ChestKey, 1);
        }

        StartAtTab(TutorialOpenChest, ToolBarType.Shop, Shortly, plateAlpha: 1, () => Progress.FinishTutorialOpenChest = true);
    }

    private static void OfferEquipment(float liftDelay)
    {
        if (Progress is { FinishTutorialOpenChest: true, FinishTutorialEquipment: false } && GameResources.GearInventory.GearItems.Count > 0)
        {
            StartAtTab(TutorialEquipment, ToolBarType.Gears, liftDelay, plateAlpha: 0, () => Progress.FinishTutorialEquipment = true);
        }
    }

    private static void StartOpenSkill()
    {
        Progress.IsOpenSkillTutorial = true;
        StartAtTab(TutorialOpenSkill, ToolBarType.Shop, AfterReading, plateAlpha: 0,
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

    private static void AssignUntilEquipped(TutorialKey key, int step, IWidget? target)
    {
        if (!Progress.FinishTutorialEquipment)
        {
            AssignTarget(key, step, target);
        }
    }

    private static void StartAtTab(TutorialKey key, ToolBarType tab, float liftDelay, float plateAlpha, Action onEnd)
    {
        UI.Pointer.SetData();
        UI.BackgroundButtonAlpha = plateAlpha;
        AssignTarget(key, 0, Tab(tab), liftDelay);
        Start(key, onEnd);
    }

    private static void Start(TutorialKey key, Action onEnd)
    {
        if (Startable(key) is { } infor && UI.CurrentInfor?.Key != key)
        {
            UI.ShowTutorial(infor, onEnd);
        }
    }

    private static TutorialInfor? Startable(TutorialKey key) =>
        GameResources.TutorialRegister.FindTutorialInfor(key) is { IsWithheld: false } infor ? infor : null;

    private static ToolBarItem Tab(ToolBarType type) => ToolbarScaler.Instance.GetTabObject(type);
}
