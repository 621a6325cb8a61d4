namespace CatCards.Engine.Tweening;

/// <summary>
/// What starting a tween returns: a way to set its easing and loops right after the start. Tweens are
/// fire-and-forget and pooled; once a tween has finished, a handle kept by mistake throws instead of changing the
/// pooled tween's next use.
/// </summary>
public readonly struct TweenHandle
{
    readonly Tween tween;
    readonly int version;

    internal TweenHandle(Tween tween)
    {
        this.tween = tween;
        version = tween.Version;
    }

    /// <summary>True while the tween this handle was made for is still running.</summary>
    public bool IsRunning => tween != null && tween.Version == version;

    /// <summary>Sets the easing curve (default out-quad).</summary>
    public TweenHandle SetEase(Ease ease)
    {
        Live().Ease = ease;
        return this;
    }

    /// <summary>Repeats the tween <paramref name="loops"/> times in all (-1: without end), restarting or going back and forth.</summary>
    public TweenHandle SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        var t = Live();
        t.Loops = loops;
        t.LoopType = type;
        return this;
    }

    /// <summary>Stops the tween where it is, if it is still running; its quantity keeps the value last written.</summary>
    public void Kill()
    {
        if (IsRunning) tween.Killed = true;
    }

    Tween Live() => IsRunning ? tween : throw new InvalidOperationException("This tween has finished; its handle changes nothing any more.");
}
