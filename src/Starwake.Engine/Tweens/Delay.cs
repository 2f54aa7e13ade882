namespace Starwake.Engine.Tweens;

/// <summary>Delayed calls. Each dies when its owner is recycled or destroyed, or without an owner with the scene.</summary>
public static class Delay
{
    /// <summary>Counts real time, so it also fires while the game is paused.</summary>
    public static Tween Call(float seconds, Action callback, Node? owner = null) =>
        new Tween(owner, seconds).InRealTime().Then(callback);

    public static Tween InGameTime(float seconds, Action callback, Node? owner = null) => new Tween(owner, seconds).Then(callback);
}
