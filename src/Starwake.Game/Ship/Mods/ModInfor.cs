namespace Starwake.Game.Ship.Mods;

/// <summary>What a taken mod keeps during a run. It joins the ship's hooks by implementing their interfaces.</summary>
public abstract class ModInfor
{
    public int CurrentStack { get; private set; } = 1;

    public abstract int Id { get; }

    public virtual void Upgrade() => CurrentStack++;

    public virtual void Downgrade() => CurrentStack = Math.Max(1, CurrentStack - 1);

    /// <summary>A state with the same stack and numbers, which later upgrades of either leave alone.</summary>
    public ModInfor Clone()
    {
        var copy = (ModInfor)MemberwiseClone();
        copy.Unshare();
        return copy;
    }

    /// <summary>Runs on a fresh clone: it replaces its stats and lists with copies.</summary>
    protected virtual void Unshare()
    {
    }
}

/// <summary>The live state of a mod of kind <typeparamref name="T"/>. By itself it only counts stacks.</summary>
public class ModInfor<T>(T modData) : ModInfor where T : ModData
{
    public T ModData { get; } = modData;

    public sealed override int Id => ModData.ModId;
}

/// <summary>Acts on every kill of the ship, and on every assist.</summary>
public interface IKillMod
{
    void ActionKill(ShipBase killer, CharacterBase victim);
}

/// <summary>Acts when one of the ship's level-ups completes.</summary>
public interface ILevelupMod
{
    void ActionLevelup(ShipBase ship);
}

/// <summary>Changes each bullet of the ship, after its hit is filled in and before its size is applied.</summary>
public interface IChangeBulletModable
{
    void ChangeBullet(BulletBase bullet);
}

/// <summary>Has work to do on every frame of the ship.</summary>
public interface IUpdatingMod
{
    void Updating();
}
