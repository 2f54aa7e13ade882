namespace Starwake.Game.App.Events;

// The typed events that name no one type of the game. One that does lives beside its type.

/// <summary>A run has started.</summary>
public readonly record struct OnStartGame : IEventParams;

/// <summary>Midnight has passed with the game open, and every daily model has begun the new day.</summary>
public readonly record struct OnNewDay : IEventParams;

/// <summary>A wave has started.</summary>
public readonly record struct GameStartWaveParam(int CurrentWaveIndex) : IEventParams;

/// <summary>The endless mode's score has changed.</summary>
public readonly record struct ScoreChangedParam(int Score, int ScoreNeed) : IEventParams;

/// <summary>The boss has lost health; <paramref name="Percent"/> is the fraction left.</summary>
public readonly record struct OnBossHpChanged(float Percent) : IEventParams;

/// <summary>Enough drop points are collected for a piece of gear to fall at <paramref name="Position"/>.</summary>
public readonly record struct OnEnoughDropPoint(Vector2 Position) : IEventParams;

/// <summary>A ship was picked in the hangar list.</summary>
public readonly record struct OnSelectShip(int ID) : IEventParams;

/// <summary>A ship was bought.</summary>
public readonly record struct OnBuyShip(int ID) : IEventParams;

/// <summary>A ship gained a level.</summary>
public readonly record struct OnEnhanceShip(int ID) : IEventParams;

/// <summary>Another ship was equipped.</summary>
public readonly record struct OnShipChange(int ShipID) : IEventParams;

/// <summary>A piece of gear gained a level.</summary>
public readonly record struct OnEnhanceGear(int ID) : IEventParams;

/// <summary>The account gained experience.</summary>
public readonly record struct OnExpChange : IEventParams;

/// <summary>The energy cap has changed.</summary>
public readonly record struct OnMaxEnergyChange : IEventParams;

/// <summary>A Halloween mission's reward was claimed at <paramref name="Position"/>.</summary>
public readonly record struct OnClaimHalloweenMission(Vector2 Position) : IEventParams;

/// <summary>A Christmas mission's reward was claimed at <paramref name="Position"/>.</summary>
public readonly record struct OnClaimXmasMission(Vector2 Position) : IEventParams;
