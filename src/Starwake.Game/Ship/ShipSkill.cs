namespace Starwake.Game.Ship;

/// <summary>Holds what the run's mods have installed on the ship. Nothing takes a mod away before the run ends.</summary>
public sealed class ShipSkill : CharacterSkill
{
    private readonly List<ModData> mods = [];
    private readonly List<ModInfor> modInfos = [];
    private readonly List<IUpdatingMod> updatingMods = [];
    private readonly List<ShipSeflEffect> selfEffects = [];

    /// <summary>Every pick, in order: a mod taken twice is listed twice.</summary>
    public IReadOnlyList<ModData> Mods => mods;

    public List<IChangeBulletModable> ChangeBulletMods { get; } = [];

    /// <summary>Carried by every hit of the ship's bullets.</summary>
    public List<IEffectAttackModable> EffectAttackMods { get; } = [];

    public List<IKillMod> KillMods { get; } = [];

    public List<ILevelupMod> LevelupMods { get; } = [];

    // By index: an entry added during a walk is updated in the same frame.
    public override void Updating()
    {
        base.Updating();
        for (var i = 0; i < selfEffects.Count; i++)
        {
            selfEffects[i].Updating(Clock.Delta);
        }

        for (var i = 0; i < updatingMods.Count; i++)
        {
            updatingMods[i].Updating();
        }
    }

    public void AddModData(ModData mod) => mods.Add(mod);

    public bool HasMod(int modId) => GetCountMod(modId) > 0;

    public int GetCountMod(int modId)
    {
        var count = 0;
        foreach (var mod in mods)
        {
            count += mod.ModId == modId ? 1 : 0;
        }

        return count;
    }

    public bool IsLimitApply(int modId, int limit) => GetCountMod(modId) >= limit;

    /// <summary>Keeps one live state for the mod: a further pick upgrades the one already there.</summary>
    public void AddModInfo(ModInfor state)
    {
        if (GetModInfor(state.Id) is { } known)
        {
            known.Upgrade();
        }
        else
        {
            Install(state);
        }
    }

    /// <summary>Adds a live state beside any earlier one of the same mod, and joins it to every hook that it implements.</summary>
    public void Install(ModInfor state)
    {
        modInfos.Add(state);
        Join(ChangeBulletMods, state);
        Join(EffectAttackMods, state);
        Join(KillMods, state);
        Join(LevelupMods, state);
        Join(updatingMods, state);
    }

    public ModInfor? GetModInfor(int modId)
    {
        foreach (var state in modInfos)
        {
            if (state.Id == modId)
            {
                return state;
            }
        }

        return null;
    }

    /// <summary>
    /// The stacks on the mod's live states: the picks of a mod that keeps one state or adds one for each pick, none for a mod
    /// that keeps no state.
    /// </summary>
    public int GetStackMod(int modId)
    {
        var stacks = 0;
        foreach (var state in modInfos)
        {
            stacks += state.Id == modId ? state.CurrentStack : 0;
        }

        return stacks;
    }

    /// <summary>The first live state of this kind: how upgrades, satellites and turrets find their mod.</summary>
    public T? GetModInfor<T>() where T : ModInfor => FirstOf<T, ModInfor>(modInfos);

    /// <summary>Starts the effect, unless an equal one is running.</summary>
    public void AddSelfEffect(ShipSeflEffect effect)
    {
        if (!selfEffects.Contains(effect))
        {
            selfEffects.Add(effect);
            effect.EffectTo();
        }
    }

    public void RemoveSelfEffect(ShipSeflEffect effect) => selfEffects.Remove(effect);

    public T? GetSelfEffect<T>() where T : ShipSeflEffect => FirstOf<T, ShipSeflEffect>(selfEffects);

    private static void Join<T>(List<T> hook, ModInfor state)
    {
        if (state is T member)
        {
            hook.Add(member);
        }
    }

    private static T? FirstOf<T, TBase>(List<TBase> items) where T : class, TBase
    {
        foreach (var item in items)
        {
            if (item is T match)
            {
                return match;
            }
        }

        return null;
    }
}
