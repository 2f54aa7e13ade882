namespace Starwake.Game.Combat.Arena;

/// <summary>Fits its camera to the field's width, and makes the field as high as the view.</summary>
public sealed class CameraFixSize : Component
{
    protected override void OnCreated()
    {
        ConfigIngameData.BorderH = (float)Screen.Height / Screen.Width * ConfigIngameData.BorderW;
        Node.Get<Camera>().HalfHeight = ConfigIngameData.BorderH / 2;
    }
}
