namespace Starwake.Game.Combat;

/// <summary>The size of the field, which is centred on the origin, in world units.</summary>
public static class ConfigIngameData
{
    public static float BorderW => BorderHelper.FieldSize.X;

    /// <summary>Follows the screen's proportions from the moment the game camera exists.</summary>
    public static float BorderH
    {
        get => BorderHelper.FieldSize.Y;
        set => BorderHelper.FieldSize = new Vector2(BorderW, value);
    }
}
