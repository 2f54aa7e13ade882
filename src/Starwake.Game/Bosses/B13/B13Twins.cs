namespace Starwake.Game.Bosses.B13;

/// <summary>The two bodies of the boss, fire and ice, which share one health: where they rest, and their colliders.</summary>
public sealed class B13Twins : Component
{
    private Vector2? fireRest;
    private Vector2? iceRest;

    public required Node Fire { get; init; }

    public required Node Ice { get; init; }

    /// <summary>One for each body, on the root so that the boss's hitbox takes their hits.</summary>
    public required IReadOnlyList<Trigger> Colliders { get; init; }

    public Vector2 FireRest => fireRest ??= Fire.LocalPosition;

    public Vector2 IceRest => iceRest ??= Ice.LocalPosition;

    public void ActiveCollider(bool on)
    {
        foreach (var collider in Colliders)
        {
            collider.Enabled = on;
        }
    }

    public void Show(bool shown)
    {
        Fire.SetActive(shown);
        Ice.SetActive(shown);
    }

    /// <summary>Both bodies back in their places, shown and solid.</summary>
    public void Restore()
    {
        Fire.LocalPosition = FireRest;
        Ice.LocalPosition = IceRest;
        Show(true);
        ActiveCollider(true);
    }

    /// <summary>
    /// Slides the two apart and off the field; they cannot be touched meanwhile. Both flights belong to the skill's scope, so
    /// that a skill cut short stops them both. Returns the ice body's, which the fire body's keeps pace with.
    /// </summary>
    public Tween SendOut(AttackScope scope, float distance, float seconds)
    {
        ActiveCollider(false);
        scope.Own(Fire.MoveLocalTo(FireRest - new Vector2(distance, 0), seconds));
        return scope.Own(Ice.MoveLocalTo(IceRest + new Vector2(distance, 0), seconds));
    }

    /// <summary>Flies both back to their places within the skill's scope; they can be touched again once the ice body is home.</summary>
    public Tween BringIn(AttackScope scope, float seconds)
    {
        scope.Own(Fire.MoveLocalTo(FireRest, seconds));
        return scope.Own(Ice.MoveLocalTo(IceRest, seconds).Then(() => ActiveCollider(true)));
    }
}
