using Starwake.Game.Modes.Campaign;

namespace Starwake.Game.Modes.Drops;

/// <summary>The drop system of each mode.</summary>
public sealed record DropData(PerKind<GameMode, ConquerorDropSystem> DropSystem);

/// <summary>What the destroyed leave behind in one mode.</summary>
/// <param name="Drops">Every death rolls all of these, in order.</param>
/// <param name="ChipDrop">Rolled only for a death that carries chips.</param>
public sealed record ConquerorDropSystem(IReadOnlyList<BaseDrop> Drops, ChipDrop ChipDrop)
{
    public void Droping(Vector2 position, EnemyType type)
    {
        for (var i = 0; i < Drops.Count; i++)
        {
            Drops[i].Droping(position, type);
        }
    }

    public void DropingChip(Vector2 position, EnemyType type) => ChipDrop.Droping(position, type);

    /// <summary>A chest spills chips, but only in the campaign.</summary>
    public void DropingChip(Vector2 position, EnemyType type, int numberIcon)
    {
        if (GameManager.Instance.GameController is ConquerorController campaign)
        {
            ChipDrop.Spill(position, numberIcon, campaign.CurrentWaveInfo.GetChip(type, numberIcon));
        }
    }

    public void PreloadOpenApp()
    {
        foreach (var drop in Drops.Append(ChipDrop))
        {
            drop.PreloadOpenApp();
        }
    }
}
