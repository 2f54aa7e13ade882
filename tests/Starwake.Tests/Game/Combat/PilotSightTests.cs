using Starwake.Content.Projectiles;
using Starwake.Playtest.Piloting;

namespace Starwake.Tests.Game.Combat;

/// <summary>What the pilots make of beams: drawn only as far as the ship they meet, and turning.</summary>
public sealed class PilotSightTests : BattleTest
{
    public static TheoryData<string, bool, bool> Readers => new()
    {
        // Reading a line on past the ship, it steps out of its way before the beam comes; seeing a beam turn, it keeps out of
        // its sweep.
        { nameof(PilotSkill.Practised), false, true },
        { nameof(PilotSkill.Dodger), false, true },
        { nameof(PilotSkill.Practised), true, true },
        { nameof(PilotSkill.Dodger), true, true },

        // Taking a line to end at the ship, it backs away down it, and the beam comes on past where the line was drawn to; taking
        // a beam to hold still, it is swept.
        { "", false, false },
        { "", true, false },
    };

    [Theory]
    [MemberData(nameof(Readers))]
    public void APilotThatReadsABeamWholeKeepsOutOfItsWay(string skillName, bool turns, bool getsOut)
    {
        var skill = typeof(PilotSkill).GetField(skillName)?.GetValue(null) as PilotSkill
            ?? PilotSkill.Practised with { KnowsTheWeapons = false };
        var gun = ShotRange.GunAt(0, 12);
        var driver = gun.AddLaser(Hue.Violet);
        driver.Arm = beam => beam.SetInfor(1);
        var hits = HitsOn(Ship);
        var pilot = new Pilot(Game, skill);

        // Warned along a line through the ship, or turning fast from close by, half a turn away from it.
        var plan = new LaserPlan { Duration = 2, DeltaShot = 0.2f, HitsAtOnce = true, Width = 2.2f, WarningWidth = 0.7f, Length = 36 };
        if (turns)
        {
            Ship.Position = new Vector2(0, -11);
            gun.Position = Ship.Position + new Vector2(0, 5);
            gun.Up = Vector2.Up;
            plan = plan with { Length = 7, DeltaShot = 0.05f };
        }
        else
        {
            gun.Up = Ship.Position - gun.Position;
            plan = plan with { WarningTime = 0.6f };
        }

        var firing = driver.Run(driver.Fire(plan, () => gun.Rotation += turns ? 240 * Clock.Delta : 0));
        while (firing.IsRunning)
        {
            pilot.Fly();
        }

        Assert.Equal(getsOut, hits.Count == 0);
    }
}
