namespace Starwake.Framework.Events;

/// <summary>Marks a typed event: the payload's type is its key.</summary>
public interface IEventParams;
