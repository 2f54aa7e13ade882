namespace Starwake.Game.Combat.Visuals;

/// <summary>Shakes the camera whenever its pooled object comes onto the field.</summary>
public sealed class ShakeOnSpawn(CameraShakeType type) : Component
{
    protected override void OnEnabled() => CameraShakeManager.Instance.ShakeCamera(type);
}
