using Starwake.Content.Modes;
using Starwake.Game.Modes.Infinity;
using Starwake.Game.Modes.Turns;

namespace Starwake.Playtest.Rigs;

/// <summary>Ways into a run.</summary>
public static class Runs
{
    extension(HeadlessGame game)
    {
        /// <summary>Enters a campaign run through the loading screen, free of charge, and ticks until it is being played.</summary>
        public GameManager StartRun(int zoneIndex = 0)
        {
            IngameData.CurrentZoneIndex = zoneIndex;
            IngameData.PlayGame(GameMode.Conqueror);
            return game.AwaitRun();
        }

        /// <summary>Enters a run of any mode through the loading screen, free of charge, and ticks until it is being played.</summary>
        public GameManager StartMode(GameMode mode, int zoneIndex = 0)
        {
            if (mode == GameMode.Conqueror)
            {
                return game.StartRun(zoneIndex);
            }

            IngameData.CurrentZoneIndex = zoneIndex;
            IngameData.PlayGame(mode);
            return game.AwaitRun();
        }

        /// <summary>Gives the run up from its pause popup, and ticks until home has settled.</summary>
        public void QuitRun()
        {
            CombatPanel.PauseRun();
            game.Run(0.5f);
            game.Click("home");
            game.Run(0.5f);
            game.Click("QUIT");
            game.FinishLoading();
            game.Run(3);
        }

        /// <summary>Ticks until the run that has been ordered is being played.</summary>
        public GameManager AwaitRun()
        {
            game.RunUntil(() => SceneLoader.IsLoading);
            game.FinishLoading();
            return game.UntilPlaying();
        }

        /// <summary>
        /// Opens the real game scene on an empty stage, with the ship on the field and no waves. With
        /// <paramref name="rewards"/>, enemies drop their loot and their removals are reported.
        /// </summary>
        public GameManager StartProvingGround(int zoneIndex = 0, bool rewards = false)
        {
            IngameData.CurrentZoneIndex = zoneIndex;
            GameResources.TutorialSytemData.FinishTutorialIntroduce = true;
            var root = new Node("Proving ground");
            var run = GameScene.Build(root);
            run.IsTest = true;
            root.SetParent(null);
            game.UntilPlaying();
            run.IsTest = !rewards;
            return run;
        }

        private GameManager UntilPlaying()
        {
            game.RunUntil(() => GameManager.InstanceOrNull is { GameState: GameState.Playing });
            return GameManager.Instance;
        }
    }

    /// <summary>How far a run has come, from 1: its wave, or in the gear mode its turn, 6 once its capitals come.</summary>
    public static int Progress(GameController run) => run switch
    {
        WaveController waves => waves.CurrentWaveIndex + 1,
        InfinityController endless => endless.CurrentWaveIndex + 1,
        TurnController turns => turns.Spawner?.EnemyAvailableCount ?? 1,
        _ => 1,
    };
}
