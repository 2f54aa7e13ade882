/*
 * Gives the enemy tests their shared steps: spawn a kind by roster id, kill it, and measure in
 * game time how long a condition takes to come true.
 */
using Starwake.Content.Enemies;
using Starwake.Game.Enemies;
using Starwake.Tests.Game.Combat;

namespace Starwake.Tests.Game.Enemies;

/// <summary>A battle against one regular enemy.</summary>
public abstract class EnemyTest : BattleTest
{
    /// <summary>Three ticks.</summary>
    protected const float Slack = 0.051f;

    protected static EnemyBase Enter(int id, EnemyType tier = EnemyType.Normal) => EnemyRoster.Of(id, tier).Enter();

    protected static AimedAttack AttackOf(EnemyBase enemy) => (AimedAttack)enemy.EnemyAttack;

    /// <summary>
    /// One hit of the full maximum kills at whatever health is left; the tick then lets the death
    /// take effect.
    /// </summary>
    protected void Kill(EnemyBase enemy)
    {
        enemy.Hurt(enemy.CharacterHealth.MaxHp);
        Game.Tick();
    }

    protected void UntilAttacking(EnemyBase enemy) => Game.RunUntil(() => enemy.EnemyAttack.IsAttacking);

    protected float SecondsUntil(Func<bool> condition)
    {
        var start = Clock.Time;
        Game.RunUntil(condition);
        return Clock.Time - start;
    }
}
