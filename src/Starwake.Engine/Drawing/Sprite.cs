using System.Collections.Frozen;
using System.Globalization;
using System.Xml;
using Starwake.Art;

namespace Starwake.Engine.Drawing;

/// <summary>One drawing of assets/art, named by its path there without ".svg". Its centre is its pivot.</summary>
public sealed class Sprite
{
    private const int MissingId = -1;

    private static readonly Vector2 FallbackSize = new(64);

    private readonly Lazy<Vector2> size;

    private Sprite(string name, int id)
    {
        Name = name;
        Id = id;
        size = new Lazy<Vector2>(ReadSize);
    }

    /// <summary>Every sprite there is, in the order of <see cref="Id"/>.</summary>
    public static IReadOnlyList<Sprite> All { get; } = [.. ArtFiles.SpriteNames.Select((name, id) => new Sprite(name, id))];

    private static FrozenDictionary<string, Sprite> ByName { get; } = All.ToFrozenDictionary(sprite => sprite.Name);

    /// <summary>Plain white with hard edges, to be tinted.</summary>
    public static Sprite White { get; } = "fx/white";

    public string Name { get; }

    public int Id { get; }

    /// <summary>False for a name that has no file: drawing such a sprite is an error that names it.</summary>
    public bool Exists => Id != MissingId;

    /// <summary>The natural size, in pixels of the 1080-wide screen.</summary>
    public Vector2 Size => size.Value;

    /// <summary>The natural size, in world units.</summary>
    public Vector2 WorldSize => Size / Screen.PixelsPerUnit;

    public static implicit operator Sprite(string name) => Named(name);

    public static Sprite Named(string name) => ByName.TryGetValue(name, out var sprite) ? sprite : new Sprite(name, MissingId);

    public override string ToString() => Name;

    private Vector2 ReadSize()
    {
        if (!Exists)
        {
            return FallbackSize;
        }

        try
        {
            using var reader = XmlReader.Create(ArtFiles.OpenSprite(Name), new XmlReaderSettings { CloseInput = true });
            reader.MoveToContent();
            return new Vector2(Pixels(reader["width"]), Pixels(reader["height"]));
        }
        catch (Exception error) when (error is XmlException or FormatException)
        {
            Log.Error($"Sprite \"{Name}\" is broken: {error.Message}");
            return FallbackSize;
        }
    }

    private static float Pixels(string? attribute) =>
        float.Parse(attribute ?? throw new FormatException("It needs a width and a height."), CultureInfo.InvariantCulture);
}
