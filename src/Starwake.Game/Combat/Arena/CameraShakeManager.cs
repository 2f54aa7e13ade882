namespace Starwake.Game.Combat.Arena;

/// <summary>How hard the camera shakes. A shake never cuts into a stronger one.</summary>
public enum CameraShakeType
{
    None,
    Weak,
    Normal,
    Strong,
}

/// <summary>
/// One strength of shake. <paramref name="Vibrato"/> is jolts a second and <paramref name="Randommess"/> is in degrees.
/// </summary>
public sealed record CameraShakeTypeInfor(
    float Duration,
    float Strength = 1,
    int Vibrato = 10,
    float Randommess = 90,
    bool Fadeout = true,
    Ease Ease = Ease.Linear,
    bool Use = true);

/// <summary>Shakes the camera that it sits on.</summary>
public sealed class CameraShakeManager : SingletonBind<CameraShakeManager>
{
    private Tween? currentPositionTween;

    /// <summary>One for each <see cref="CameraShakeType"/>, in its order.</summary>
    public required IReadOnlyList<CameraShakeTypeInfor> TypeInfors { get; init; }

    public CameraFollowShip? CameraFollowShip { get; init; }

    /// <summary>The shake that is running.</summary>
    public CameraShakeType Current { get; private set; }

    public void ShakeCamera(CameraShakeType type)
    {
        var shake = TypeInfors[(int)type];
        if (!shake.Use || (type != CameraShakeType.None && Current > type))
        {
            return;
        }

        // The old shake ends first: its completion clears the priority and brings the camera to rest.
        currentPositionTween?.Complete();
        Current = type;
        CameraFollowShip?.CanFollow = false;
        currentPositionTween = Node
            .Shake(PosePart.Position, new Vector2(shake.Strength), shake.Duration, shake.Vibrato, shake.Randommess, shake.Fadeout)
            .Eased(shake.Ease)
            .Then(OnShakeComplete);
    }

    private void OnShakeComplete()
    {
        Current = CameraShakeType.None;
        CameraFollowShip?.CanFollow = true;
    }
}
