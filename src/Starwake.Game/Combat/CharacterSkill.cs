namespace Starwake.Game.Combat;

/// <summary>Holds and steps the status effects on a character, at most one for each id.</summary>
public class CharacterSkill : CombatPart
{
    private readonly List<CountdownEffect> countdownEffects = [];

    public CharacterBase CharacterBase => field ??= Get<CharacterBase>();

    public IReadOnlyList<CountdownEffect> CountdownEffects => countdownEffects;

    public override void Initialize() => ClearCountdownEffects();

    public override void Updating()
    {
        // By index: an effect that runs out leaves the list during the pass.
        for (var i = 0; i < countdownEffects.Count; i++)
        {
            countdownEffects[i].Updating(Clock.Delta);
        }
    }

    public override void Destroy() => ClearCountdownEffects();

    /// <summary>Starts the effect, or lets it refresh the one of its id that is already acting.</summary>
    public void AddCountdownEffect(CountdownEffect effect)
    {
        foreach (var acting in countdownEffects)
        {
            if (acting.Id == effect.Id)
            {
                effect.AddDupllicate(acting);
                return;
            }
        }

        countdownEffects.Add(effect);
        effect.EffectTo();
    }

    public void RemoveCountdownEffect(CountdownEffect effect) => countdownEffects.Remove(effect);

    public void ClearCountdownEffects() => countdownEffects.Clear();
}
