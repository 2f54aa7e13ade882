namespace Starwake.Game.Combat;

/// <summary>How a character looks while something acts on it.</summary>
public class CharacterEffect : CombatPart
{
    public BurningEffect? BurningEffect { get; set; }

    public BurningStackEffect? BurningStackEffect { get; set; }

    public override void Destroy() => EndBurningEffect();

    /// <summary>
    /// Shows the burning glow and a marker for each stack. Burns themselves draw nothing: this is a fuse's warning.
    /// </summary>
    public void StartBurningEffect(int numberStack = 0)
    {
        BurningEffect?.StartEffect();
        BurningStackEffect?.ShowStack(numberStack);
    }

    public void EndBurningEffect()
    {
        BurningEffect?.StopEffect();
        BurningStackEffect?.ShowStack(0);
    }
}
