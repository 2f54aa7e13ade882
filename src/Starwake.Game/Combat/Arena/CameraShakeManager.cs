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

/// <summary>
/// Shakes the picture of the camera that it sits on. The camera itself stays where it is, so the shake changes nothing but what
/// is seen.
/// </summary>
public sealed class CameraShakeManager : SingletonBind<CameraShakeManager>
{
    // Made once: enemies die, and shake the camera, many times a minute.
    private readonly Func<Vector2> readJolt;
    private readonly Action<Vector2> writeJolt;
    private readonly Action settle;
    private Tween? currentPositionTween;

    public CameraShakeManager()
    {
        readJolt = () => Camera.Jolt;
        writeJolt = jolt => Camera.Jolt = jolt;
        settle = () => Current = CameraShakeType.None;
    }

    /// <summary>The shake of each strength.</summary>
    public required PerKind<CameraShakeType, CameraShakeTypeInfor> TypeInfors { get; init; }

    /// <summary>The shake that is running.</summary>
    public CameraShakeType Current { get; private set; }

    private Camera Camera => field ??= Node.Get<Camera>();

    public void ShakeCamera(CameraShakeType type)
    {
        var shake = TypeInfors[type];
        if (!shake.Use || (type != CameraShakeType.None && Current > type))
        {
            return;
        }

        // The old shake ends first: its completion clears the priority and brings the picture to rest.
        currentPositionTween?.Complete();
        Current = type;
        currentPositionTween = Wobble
            .Shake(Node, readJolt, writeJolt, new Vector2(shake.Strength), shake.Duration, shake.Vibrato, shake.Randommess, shake.Fadeout)
            .Eased(shake.Ease)
            .Then(settle);
    }
}
