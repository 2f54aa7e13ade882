namespace Starwake.Framework.Frames;

/// <summary>One display layer: a canvas, the frames made in it so far, and the stack of those now shown.</summary>
public abstract class HUD(int order) : Widget(Canvas.OnScreen("", new Sorting(SortingLayer.UI, order)))
{
    private readonly List<Frame> activeFrames = [];
    private readonly List<Frame> loadedFrames = [];

    /// <summary>A higher layer draws in front and is offered the back key first.</summary>
    public int Order => order;

    /// <summary>Picks the frame to show when the layer starts.</summary>
    public Func<HUD, Frame>? DefaultFrame { get; init; }

    /// <summary>Bottom first.</summary>
    public IReadOnlyList<Frame> ActiveFrames => activeFrames;

    public IReadOnlyList<Frame> LoadedFrames => loadedFrames;

    public Frame? FrameOnTop => activeFrames.Count > 0 ? activeFrames[^1] : null;

    /// <summary>After a frame of this layer has been put on top of its stack.</summary>
    public event Action<Frame>? FrameShown;

    /// <summary>After a frame of this layer has hidden and the one below it, if any, has resumed.</summary>
    public event Action<Frame>? FrameHidden;

    /// <summary>The layer's one frame of exactly this class, made (but not shown) on first use.</summary>
    public T GetFrame<T>() where T : Frame, new() => (T?)loadedFrames.Find(frame => frame.GetType() == typeof(T)) ?? Adopt(new T());

    /// <summary>The lowest shown frame of this class or a derived one.</summary>
    public T? GetActiveFrame<T>() where T : Frame => (T?)activeFrames.Find(frame => frame is T);

    /// <summary>Takes in a frame that was made elsewhere.</summary>
    public T Adopt<T>(T frame) where T : Frame
    {
        loadedFrames.Add(frame);
        Element.Append(frame);
        frame.OnShowed += OnFrameShowed;
        frame.OnHidden += OnFrameHidden;
        frame.Initialize(this);
        return frame;
    }

    public T Show<T>(Action? onCompleted = null, bool instant = false, bool hideCurrent = false, bool pauseCurrent = false)
        where T : Frame, new()
    {
        var frame = GetFrame<T>();
        Show(frame, onCompleted, instant, hideCurrent, pauseCurrent);
        return frame;
    }

    /// <summary>Puts a frame on top. For the one already there nothing happens, not even the callback.</summary>
    public Frame? Show(
        Frame? frame, Action? onCompleted = null, bool instant = false, bool hideCurrent = false, bool pauseCurrent = false)
    {
        if (frame is null || frame == FrameOnTop)
        {
            return frame;
        }

        if ((frame.Hud ?? Adopt(frame).Hud) != this)
        {
            Logs.LogWarning(
                $"[HUD] The trying to open a frame {frame.Node.Name} is not within the scope of the current hud {Node.Name}.");
            return null;
        }

        if (activeFrames.Remove(frame))
        {
            Logs.LogWarning($"[HUD] The trying to open a frame {frame.Node.Name} has been opened before.");
        }

        if (hideCurrent)
        {
            FrameOnTop?.Hide();
        }
        else if (pauseCurrent)
        {
            FrameOnTop?.Pause();
        }

        return frame.Show(onCompleted, instant);
    }

    public T? Hide<T>(Action? onCompleted = null, bool instant = false) where T : Frame, new() =>
        Hide(GetFrame<T>(), onCompleted, instant) as T;

    public Frame? Hide() => Hide(FrameOnTop);

    public Frame? Hide(Frame? frame, Action? onCompleted = null, bool instant = false) => IfOpen(frame)?.Hide(onCompleted, instant);

    public Frame? Pause(Frame? frame, Action? onCompleted = null, bool instant = false) => IfOpen(frame)?.Pause(onCompleted, instant);

    public Frame? Resume(Frame? frame, Action? onCompleted = null, bool instant = false) =>
        IfOpen(frame)?.Resume(onCompleted, instant);

    /// <summary>At once, from the top down. Like its two siblings it returns how many frames were open.</summary>
    public int HideAll() => FromTopDown(frame => frame.Hide(instant: true));

    public int PauseAll() => FromTopDown(frame => frame.Pause(instant: true));

    public int ResumeAll() => FromTopDown(frame => frame.Resume(instant: true));

    /// <summary>Offers the layer this tick's back key, and tells whether it took it.</summary>
    public virtual bool OnUpdate()
    {
        if (!Keypad.BackWasPressed || activeFrames.Count == 0)
        {
            return false;
        }

        Back();
        return true;
    }

    public virtual void Back() => FrameOnTop?.OnBack();

    protected override void OnFirstTick() => Show(DefaultFrame?.Invoke(this));

    protected override void OnEnabled() => HUDManager.Add(this);

    protected override void OnDisabled() => HUDManager.Remove(this);

    private void OnFrameShowed(Frame frame)
    {
        activeFrames.Remove(frame);
        activeFrames.Add(frame);
        frame.Node.SiblingIndex = Node.ChildCount;
        FrameShown?.Invoke(frame);
    }

    private void OnFrameHidden(Frame frame)
    {
        var wasOnTop = frame == FrameOnTop;
        activeFrames.Remove(frame);
        if (wasOnTop)
        {
            FrameOnTop?.Resume();
        }

        FrameHidden?.Invoke(frame);
    }

    private Frame? IfOpen(Frame? frame)
    {
        if (frame is null || activeFrames.Contains(frame))
        {
            return frame;
        }

        Logs.LogWarning($"[HUD] The frame {frame.Node.Name} has not been opened before.");
        return null;
    }

    private int FromTopDown(Action<Frame> act)
    {
        var frames = activeFrames.ToArray();
        for (var index = frames.Length - 1; index >= 0; index--)
        {
            if (frames[index].Showed)
            {
                act(frames[index]);
            }
        }

        return frames.Length;
    }
}

/// <summary>A layer of which a scene has one. A second copy destroys itself.</summary>
public abstract class HUD<T>(int order) : HUD(order) where T : HUD<T>
{
    public static bool HasInstance => InstanceOrNull is not null;

    /// <summary>Asking never searches the scene.</summary>
    public static T? InstanceOrNull => Kept<T>.Value is { IsDestroyed: false } kept ? kept : null;

    public static T Instance
    {
        get
        {
            var instance = Kept<T>.Value = InstanceOrNull ?? Scene.Find<T>();
            if (instance is null)
            {
                Logs.LogError($"[SINGLETON] Class {typeof(T).Name} must be added to scene before run!", forceLog: true);
            }

            return instance!;
        }
    }

    protected override void OnCreated()
    {
        if ((Kept<T>.Value = InstanceOrNull ?? (T)this) != this)
        {
            Logs.LogWarning($"[SINGLETON] Class {typeof(T).Name} is initialized multiple times!");
            Node.DestroyNow();
        }
    }

    /// <summary>The layer goes with its scene: the app must not hold it, and through it the whole closed scene.</summary>
    protected override void OnDestroyed()
    {
        if (Kept<T>.Value == this)
        {
            Kept<T>.Value = null;
        }
    }
}
