namespace Starwake.Game.Combat.Hostiles;

/// <summary>
/// A turret's guns and the effects lit with them, which light, beam and go out together, each gun along its own up axis. When
/// they pause and for how long they fire is the turret's own.
/// </summary>
public sealed class GunBank(IReadOnlyList<Laser> guns, IReadOnlyList<ParticleEmitter> particles)
{
    public bool IsShooting { get; private set; }

    public bool IsBeaming { get; private set; }

    /// <summary>What the beams hit is hit by <paramref name="owner"/>.</summary>
    public void FireFor(CharacterBase owner)
    {
        foreach (var gun in guns)
        {
            gun.CharacterBase = owner;
        }
    }

    /// <summary>The guns light, with their effects, and each beam starts again from nothing.</summary>
    public void Light()
    {
        foreach (var gun in guns)
        {
            gun.StartBeam();
            gun.Node.SetActive(true);
        }

        foreach (var effect in particles)
        {
            effect.Play();
        }

        IsShooting = true;
    }

    /// <summary>A burst begins: from now on <see cref="Beam"/> grows the beams.</summary>
    public void BeginBurst() => IsBeaming = true;

    /// <summary>
    /// One tick of every beam. On a hurting tick the first <paramref name="hurtingGuns"/> guns hurt what they touch with
    /// <paramref name="attack"/>; the others only shine.
    /// </summary>
    public void Beam(bool hurts, int attack, int hurtingGuns = int.MaxValue)
    {
        // A hit may end the fight, and put the guns out under our feet.
        for (var i = 0; i < guns.Count && IsBeaming; i++)
        {
            var hurtsHere = hurts && i < hurtingGuns;
            if (hurtsHere)
            {
                guns[i].SetInfor(attack);
            }

            guns[i].Beaming(hurtsHere);
        }
    }

    /// <summary>The guns go out, and their effects stop giving off.</summary>
    public void PutOut()
    {
        IsShooting = IsBeaming = false;
        foreach (var gun in guns)
        {
            gun.EndBeam();
            gun.Node.SetActive(false);
        }

        foreach (var effect in particles)
        {
            effect.Stop();
        }
    }
}
