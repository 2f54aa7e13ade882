namespace Starwake.Game.Modes;

/// <summary>What is known of an enemy that has left the field.</summary>
public readonly record struct EnemyInfo(int Score);

/// <summary>Makes the controller of one mode for one run.</summary>
public delegate GameController ControllerAction(GameManager gameManager);

/// <summary>One mode's rules for one run: its waves, score, rewards and result. <see cref="Modes.GameManager"/> drives it.</summary>
public abstract class GameController(GameManager gameManager)
{
    private const int MaxDropPoint = 1000;

    /// <summary>The chip bonus banked when the run ended.</summary>
    public int ChipGain { get; private set; }

    /// <summary>Points towards the next piece of gear.</summary>
    public int DropPoint { get; private set; }

    /// <summary>Whether drop points accumulate.</summary>
    public bool Dropable { get; set; }

    public GameManager GameManager => gameManager;

    /// <summary>Prepares the run, before anything is shown.</summary>
    public abstract void Initialize();

    /// <summary>Starts the first wave.</summary>
    public abstract void StartGame();

    public abstract void NextWave();

    /// <summary>Ends the wave if it is won.</summary>
    public abstract void CheckWinWave();

    public abstract void RemoveEnemy(EnemyInfo enemy);

    /// <summary>True when nothing remains to be fought after the current wave.</summary>
    public abstract bool IsWin();

    /// <summary>Records the win and shows the result.</summary>
    public abstract void Win();

    /// <summary>Records the loss and shows the result.</summary>
    public abstract void Lose();

    /// <summary>The experience that takes the ship past a level.</summary>
    public abstract int ExpShipNeed(int curLevel);

    /// <summary>What enemies that spawn other enemies scale them by.</summary>
    public abstract float GetDifficultMultiple();

    /// <summary>True when the run is lost by a rule of the mode's own.</summary>
    public virtual bool IsLose() => false;

    public virtual void Pause()
    {
    }

    public virtual void Resume()
    {
    }

    public virtual void PlayerDie()
    {
    }

    public virtual void Revive()
    {
    }

    public virtual void AddScore(int score)
    {
    }

    public virtual void OnLevelUp()
    {
    }

    public void AddGearDropPoint(Vector2 position, int point)
    {
        if (point <= 0 || !Dropable)
        {
            return;
        }

        DropPoint += point;
        if (DropPoint > MaxDropPoint)
        {
            DropPoint -= MaxDropPoint;
            EventDispatcher.Instance.Dispatch(new OnEnoughDropPoint(position));
        }
    }

    /// <summary>However the run ends: banks the chip bonus, stops the run's routines and clears the field.</summary>
    public void EndSeasonGame()
    {
        var ship = gameManager.GameLoader.Ship;
        ChipGain = ship is null ? 0 : (int)MathF.Ceiling(ship.ShipStat.ChipGain.Value * ship.ChipCollection);
        GameResources.Inventory.Add(ItemId.Chip, ChipGain);
        CombatPanel.Current.SkillSystem.Deactive();
        gameManager.StopRoutines();
        gameManager.GameLoader.DespawnEndSeason();
    }

    /// <summary>What closing the result does.</summary>
    protected static void GoHome()
    {
        Clock.Scale = 1;
        SceneLoader.LoadHomeScene();
    }
}
